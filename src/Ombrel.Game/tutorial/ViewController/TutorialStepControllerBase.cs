namespace Ombrel;

/// <summary>
/// One step of the battle overlay: a sequence of guide objects that advance by their own buttons, masks, and the doctor's lines.
/// The <c>OnClick_</c> operations are for the scene's buttons; each ignores an index outside its list.
/// </summary>
public abstract class TutorialStepControllerBase : Component
{
    /// <summary>Begins the log line of each thing that the doctor says, so that a player's steps can be timed by what is on screen.</summary>
    public const string DoctorSays = "[Tutorial] 博士说:";

    public List<SceneObject> orderedGameObjects = [];

    /// <summary>The first button of each sequence object shows the next one.</summary>
    public bool autoBindOrderedNextButton = true;
    public List<SceneObject> maskObjects = [];
    public List<string> doctorDialogSequence = [];

    /// <summary>A dialog of the step's own, in place of the overlay's.</summary>
    public SceneObject? doctorDialogRoot;
    public Label? doctorDialogText;

    private readonly List<Subscription> m_Listeners = [];
    private int m_OrderedIndex = -1, m_LastMaskIndex = -1;
    private (SceneObject? Source, long Frame) m_LastClick = (null, -1);
    private (Button Button, Action Callback)? m_NextBinding;
    private Action? m_OnSequenceFinished;

    public abstract TutorialStep Step { get; }

    /// <summary>The overlay that it serves, from entry to exit.</summary>
    protected TutorialUIRoot? Overlay { get; private set; }

    public void Enter(TutorialUIRoot? overlay)
    {
        Overlay = overlay;
        Owner.SetActive(true);
        OnEnter();
    }

    public void Exit()
    {
        OnExit();
        UnbindNext();
        m_Listeners.ForEach(listener => listener.Dispose());
        m_Listeners.Clear();
        Overlay = null;
        Owner.SetActive(false);
    }

    public void StartOrderedSequence(Action? onFinished = null)
    {
        m_OnSequenceFinished = onFinished;
        SetActive(orderedGameObjects, false);
        ShowOrderedAtIndex(0);
    }

    /// <summary>Shows that object alone. Any other index finishes the sequence, and leaves the last object shown.</summary>
    public void ShowOrderedAtIndex(int index)
    {
        UnbindNext();
        if (index < 0 || index >= orderedGameObjects.Count)
        {
            m_OrderedIndex = -1;
            m_OnSequenceFinished?.Invoke();
            return;
        }

        m_OrderedIndex = index;
        for (int i = 0; i < orderedGameObjects.Count; i++)
            Ordered(i)?.SetActive(i == index);
        OnOrderedShown(index, Ordered(index));
        if (autoBindOrderedNextButton && Ordered(index)?.GetInChildren<Button>(includeInactive: true) is { } button)
        {
            m_NextBinding = (button, () => ShowOrderedAtIndex(index + 1));
            button.Clicked.Add(m_NextBinding.Value.Callback);
        }
    }

    public void AdvanceOrderedSequence() => ShowOrderedAtIndex(m_OrderedIndex + 1);

    public void ApplyDoctorTextByIndex(int index)
    {
        if (HasDoctorLine(index))
            SetDoctorDialog(doctorDialogSequence[index]);
    }

    public void SetDoctorDialog(string text)
    {
        Log.Info($"{DoctorSays} {text.ReplaceLineEndings(" ")}");
        doctorDialogRoot.Live()?.SetActive(true);
        if (doctorDialogText != null)
            doctorDialogText.Text = text;
        else
            Overlay?.ShowDialog(text);
    }

    public void OnClick_SetDoctorTextIndex(int index)
    {
        if (!HasDoctorLine(index))
            return;
        ApplyDoctorTextByIndex(index);
        HideSelfOrderedFromClick();
    }

    public void OnClick_ShowOrderedIndex(int index)
    {
        if (Ordered(index) is not { } shown)
            return;
        shown.SetActive(true);
        HideSelfOrderedFromClick();
    }

    public void OnClick_EnableOrderedIndex(int index) => Ordered(index)?.SetActive(true);

    public void OnClick_DisableOrderedIndex(int index)
    {
        if (index == m_OrderedIndex)
        {
            UnbindNext();
            m_OrderedIndex = -1;
        }
        Ordered(index)?.SetActive(false);
    }

    public void OnClick_HideCurrentOrderedKeepIndex()
    {
        UnbindNext();
        Ordered(m_OrderedIndex)?.SetActive(false);
    }

    public void ShowCurrentOrdered() => OnClick_EnableOrderedIndex(m_OrderedIndex);

    public void OnShow() => ShowSelfOrderedFromClick();

    public void ShowSelfOrderedFromClick() => ClickedOrdered()?.SetActive(true);

    public void HideSelfOrderedFromClick() => ClickedOrdered()?.SetActive(false);

    public void OnClick_DisableAllMasks() => SetActive(maskObjects, false);

    public void OnClick_EnableMaskIndex(int index)
    {
        if (MaskAt(index) is not { } mask)
            return;
        mask.SetActive(true);
        m_LastMaskIndex = index;
    }

    public void OnClick_DisableMaskIndex(int index)
    {
        if (MaskAt(index) is not { } mask)
            return;
        mask.SetActive(false);
        if (index == m_LastMaskIndex)
            m_LastMaskIndex = -1;
        HideSelfOrderedFromClick();
    }

    public void OnClick_DisableCurrentMask() => OnClick_DisableMaskIndex(m_LastMaskIndex);

    public void OnClick_ShowOnlyMaskIndex(int index)
    {
        if (MaskAt(index) is null)
            return;
        OnClick_DisableAllMasks();
        OnClick_EnableMaskIndex(index);
        HideSelfOrderedFromClick();
    }

    protected static void ChangeStep(TutorialStep step) => Game.System<TutorialSystem>().ChangeStep(step);

    protected static void SetActive(List<SceneObject> objects, bool active)
    {
        foreach (var each in objects)
            each.Live()?.SetActive(active);
    }

    protected virtual void OnEnter() { }

    protected virtual void OnExit() { }

    protected virtual void OnOrderedShown(int index, SceneObject? current) { }

    /// <summary>Listens until the step is left, or its scene.</summary>
    protected void Listen<TEvent>(Action<TEvent> listener) => m_Listeners.Add(Game.Listen(listener).Until(this));

    protected bool HasDoctorLine(int index) => !string.IsNullOrEmpty(doctorDialogSequence.ElementAtOrDefault(index));

    private SceneObject? Ordered(int index) => orderedGameObjects.ElementAtOrDefault(index).Live();

    private SceneObject? MaskAt(int index) => maskObjects.ElementAtOrDefault(index).Live();

    private void UnbindNext()
    {
        if (m_NextBinding is var (button, callback))
            button.Clicked.Remove(callback);
        m_NextBinding = null;
    }

    /// <summary>Remembered for the frame: the first operation of a click may hide the control that the others would start from.</summary>
    private SceneObject? ClickedOrdered()
    {
        for (var node = Pointers.Selected?.Transform; node != null; node = node.Parent)
        {
            if (!orderedGameObjects.Contains(node.Owner))
                continue;
            m_LastClick = (node.Owner, Time.FrameCount);
            break;
        }
        return m_LastClick.Frame == Time.FrameCount ? m_LastClick.Source.Live() : null;
    }
}
