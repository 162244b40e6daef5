/*
 * Shows the battle tutorial's step by following TutorialStepChangedEvent. For each step Follow
 * makes the overlay visible, applies that step's mask and tips, then hands control to its
 * controller, which receives this object in Enter and drives the dialog, hint and next button
 * through the public methods. None hides everything and leaves the controller. Visibility is the
 * group's alpha, and RefreshInteractivity derives from it whether the overlay takes presses, so it
 * must run after each change of alpha or of a part's visibility.
 */
namespace Ombrel;

/// <summary>The battle tutorial's overlay: the doctor's dialog, a hint and a next button, lent to the controller of the current step.</summary>
public sealed class TutorialUIRoot : Component
{
    private const float LeastVisibleAlpha = 0.001f;

    /// <summary>Where created controllers go; the overlay itself by default.</summary>
    public Transform? stepContainer;
    public List<TutorialStepPrefabEntry> stepPrefabs = [];
    public string stepPrefabResourcesPathPrefix = "Level_Tutorial";
    public List<TutorialStepUIConfig> stepUIConfigs = [];

    // A part that is left unset is looked for by its name.
    public OpacityGroup canvasGroup = null!;
    public Label? dialogText, hintText, nextButtonText;
    public UiRect? dialogPanel, hintPanel;
    public Image? dialogPanelBackground, hintPanelBackground, doctorAvatarImage, doctorAvatarMaskImage;
    public Mask? doctorAvatarMask;
    public Button? nextButton;

    /// <summary>
    /// Keeps one controller per step for reuse. An entry that is no longer live is replaced by the
    /// next lookup.
    /// </summary>
    private readonly Dictionary<TutorialStep, TutorialStepControllerBase> m_Controllers = [];
    private TutorialStepControllerBase? m_Current;
    /// <summary>
    /// The parent and sibling index at creation, to which ReturnHome restores the overlay if it has
    /// been moved elsewhere.
    /// </summary>
    private Transform? m_HomeParent;
    private int m_HomeIndex;

    public void ShowDialog(string text) => dialogText?.Text = text;

    public void ShowHint(string text) => hintText?.Text = text;

    public void SetDialogVisible(bool visible) => SetVisible(dialogPanel, visible);

    public void SetHintVisible(bool visible) => SetVisible(hintPanel, visible);

    public void SetNextButtonVisible(bool visible) => SetVisible(nextButton, visible);

    public void SetDoctorAvatar(Sprite? sprite) => doctorAvatarImage?.Sprite = sprite;

    /// <summary>Makes this the next button's only listener. Without one the button is hidden.</summary>
    public void BindNextButton(Action? onClick)
    {
        if (nextButton == null)
            return;
        // Cleared even when a new listener follows, so a press meant for this step cannot also run
        // the previous step's action.
        nextButton.Clicked.Clear();
        if (onClick is not null)
        {
            nextButton.Clicked.Add(onClick);
            nextButton.Transform.SetAsLastSibling();
        }
        SetNextButtonVisible(onClick is not null);
    }

    public void Show()
    {
        canvasGroup.Alpha = 1;
        RefreshInteractivity();
    }

    /// <summary>Hides the overlay and leaves the current step's controller.</summary>
    public void HideAll()
    {
        // Only the alpha drops to 0; the overlay's object stays active.
        canvasGroup.Alpha = 0;
        RefreshInteractivity();
        ApplyStepUIConfig(TutorialStep.None);
        SwitchToStepController(TutorialStep.None);
    }

    public void ApplyStepUIConfig(TutorialStep step)
    {
        // Hides the masks and tips of all configurations first, so nothing from the previous step
        // stays up, even when the new step has no configuration of its own.
        foreach (var config in stepUIConfigs)
        {
            config.maskRoot.Live()?.SetActive(false);
            config.tips.ForEach(tip => tip.root.Live()?.Owner.SetActive(false));
        }
        if (step == TutorialStep.None || stepUIConfigs.Find(config => config.step == step) is not { } shown)
            return;

        shown.maskRoot.Live()?.SetActive(true);
        // The mask goes to the first place among its siblings and the next button, below, to the
        // last, so that the mask does not end up over the button.
        shown.maskRoot.Live()?.Transform.SiblingIndex = 0;
        foreach (var tip in shown.tips)
        {
            tip.root.Live()?.Owner.SetActive(true);
            tip.text.Live()?.Text = tip.content;
        }
        nextButton?.Transform.SetAsLastSibling();
    }

    /// <summary>Leaves the current controller and enters the step's, even when they are the same.</summary>
    public void SwitchToStepController(TutorialStep step)
    {
        // The old controller must exit before the new one enters, because both work on the same
        // dialog, hint and button. Announcing the same step again therefore restarts it.
        m_Current.Live()?.Exit();
        m_Current = step == TutorialStep.None ? null : GetOrCreateStepController(step);
        m_Current?.Enter(this);
    }

    /// <summary>The step's one controller: a child of the overlay, else a copy of its template, else a new one of the default class.</summary>
    public TutorialStepControllerBase GetOrCreateStepController(TutorialStep step) => m_Controllers[step] =
        m_Controllers.GetValueOrDefault(step).Live()
        ?? GetAllInChildren<TutorialStepControllerBase>(includeInactive: true).Find(controller => controller.Step == step)
        ?? FindTemplate(step)?.Clone(stepContainer)
        ?? CreateDefault(step);

    protected override void OnCreate()
    {
        (m_HomeParent, m_HomeIndex) = (Transform.Parent, Transform.SiblingIndex);
        // Has to be set before Follow below, which may create a controller inside it.
        stepContainer ??= Transform;
        canvasGroup ??= Owner.GetOrAdd<OpacityGroup>();
        // Keeps opacity groups above the overlay from fading or blocking it.
        canvasGroup.IgnoreParents = true;
        FindParts();
        RefreshInteractivity();

        var tutorial = Game.System<TutorialSystem>();
        tutorial.SetUI(this);
        // Catches up with a step that was set before this overlay began to listen; from then on
        // the events drive it.
        Follow(tutorial.GetStep());
        Game.Listen<TutorialStepChangedEvent>(change => Follow(change.Step)).Until(this);
        Game.Listen<GameModeChangedEvent>(_ => ReturnHome()).Until(this);
    }

    /// <summary>
    /// Fills only parts that are still unset. Order matters: a panel is found before its
    /// background, the avatar's mask image before its mask, and the button before its text. A part
    /// that isn't found stays null, which the code using it tolerates.
    /// </summary>
    private void FindParts()
    {
        dialogText ??= Find<Label>("DialogText", "DialogPanel/DialogText");
        hintText ??= Find<Label>("HintText", "HintPanel/HintText");
        // The labels let presses through to what lies beneath them.
        dialogText?.CatchesPointer = false;
        hintText?.CatchesPointer = false;

        dialogPanel ??= Find<UiRect>("DialogPanel");
        dialogPanelBackground ??= dialogPanel?.Get<Image>();
        doctorAvatarMaskImage ??= Find<Image>("DialogPanel/AvatarMask");
        doctorAvatarMask ??= doctorAvatarMaskImage?.Get<Mask>();
        doctorAvatarImage ??= Find<Image>("DialogPanel/AvatarMask/AvatarImage");
        hintPanel ??= Find<UiRect>("HintPanel");
        hintPanelBackground ??= hintPanel?.Get<Image>();
        nextButton ??= Find<Button>("DialogPanel/NextButton", "DialogPanel/ContinueButton", "NextButton", "ContinueButton");
        nextButtonText ??= nextButton?.Transform.Find("Text")?.Get<Label>();
    }

    /// <summary>
    /// Tries the paths in order and skips one that leads to no object or to an object without a T,
    /// so the next button may sit in the dialog panel or directly under the overlay.
    /// </summary>
    private T? Find<T>(params string[] paths) where T : Component => paths.Select(path => Transform.Find(path)?.Get<T>()).FirstOrDefault(part => part != null);

    private TutorialStepControllerBase? FindTemplate(TutorialStep step)
    {
        // A listed template takes precedence over the resources.
        if (stepPrefabs.Find(entry => entry.step == step && entry.prefab != null) is { } listed)
            return listed.prefab;
        if (string.IsNullOrEmpty(stepPrefabResourcesPathPrefix))
            return null;

        // For step A and the default prefix this tries Level_Tutorial/StepA, then
        // Level_Tutorial/TutorialStep_A, then the same two names under Level_Tutorial/Steps. The
        // first object found decides: if it carries no controller the result is null and
        // CreateDefault takes over.
        string[] names = [$"Step{step}", $"TutorialStep_{step}", $"Steps/Step{step}", $"Steps/TutorialStep_{step}"];
        return names.Select(name => Resources.Load<SceneObject>($"{stepPrefabResourcesPathPrefix}/{name}"))
            .FirstOrDefault(template => template != null)?.Get<TutorialStepControllerBase>();
    }

    private TutorialStepControllerBase CreateDefault(TutorialStep step)
    {
        // The last case serves step H. SwitchToStepController never asks for None, so None doesn't
        // reach it from there.
        var holder = new SceneObject($"TutorialStep_{step}", stepContainer);
        return step switch
        {
            TutorialStep.A => holder.Add<TutorialStepAController>(),
            TutorialStep.B => holder.Add<TutorialStepBController>(),
            TutorialStep.C => holder.Add<TutorialStepCController>(),
            TutorialStep.D => holder.Add<TutorialStepDController>(),
            _ => holder.Add<TutorialStepHController>(),
        };
    }

    private void Follow(TutorialStep step)
    {
        if (step == TutorialStep.None)
        {
            HideAll();
            return;
        }
        Show();
        // Applied before the controller enters, so whatever the controller changes in Enter is not
        // overwritten by the configuration.
        ApplyStepUIConfig(step);
        SwitchToStepController(step);
    }

    private void ReturnHome()
    {
        if (Transform.Parent == m_HomeParent)
            return;
        // The parent is set first because a sibling index counts within the current parent.
        Transform.SetParent(m_HomeParent);
        Transform.SiblingIndex = m_HomeIndex;
    }

    private void SetVisible(Component? part, bool visible)
    {
        part?.Owner.SetActive(visible);
        // Hiding a panel can also hide a next button inside it, so the button's state is worked
        // out again whichever part has changed.
        RefreshInteractivity();
    }

    private void RefreshInteractivity()
    {
        // An alpha of 1 takes presses and 0 lets them pass; at 0.001 or less the overlay counts as
        // hidden, so it can't block the game unseen.
        canvasGroup.BlocksPointer = canvasGroup.Interactable = canvasGroup.Alpha > LeastVisibleAlpha;
        nextButton?.Interactable = nextButton.Owner.ActiveInHierarchy;
    }
}
