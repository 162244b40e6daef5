/*
 * Lets the player switch between tower mode and third person, and lights a hint when the other
 * mode suits the moment. Wave events request or withdraw the hint, but ShowHint decides by
 * weighing the request against the two tutorial flags. Mode changes rewrite the label, and
 * level-state changes go through UpdateAvailability. The event subscriptions are tied to the
 * component's life, while the click handler comes and goes with enabling and disabling.
 */
namespace Ombrel;

/// <summary>The HUD's button that toggles the mode. It draws attention to itself when a switch would help, and fades out with the level.</summary>
public sealed class GameModeToggleButton : Component
{
    public Button? button;
    public Label? buttonText;

    /// <summary>The label while in tower mode.</summary>
    public string towerModeText = "切换到TPS模式";
    public string tpsModeText = "切换到放塔模式";

    private SceneObject? m_PreparingEffect;
    private bool m_TutorialLocked;
    private bool m_TutorialPreparingEffect;

    private static bool IsTowerMode => Game.System<GameModeSystem>().IsTowerMode;

    /// <summary>A locked button stays in view, but neither reacts nor hints.</summary>
    public void SetTutorialLocked(bool locked)
    {
        if (m_TutorialLocked == locked) return;

        m_TutorialLocked = locked;
        if (locked)
        {
            // Locking also drops the tutorial's request, so unlocking doesn't bring the hint back;
            // SetTutorialPreparingEffect(true) has to be called again.
            m_TutorialPreparingEffect = false;
            ShowHint(false);
        }
        UpdateAvailability();
    }

    /// <summary>Keeps the hint on until it is withdrawn.</summary>
    public void SetTutorialPreparingEffect(bool active)
    {
        if (m_TutorialPreparingEffect == active) return;

        m_TutorialPreparingEffect = active;
        ShowHint(active);
    }

    protected override void OnCreate()
    {
        button ??= Get<Button>();
        buttonText ??= button?.GetInChildren<Label>(includeInactive: true);
        m_PreparingEffect = Transform.Find("preparing")?.Owner;
        if (button is null) Log.Error("[GameModeToggleButton] 未找到Button组件！");

        Game.Listen<GameModeChangedEvent>(_ => ShowMode()).Until(this);
        // A wave started in tower mode hints at third person; a wave completed outside tower mode,
        // on the next line, hints at going back.
        Game.Listen<WaveManualStartRequestedEvent>(_ => RestartHint(IsTowerMode)).Until(this);
        Game.Listen<WaveCompleteEvent>(_ => RestartHint(!IsTowerMode)).Until(this);
        Game.Listen<AllWavesCompleteEvent>(_ => ShowHint(false)).Until(this);
        Game.Model<LevelModel>().LevelState.Listen(_ => UpdateAvailability()).Until(this);
    }

    protected override void OnEnable()
    {
        button?.Clicked.Add(OnClick);
        ShowMode();
        UpdateAvailability();
    }

    protected override void OnDisable() => button?.Clicked.Remove(OnClick);

    private void OnClick()
    {
        Log.Info("[GameModeToggleButton] 点击切换模式按钮");
        ShowHint(false);
        Game.Run(new ToggleGameModeCommand());
    }

    private void ShowMode()
    {
        buttonText?.Text = IsTowerMode ? towerModeText : tpsModeText;
        ShowHint(false);
    }

    /// <summary>
    /// A lock beats everything, and the tutorial's request outlasts the ShowHint(false) of clicks,
    /// mode changes and waves.
    /// </summary>
    private void ShowHint(bool requested) => m_PreparingEffect.Live()?.SetActive(!m_TutorialLocked && (requested || m_TutorialPreparingEffect));

    private void RestartHint(bool requested)
    {
        // Switching the object off first makes a hint that is already showing start afresh instead
        // of just staying on.
        if (requested) m_PreparingEffect.Live()?.SetActive(false);
        ShowHint(requested);
    }

    private void UpdateAvailability()
    {
        bool hasEnded = Game.Model<LevelModel>().HasEnded;
        bool isAvailable = !hasEnded && !m_TutorialLocked;
        button?.Interactable = isAvailable;
        var group = Owner.GetOrAdd<OpacityGroup>();
        group.Alpha = hasEnded ? 0f : 1f;
        // A locked button keeps its alpha of 1 but lets the pointer through to whatever lies
        // beneath it.
        group.Interactable = group.BlocksPointer = isAvailable;
    }
}
