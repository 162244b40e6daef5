namespace Ombrel;

/// <summary>Keeps the figures of the running battle, and asks for the settlement when the level is completed or failed.</summary>
public sealed class SettlementManager : PersistentService<SettlementManager>
{
    private const string Tag = "[SettlementManager]";

    /// <summary>The longest that a defeat's settlement waits for its advert, in real seconds.</summary>
    private const float DeathAdvertLimit = 2.5f;

    public bool enableSettlement = true;
    public bool showInterstitialAdOnDeath;

    private float m_GameStartTime;
    private int m_CurrentWave;
    private int m_InGameCoins;
    private int m_TotalScore;
    private int m_KillCount;
    private float m_ClearanceRate;

    /// <summary>The enemies killed in the running battle.</summary>
    public int KillCount => m_KillCount;

    private float GameTime => Time.Now - m_GameStartTime;

    public void AddInGameCoins(int amount)
    {
        m_InGameCoins += amount;
        Log.Info($"{Tag} 增加局内金币: {amount}, 当前: {m_InGameCoins}");
    }

    public void AddScore(int amount)
    {
        m_TotalScore += amount;
        Log.Info($"{Tag} 增加分数: {amount}, 当前总分: {m_TotalScore}");
    }

    public void AddKillCount(int amount)
    {
        m_KillCount += amount;
        Log.Info($"{Tag} 增加击杀数: {amount}, 当前击杀数: {m_KillCount}");
    }

    public void SetClearanceRate(float rate)
    {
        m_ClearanceRate = Maths.Clamp01(rate);
        Log.Info($"{Tag} 设置通关率: {m_ClearanceRate:P1}");
    }

    /// <summary>Clears the figures. Nothing else does.</summary>
    public void StartGame()
    {
        m_GameStartTime = Time.Now;
        (m_TotalScore, m_KillCount, m_CurrentWave, m_InGameCoins, m_ClearanceRate) = (0, 0, 0, 0, 0f);
        Log.Info($"{Tag} 游戏开始");
    }

    public void OnPlayerVictory()
    {
        if (!enableSettlement) return;

        Log.Info($"{Tag} 玩家胜利，显示胜利结算");
        ManualTriggerSettlement(isVictory: true);
    }

    /// <summary>Asks for the defeat's settlement, after the advert if there is to be one.</summary>
    public void OnPlayerDeath()
    {
        if (!enableSettlement) return;

        Log.Info($"{Tag} 玩家死亡，显示失败结算");
        if (showInterstitialAdOnDeath) StartRoutine(ShowDefeatAfterAdvert());
        else ManualTriggerSettlement(isVictory: false);
    }

    /// <summary>Opens a settlement with the present figures. The record carries no survival time.</summary>
    public void ShowSettlement(bool isVictory, float survivalTime) =>
        Game.Run(new ShowSettlementCommand(m_InGameCoins, isVictory, m_ClearanceRate, m_KillCount));

    public void ManualTriggerSettlement(bool isVictory) => ShowSettlement(isVictory, GameTime);

    public string GetCurrentGameData() => $"存活时长: {GameTime:F1}秒\n当前波次: {m_CurrentWave}\n局内金币: {m_InGameCoins}\n总分: {m_TotalScore}";

    // All at creation: a manager made for a death has to hear the level fail within the same call.
    protected override void OnServiceCreate()
    {
        var levels = Game.Model<LevelModel>();
        m_GameStartTime = Time.Now;
        Game.Listen<PlayerDeathEvent>(OnPlayerDeathEvent).Until(this);
        levels.LevelState.Listen(OnLevelStateChanged).Until(this);
        levels.CurrentWave.Listen(wave => m_CurrentWave = wave).Until(this);
        Log.Info($"{Tag} 结算管理器初始化完成");
    }

    private static void OnPlayerDeathEvent(PlayerDeathEvent death)
    {
        Log.Info($"{Tag} 收到玩家死亡事件");
        Game.System<GameResultSystem>().DeclareDefeat();
    }

    private void OnLevelStateChanged(LevelState state)
    {
        if (state == LevelState.Playing) StartGame();
        else if (state == LevelState.Completed) OnPlayerVictory();
        else if (state == LevelState.Failed) OnPlayerDeath();
    }

    private IEnumerator<Wait> ShowDefeatAfterAdvert()
    {
        AdManager adverts = AdManager.Instance;
        bool isShown = false;
        adverts.onFullScreenClose += ShowOnce;
        adverts.onAdError += OnError;
        adverts.ShowFullScreenAd();
        yield return Wait.RealSeconds(DeathAdvertLimit);
        ShowOnce();

        void OnError(string message) => ShowOnce();

        void ShowOnce()
        {
            if (isShown) return;

            isShown = true;
            adverts.onFullScreenClose -= ShowOnce;
            adverts.onAdError -= OnError;
            ManualTriggerSettlement(isVictory: false);
        }
    }
}
