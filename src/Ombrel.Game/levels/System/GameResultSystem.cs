namespace Ombrel;

/// <summary>
/// Turns the end of a battle into its one result. Completing or failing the level is what opens the settlement, through
/// <see cref="SettlementManager"/>; whatever is signalled after that is too late.
/// </summary>
public sealed class GameResultSystem : GameSystem
{
    public const string TutorialLevelId = LevelIds.Tutorial;
    public const string TutorialCompletedKey = "ZANTH_TUTORIAL_COMPLETED";
    private const string Tag = "[GameResultSystem]";
    private const int SceneSettleFrames = 3;
    private const int VictoryStars = 3;

    private LevelModel m_LevelModel = null!;
    private LevelManager? m_LevelManager;

    /// <summary>Fails the level, unless it has its result already or the player has given it up and is on the way out.</summary>
    public void DeclareDefeat()
    {
        if (m_LevelModel.HasEnded || Game.System<SceneLoaderSystem>().IsLoading.Value) return;

        ResumeTime();
        Game.System<ILevelSystem>().FailLevel(m_LevelModel.CurrentLevelId.Value);
        if (SettlementManager.Existing is null) Game.Run(new ShowSettlementCommand(0, IsVictory: false, 0f, 0));
    }

    protected override void OnInit()
    {
        m_LevelModel = Game.Model<LevelModel>();
        Game.Listen<AllWavesCompleteEvent>(OnAllWavesComplete);
        Game.Listen<SceneLoadCompletedEvent>(OnSceneLoadCompleted);
        SubscribeToLevelManagerEvents();
    }

    private static void ResumeTime()
    {
        if (Time.Scale == 0f) Time.Scale = 1f;
    }

    private static void MarkTutorialCompletedIfNeeded(string levelId)
    {
        if (levelId != TutorialLevelId || Prefs.Plain.GetInt(TutorialCompletedKey) == 1) return;

        Prefs.Plain.SetInt(TutorialCompletedKey, 1);
        Prefs.Plain.Save();
    }

    private static void RequestVictorySettlement()
    {
        if (SettlementManager.Existing is { } manager)
        {
            manager.SetClearanceRate(1f);
            manager.OnPlayerVictory();
            return;
        }
        Log.Warning($"{Tag} 未找到SettlementManager，直接调用SettlementSystem");
        Game.Run(new ShowSettlementCommand(0, IsVictory: true, 1f, 0));
    }

    private static void ResetHomeBaseHealth()
    {
        if (LevelManager.instance is not { } hub) return;

        if (hub.isGameOver || hub.numberOfHomeBasesLeft == 0)
        {
            Log.Warning($"{Tag} 检测到LevelManager仍处于失败状态，尝试重置状态");
            hub.levelState = TowerDefense.LevelState.Intro;
            hub.numberOfHomeBasesLeft = hub.numberOfHomeBases;
        }
        foreach (PlayerHomeBase? homeBase in hub.homeBases) homeBase.Live()?.configuration.Init();
        SceneLoaderCoroutineManager.Instance.CallAfterFrames(SceneSettleFrames, RefreshBaseHealthDisplays);
    }

    private static void RefreshBaseHealthDisplays()
    {
        foreach (PlayerBaseHealth display in SceneObject.FindComponents<PlayerBaseHealth>()) display.ForceUpdateDisplay();
    }

    private void SubscribeToLevelManagerEvents()
    {
        Detach();
        m_LevelManager = LevelManager.instance;
        if (m_LevelManager is null)
        {
            Log.Info($"{Tag} LevelManager未找到，将在场景加载后重试");
            return;
        }
        m_LevelManager.levelCompleted += OnLevelCompleted;
        m_LevelManager.levelFailed += DeclareDefeat;
    }

    private void Detach()
    {
        if (m_LevelManager is null) return;

        m_LevelManager.levelCompleted -= OnLevelCompleted;
        m_LevelManager.levelFailed -= DeclareDefeat;
        m_LevelManager = null;
    }

    private void OnSceneLoadCompleted(SceneLoadCompletedEvent load)
    {
        Detach();
        SceneLoaderCoroutineManager.Instance.CallAfterFrames(SceneSettleFrames, SubscribeToLevelManagerEvents);
        ResetHomeBaseHealth();
    }

    private void OnAllWavesComplete(AllWavesCompleteEvent all)
    {
        if (m_LevelModel.HasEnded) return;

        MarkTutorialCompletedIfNeeded(all.LevelId);
        ResumeTime();
        SubscribeToLevelManagerEvents();
        if (string.IsNullOrEmpty(all.LevelId))
        {
            Log.Warning($"{Tag} 无法获取LevelSystem或LevelId为空，无法标记关卡完成");
            RequestVictorySettlement();
            return;
        }

        // The settlement is for the current level, so it has to open before the completion moves on to the next.
        if (SettlementManager.Existing is { } manager) manager.SetClearanceRate(1f);
        else RequestVictorySettlement();
        Game.System<ILevelSystem>().CompleteLevel(all.LevelId, VictoryStars);
    }

    // Usually the hub wins just after the last wave has completed the level. Waves scripted in a scene end here alone.
    private void OnLevelCompleted()
    {
        if (m_LevelModel.HasEnded || Game.Ask(new IsSettlementVisibleQuery())) return;

        ResumeTime();
        RequestVictorySettlement();
    }
}
