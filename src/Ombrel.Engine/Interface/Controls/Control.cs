namespace Ombrel.Engine;

/// <summary>
/// Something the player operates. It swells under the pointer, sinks when pressed and turns grey when locked; all of that is
/// applied while drawing, so its transform and colours stay the game's to animate.
/// </summary>
public abstract class Control : Widget, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    /// <summary>A locked control still catches the pointer, but does nothing.</summary>
    public bool Interactable = true;

    /// <summary>How strongly it answers hover and press: 1 for a button, less for a large card, 0 for not at all.</summary>
    public float Feedback = 1;

    public bool GreyWhenLocked = true;

    private int m_Hovers;
    private int m_Presses;

    /// <summary>Whether it responds now: enabled, not locked, and in no locked group.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && OpacityGroup.Over(Transform).Interactable;

    public bool IsHovered => m_Hovers > 0;

    public bool IsPressed => m_Presses > 0;

    /// <summary>Eases towards 1 under the pointer and towards -1 while pressed.</summary>
    internal float Lift { get; private set; }

    public virtual void OnPointerEnter(PointerEvent pointer) => m_Hovers++;

    public virtual void OnPointerExit(PointerEvent pointer) => m_Hovers = Math.Max(0, m_Hovers - 1);

    public virtual void OnPointerDown(PointerEvent pointer) => m_Presses++;

    public virtual void OnPointerUp(PointerEvent pointer) => m_Presses = Math.Max(0, m_Presses - 1);

    protected override void OnEnable() => UiRect.Control = this;

    // It stays its rectangle's control: one that is switched off as well as locked must still look locked.
    protected override void OnDisable() => (m_Hovers, m_Presses, Lift) = (0, 0, 0);

    protected override void OnDestroy() => UiRect.Control = null;

    protected override void OnFrame()
    {
        const float LiftPerSecond = 18;
        float goal = !(IsPressed || IsHovered) || !IsInteractable ? 0 : IsPressed ? -1 : 1;
        if (Lift != goal)
            Lift = Maths.MoveTowards(Lift, goal, LiftPerSecond * Time.UnscaledDelta);
    }
}
