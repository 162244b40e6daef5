/*
 * Launches the game on a temporary copy of its resources in which the level and wave tables are
 * replaced, and drives it for battle tests. The constructor writes the tables, launches to the
 * main menu, starts to record settlements and spawns, equips the player if asked and enters a
 * level, so a test begins with the battle ready. From there a test wins or loses, calls Leave once
 * the settlement is open, and may then call Enter again.
 */
namespace Ombrel.Tests;

/// <summary>The real game, in the first level's scene, over two levels whose waves a test writes itself.</summary>
public sealed class SmallCampaign : IDisposable
{
    public const string Second = "Level_002";
    public const string Zombie = "zombieNormal_Lv1";

    private readonly TemporaryFolder m_Resources = TemporaryFolder.WithResources();

    /// <param name="waves">The rows of each level: wave, enemy, count, spawn delay, spawn point, start delay.</param>
    /// <param name="tables">Changes the other tables before the launch.</param>
    public SmallCampaign(string[]? waves = null, int baseHealth = 100, string level = LevelIds.First, string[]? equip = null, Action<TemporaryFolder>? tables = null)
    {
        string[] levels = [LevelIds.First, Second, LevelIds.Tutorial];
        File.WriteAllLines(m_Resources.PathOf("Data/LevelConfig.csv"),
        [
            "Id,LevelName,LevelDescription,SceneName,Difficulty,RewardCoins,MaxInGameCoins,MaxBulletDrop,BaseHealth,InitialSunlight", "",
            .. levels.Select((id, i) => $"{id},草坪,,LevelScene_1,1,{200 + 500 * i},0,0,{baseHealth},125"),
        ]);
        File.WriteAllLines(m_Resources.PathOf("Data/Wave.csv"),
        [
            "LevelId,WaveIndex,EnemyId,EnemyCount,EnemySpawnDelay,SpawnPointName,WaveStartDelay", "",
            .. levels.SelectMany(id => (waves ?? [$"1,{Zombie},1,1,Start_1,60"]).Select(row => $"{id},{row}")),
        ]);
        tables?.Invoke(m_Resources);
        Play = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = m_Resources.Path });
        // Both listeners are in place before the first level is entered, so nothing from the first
        // battle is missed.
        Game.Model<SettlementModel>().SettlementData.Listen(Settlements.Add);
        Game.Listen<EnemySpawnEvent>(Spawns.Add);
        if (equip != null) ShooterBattle.Equip(equip);
        Enter(level);
    }

    public Playtest Play { get; }
    public List<SettlementData> Settlements { get; } = [];
    public List<EnemySpawnEvent> Spawns { get; } = [];

    public static int Coins => Game.Model<OutGameCoinModel>().CoinAmount.Value;

    /// <summary>
    /// Dead agents can still be found in the scene, so they are filtered out here.
    /// </summary>
    public static List<Agent> Enemies => SceneObject.FindComponents<Agent>().FindAll(agent => !agent.isDead);

    /// <summary>
    /// Starts from the main menu, because the buttons it clicks are there.
    /// </summary>
    public void Enter(string level)
    {
        Game.Model<LevelModel>().SetCurrentLevel(level);
        Play.Click("btn_StartBattle").Click("btn_StartGame").WaitForScene("LevelScene_1").Wait(0.3f);
    }

    public void KillAll()
    {
        // The list is a snapshot taken before the first kill, so deaths do not disturb the walk
        // through it. The step afterwards lets the game react.
        Enemies.ForEach(enemy => enemy.Kill());
        Play.Step();
    }

    /// <summary>Wins a level of one wave of one enemy.</summary>
    public void Win()
    {
        Play.Click("StartGameButton");
        KillAll();
    }

    public void Leave() => Play.Click("btn_Return").SettleAtMainMenu();

    public void Dispose()
    {
        // The game closes before the folder it reads from is removed.
        Play.Dispose();
        m_Resources.Dispose();
    }
}
