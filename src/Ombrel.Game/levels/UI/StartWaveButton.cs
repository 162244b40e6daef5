/*
 * Turns the wave events into the button's state, the wave texts, the progress bar and the cursor
 * lock. Enabling subscribes and, two frames later, reads the models to catch up and has the waves
 * prepared if none has started. A press only announces and requests the next wave; the
 * WaveStartEvent handler then marks it as running. The bar is shared: while m_Countdown is set,
 * ShowCountdown draws it, otherwise SetProgress does.
 */
namespace Ombrel;

/// <summary>The HUD's control of the waves: has the first one announced, starts the next on a press, and shows countdown and progress.</summary>
public sealed class StartWaveButton : Component
{
    private const string Tag = "[StartWaveButton]";
    private const string ProgressBarPath = "StartGame/Slider/Slider_content";
    private const string Numerals = "一二三四五六七八九十";

    public Button? button;
    public Label? waveInfoText;
    public Label? buttonText;
    public Label? countdownText;

    /// <summary>Shows the share of waves reached and, during a countdown, the share of time left.</summary>
    public Image? countdownProgressBar;

    private readonly List<Subscription> m_Subscriptions = [];
    private Routine? m_Countdown;
    private int m_NextWaveIndex;
    private int m_DisplayWaveIndex;
    /// <summary>
    /// Counts from 1; a 0 makes RefreshButtonInfo display the next wave instead.
    /// </summary>
    private int m_RunningWaveIndex;
    private int m_TotalWaves;
    private bool m_IsWaveRunning;

    /// <summary>The bar's numerator: the wave that is running, or the one that ran last.</summary>
    private int m_CompletedWaves;

    private static string LevelId => Game.Model<LevelModel>().CurrentLevelId.Value;

    private static int StartedWave => Game.Model<WaveEnemyModel>().CurrentWaveIndex.Value;

    private static int LevelWaves => Game.Model<WaveEnemyModel>().GetTotalWaves(LevelId);

    /// <summary>
    /// Waves count from 1, so 3 reads Numerals[2] and gives 第三, while 11 has no numeral and gives
    /// 第11.
    /// </summary>
    public static string ToChineseWaveOrdinal(int n) => n is >= 1 and <= 10 ? $"第{Numerals[n - 1]}" : $"第{n}";

    protected override void OnCreate()
    {
        button ??= Get<Button>();
        buttonText ??= button?.Transform.Find("txt_button")?.Get<Label>() ?? button?.GetInChildren<Label>(includeInactive: true);
        if (button is null) Log.Error($"{Tag} 未找到Button组件！");

        countdownProgressBar ??= Transform.Find(ProgressBarPath)?.Get<Image>() ?? SceneObject.Find($"Game UI/Build Menu/{ProgressBarPath}")?.Get<Image>();
        if (countdownProgressBar is null) Log.Warning($"{Tag} countdownProgressBar 未绑定且未能自动查找到 Slider_content");
    }

    protected override void OnEnable()
    {
        button?.Clicked.Add(OnPress);
        m_Subscriptions.AddRange(
            Game.Listen<WaveReadyEvent>(OnWaveReady),
            Game.Listen<WaveStartEvent>(OnWaveStart),
            Game.Listen<WaveCompleteEvent>(OnWaveComplete),
            Game.Listen<AllWavesCompleteEvent>(OnAllWavesComplete),
            Game.Listen<GameModeChangedEvent>(OnGameModeChanged),
            Game.Listen<SceneLoadCompletedEvent>(_ => RefreshSoon()),
            Game.Model<LevelModel>().LevelState.Listen(OnLevelStateChanged));
        RefreshSoon();
    }

    protected override void OnDisable()
    {
        button?.Clicked.Remove(OnPress);
        StopCountdown();
        m_Subscriptions.ForEach(subscription => subscription.Dispose());
        m_Subscriptions.Clear();
    }

    private static void CheckWaveState()
    {
        // A StartedWave of 0 means that no wave has started yet. Once one has, the command isn't
        // run again from here.
        if (string.IsNullOrEmpty(LevelId) || StartedWave != 0 || LevelWaves < 1) return;

        Log.Info($"{Tag} CheckWaveState: 检测到关卡已加载但波次未初始化，主动触发PrepareWaves");
        Game.Run(new StartAllWavesCommand(LevelId));
    }

    private void RefreshSoon() => this.CallAfterFrames(2, () =>
    {
        // The display is refreshed first, so that it can't overwrite what events raised by the
        // command in CheckWaveState have set.
        Guarded.Run($"{Tag} RefreshButtonInfo 出错: ", RefreshButtonInfo);
        Guarded.Run($"{Tag} CheckWaveState 出错: ", CheckWaveState);
    });

    private void RefreshButtonInfo()
    {
        if (string.IsNullOrEmpty(LevelId)) return;

        int current = StartedWave;
        m_TotalWaves = LevelWaves;
        // With 3 of 5 waves started the next is 4; with all 5 started the cap keeps it at 5.
        m_NextWaveIndex = Math.Min(current + 1, m_TotalWaves);
        if (!m_IsWaveRunning) m_RunningWaveIndex = 0;
        m_DisplayWaveIndex = m_RunningWaveIndex > 0 ? m_RunningWaveIndex : m_NextWaveIndex;
        SetProgress(current);
        UpdateTexts();
        // From the first wave up to the last but one, visibility is left to the caller:
        // OnWaveComplete and ShowAgainInTowerMode follow up with ShowButton.
        if (current == 0) ShowButton();
        else if (current >= m_TotalWaves) HideButton();
    }

    private void OnPress()
    {
        if (m_IsWaveRunning) return;

        // The wave greys the button out, or hides it, or in third person locks the cursor, so that a second press would fire.
        Pointers.EndDoubleClick();
        // During a countdown this only stores the value, and StopCountdown draws it once the wave
        // starts.
        SetProgress(m_NextWaveIndex);
        Game.Send(new WaveManualStartRequestedEvent(LevelId, m_NextWaveIndex));
        Game.Run(new StartNextWaveCommand());
        if (!Game.System<GameModeSystem>().IsTowerMode) BattleCursor.SetLocked(true);
    }

    private void OnWaveReady(WaveReadyEvent wave)
    {
        m_NextWaveIndex = m_DisplayWaveIndex = wave.WaveIndex;
        (m_IsWaveRunning, m_TotalWaves) = (false, wave.TotalWaves);
        // The total has to be set by now, because StopCountdown redraws the bar through
        // SetProgress, which divides by it.
        StopCountdown();
        // Wave 3 of 10 is announced with the bar at 2/10, until a countdown takes the bar over.
        SetProgress(wave.WaveIndex - 1);
        // A wait of zero starts no routine, which also keeps ShowCountdown from dividing by zero.
        if (wave.CountdownSeconds > 0f) m_Countdown = StartRoutine(ShowCountdown(wave.CountdownSeconds));
        UpdateTexts();
        ShowButton();
    }

    private void OnWaveStart(WaveStartEvent wave)
    {
        StopCountdown();
        m_DisplayWaveIndex = m_RunningWaveIndex = wave.WaveIndex;
        (m_IsWaveRunning, m_TotalWaves) = (true, Game.Model<WaveEnemyModel>().GetTotalWaves(wave.LevelId));
        SetProgress(wave.WaveIndex);
        UpdateTexts();
        ShowButton();
    }

    private void OnWaveComplete(WaveCompleteEvent wave)
    {
        // If wave 2 is reported complete while wave 3 runs, 3 stays marked as running and the
        // button stays greyed out.
        if (wave.WaveIndex == m_RunningWaveIndex) (m_IsWaveRunning, m_RunningWaveIndex) = (false, 0);
        SetProgress(wave.WaveIndex);
        if (StartedWave >= LevelWaves)
        {
            Log.Info($"{Tag} 所有波次已完成，隐藏按钮");
            HideButton();
            return;
        }
        RefreshButtonInfo();
        ShowButton();
    }

    private void OnAllWavesComplete(AllWavesCompleteEvent all)
    {
        StopCountdown();
        (m_IsWaveRunning, m_RunningWaveIndex) = (false, 0);
        SetProgress(m_TotalWaves);
        HideButton();
    }

    // A defeat between two waves cancels the wave system's countdown, which this one only mirrors.
    private void OnLevelStateChanged(LevelState state)
    {
        if (state == LevelState.Failed) StopCountdown();
    }

    private void OnGameModeChanged(GameModeChangedEvent mode)
    {
        if (mode.IsTowerMode) this.CallAfterFrames(1, ShowAgainInTowerMode);
        else UpdateCursorLockForCurrentState();
    }

    private void ShowAgainInTowerMode()
    {
        // With no wave started the button is shown even if the level has no waves, where 0 >= 0
        // alone would return here.
        if (StartedWave != 0 && StartedWave >= LevelWaves) return;

        RefreshButtonInfo();
        ShowButton();
    }

    private void ShowButton()
    {
        button?.Owner.SetActive(true);
        button?.Interactable = !m_IsWaveRunning;
        // Comes last, since the lock is worked out from the button's new visibility and
        // interactability.
        UpdateCursorLockForCurrentState();
    }

    private void HideButton()
    {
        button?.Owner.SetActive(false);
        UpdateCursorLockForCurrentState();
    }

    // In third person the cursor is free exactly while there is this button to press.
    private void UpdateCursorLockForCurrentState()
    {
        // A missing, hidden or greyed-out button locks the cursor; in tower mode the lock is left
        // as it is.
        if (!Game.System<GameModeSystem>().IsTowerMode) BattleCursor.SetLocked(button is not { Owner.ActiveInHierarchy: true, Interactable: true });
    }

    private void UpdateTexts()
    {
        buttonText?.Text = m_IsWaveRunning ? $"当前{ToChineseWaveOrdinal(m_RunningWaveIndex)}波" : "开始战斗";
        // The floor of 1 keeps the label from naming a wave 0 while both indices are still 0.
        waveInfoText?.Text = $"第 {Math.Max(m_DisplayWaveIndex > 0 ? m_DisplayWaveIndex : m_NextWaveIndex, 1)} / {m_TotalWaves} 波";
    }

    private void SetProgress(int waves)
    {
        if (m_TotalWaves < 1) return;

        m_CompletedWaves = Math.Clamp(waves, 0, m_TotalWaves);
        if (m_Countdown is null) countdownProgressBar?.FillAmount = (float)m_CompletedWaves / m_TotalWaves;
    }

    private IEnumerator<Wait> ShowCountdown(float seconds)
    {
        int shownTenths = -1;
        for (float remaining = seconds; remaining > 0f; remaining -= Time.Delta)
        {
            int tenths = Maths.RoundToInt(remaining * 10f);
            // The label is rewritten only when the rounded tenth changes: 2.34 s gives 23 and
            // shows 2.3s. The initial -1 equals no tenth, so the first frame writes.
            if (tenths != shownTenths) countdownText?.Text = $"下一波 {tenths / 10f:F1}s";
            shownTenths = tenths;
            countdownProgressBar?.FillAmount = remaining / seconds;
            yield return Wait.Frame;
        }
        countdownText?.Text = "";
        countdownProgressBar?.FillAmount = 0f;
        // Hands the bar back to SetProgress; it stays empty until the next call.
        m_Countdown = null;
    }

    private void StopCountdown()
    {
        m_Countdown?.Stop();
        // Must be cleared before SetProgress, which would otherwise skip the bar and leave it at
        // the countdown's last share.
        m_Countdown = null;
        countdownText?.Text = "";
        SetProgress(m_CompletedWaves);
    }
}
