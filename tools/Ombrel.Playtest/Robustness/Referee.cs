using Core;
using TowerDefense;
using VornTPS;

namespace Ombrel.Playtesting;

/// <summary>
/// Watches a playtest frame by frame, across relaunches, and fails it on what must never happen whatever the player does: a negative
/// balance, a battle with no result or two, a wave that cannot end, a screen with no way on.
/// </summary>
public sealed class Referee
{
    private const int FramesPerLook = 30;

    /// <summary>Game seconds: from a battle's end to its settlement, and of a wave in which no enemy comes or goes and nothing is hurt.</summary>
    private const float LongestVerdict = 10f, LongestLull = 300f;

    /// <summary>Seconds in which a player who tries everything must get somewhere.</summary>
    private const float LongestDeadEnd = 300f;

    private readonly Playtest m_Game;
    private readonly HashSet<string> m_ScreensSeen = [];
    private Application? m_App;
    private int m_Settlements, m_Endings;
    private float? m_DecidedAt, m_LullSince;
    private float m_WayOnAt, m_AllHealth;

    public Referee(Playtest game)
    {
        m_Game = game;
        game.Stepped += OnFrame;
        OnFrame();
    }

    public int Frames { get; private set; }

    /// <summary>How often each thing that matters was done, to show that a run went everywhere.</summary>
    public SortedDictionary<string, int> Tally { get; } = [];

    /// <summary>Since the player last stood at the menu, fought, or came to a screen not seen before.</summary>
    public float SecondsWithoutWayOn => Time.UnscaledNow - m_WayOnAt;

    private static bool IsDecided =>
        LevelManager.instance is { } hub && (hub.isGameOver || hub.GetAllHomeBasesHealth() <= 0f || SceneObject.FindComponent<VornHealth>() is { Health: <= 0f });

    private static bool IsLeaving => Game.System<SceneLoaderSystem>().IsLoading.Value;

    private void OnFrame()
    {
        if (m_App != m_Game.App) Attach();
        CheckBalance("coins", Game.Model<OutGameCoinModel>().OutGameCoins.Value);
        CheckBalance("bullets", Game.Model<BulletModel>().BulletCount.Value);
        CheckBalance("sunlight", LevelManager.instance?.currency.currentCurrency ?? 0);
        if (m_Settlements > 1 || m_Endings > 1) throw m_Game.Failure($"One battle had {Math.Max(m_Settlements, m_Endings)} results.");
        if (++Frames % FramesPerLook != 0) return;
        CheckVerdict();
        CheckWave();
        CheckWayOn();
    }

    private void Attach()
    {
        (m_App, m_WayOnAt) = (m_Game.App, 0f);
        Count("launches");
        ForgetBattle();
        Scenes.Loaded += _ => ForgetBattle();
        Game.Model<LevelModel>().LevelState.Listen(_ => m_Endings += Game.Model<LevelModel>().HasEnded ? 1 : 0);
        Game.Model<SettlementModel>().SettlementData.Listen(OnSettlement);
        Game.Listen<AllWavesCompleteEvent>(_ => m_DecidedAt ??= Time.Now);
        Game.Listen<WaveStartEvent>(_ => m_LullSince = Time.Now);
        Game.Listen<WaveCompleteEvent>(_ => m_LullSince = null);
        Game.Listen<EnemySpawnEvent>(_ => EndLull());
        Game.Listen<EnemyDeathEvent>(_ => EndLull());

        Count<PurchaseSuccessEvent>("purchases");
        Count<UpgradeSuccessEvent>("upgrades");
        Count<BlindBoxDrawResultEvent>("draws");
        Count<ItemEquippedEvent>("equips");
        Count<AdWatchEvent>("advert notices");
        Count<TowerPlacedEvent>("towers");
        Count<TowerSoldEvent>("sales");
        Count<GameModeChangedEvent>("switches");
        Count<PlayerBulletFiredEvent>("shots");
        Count<WaveCompleteEvent>("waves");
        Count<MainMenuBattleTutorialCompletedEvent>("tutorials");
    }

    private void ForgetBattle() => (m_Settlements, m_Endings, m_DecidedAt, m_LullSince) = (0, 0, null, null);

    private void EndLull() => m_LullSince = m_LullSince is null ? null : Time.Now;

    private void OnSettlement(SettlementData result)
    {
        m_Settlements++;
        Count(result.IsVictory ? "victories" : "defeats");
    }

    private void Count<TEvent>(string what) => Game.Listen<TEvent>(_ => Count(what));

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    private void CheckBalance(string what, int balance)
    {
        if (balance < 0) throw m_Game.Failure($"The balance of {what} is {balance}.");
    }

    private void CheckVerdict()
    {
        if (IsDecided) m_DecidedAt ??= Time.Now;
        if (m_Settlements == 0 && !IsLeaving && Time.Now - m_DecidedAt > LongestVerdict) throw m_Game.Failure("The battle is over, but has no result.");
    }

    private void CheckWave()
    {
        float health = SceneObject.FindComponents<DamageableBehaviour>().Sum(target => target.configuration.currentHealth);
        if (health < m_AllHealth) EndLull();
        m_AllHealth = health;
        if (m_Settlements > 0 || !(Time.Now - m_LullSince > LongestLull)) return;
        IEnumerable<string> enemies = SceneObject.FindComponents<Agent>().Select(enemy => $"{enemy.Name} {enemy.state} at {enemy.Transform.Position}");
        throw m_Game.Failure($"The wave cannot end. Its enemies: {string.Join(", ", enemies)}.");
    }

    private void CheckWayOn()
    {
        bool isFighting = LevelManager.instance is { numberOfEnemies: > 0, isGameOver: false } && Time.Scale > 0f && m_Settlements == 0;
        if (isFighting || IsNewOrHome()) m_WayOnAt = Time.UnscaledNow;
        else if (SecondsWithoutWayOn > LongestDeadEnd) throw m_Game.Failure("This screen has no way on.");
    }

    private bool IsNewOrHome()
    {
        string[] controls = [.. ScreenReader.Controls().Select(found => found.Control.Name).Distinct().Order()];
        bool isHome = controls.Contains("btn_StartBattle") && controls.Contains("btn_Shop");
        if (isHome) m_ScreensSeen.Clear();
        return isHome || m_ScreensSeen.Add($"{Tally["launches"]} {Scenes.ActiveName} {string.Join(' ', controls)}");
    }
}
