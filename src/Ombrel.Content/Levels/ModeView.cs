namespace Ombrel.Content;

/// <summary>A piece of HUD that looks different in the two modes. It watches the mode itself, as not every switch is announced.</summary>
public abstract class ModeView : Widget
{
    private GameModeSystem m_Modes = null!;
    private bool m_ShowsTowerMode = true;

    protected abstract void Show(bool isTowerMode);

    protected override void OnCreate() => m_Modes = Game.System<GameModeSystem>();

    protected override void OnLateFrame()
    {
        if (m_ShowsTowerMode != m_Modes.IsTowerMode) Show(m_ShowsTowerMode = m_Modes.IsTowerMode);
    }
}

/// <summary>Moves its rectangle out of the way of the third-person HUD.</summary>
public sealed class ModePlacement : ModeView
{
    public Align TowerModeCorner = Align.BottomRight;
    public Align ThirdPersonCorner;
    public Vector2 ThirdPersonOffset;

    private Vector2? m_TowerModeOffset;

    protected override void Show(bool isTowerMode)
    {
        m_TowerModeOffset ??= UiRect.AnchoredPosition;
        UiRect.Place(isTowerMode ? TowerModeCorner : ThirdPersonCorner, isTowerMode ? m_TowerModeOffset.Value : ThirdPersonOffset);
    }
}

/// <summary>Gives the mode button the icon of the mode that it leads to, and the switch its sound.</summary>
public sealed class ModeButtonFace : ModeView
{
    public Image Icon = null!;
    public Sprite? TowerModeIcon;
    public Sprite? ThirdPersonIcon;

    protected override void Show(bool isTowerMode)
    {
        Icon.Sprite = isTowerMode ? TowerModeIcon : ThirdPersonIcon;
        Sounds.Play(Sfx.ModeSwitch);
    }
}
