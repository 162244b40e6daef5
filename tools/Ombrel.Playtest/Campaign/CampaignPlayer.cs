using Ombrel.Content;

namespace Ombrel.Playtesting;

/// <summary>
/// A plain, patient player by whom the tables are tuned. It starts from an empty data folder and plays in one sitting. It reads the
/// game's state to decide, and acts through pointer and keys.
/// </summary>
public sealed class CampaignPlayer : IDisposable
{
    public const int MostTries = 3, MostAdverts = 3;

    /// <summary>Of this many victories, one has its reward multiplied by an advert.</summary>
    private const int VictoriesPerAdvert = 3;

    private readonly ScriptRunner m_Tutorial;
    private readonly TextWriter m_Output;
    private readonly Playtest m_Game;
    private readonly MenuPlayer m_Menu;

    /// <summary>
    /// Plays both tutorials, and comes to rest at the main menu. Throws at once when the start reported a fault in the tables, and
    /// after the tutorials when their battle was lost.
    /// </summary>
    public CampaignPlayer(PlaytestOptions options, TextWriter output)
    {
        (m_Tutorial, m_Output) = (new ScriptRunner(options, output), output);
        try
        {
            m_Tutorial.Game.ThrowIfTablesAreBroken();
            PlayTutorials();
        }
        catch
        {
            m_Tutorial.Dispose();
            throw;
        }

        m_Game = m_Tutorial.Game.Click("UIBattlePanel/btn_Close");
        m_Menu = new MenuPlayer(m_Game);
        output.WriteLine("level  result  tries  minutes  base  crowd  wilted  coins  adverts  loadout");
    }

    public bool UsesGun { get; init; } = true;

    private static int LastLevel => CampaignMaps.Levels.Count;

    /// <summary>Wins every level, or throws.</summary>
    public void Finish()
    {
        for (int level = 1; level <= LastLevel; level++)
        {
            int tries = 0;
            m_Menu.AdvertsLeft = MostAdverts;
            BattleOutcome outcome;
            do
            {
                m_Menu.Prepare(UsesGun, isAfterDefeat: ++tries > 1);
                outcome = Fight(level, new Defender(m_Game, level) { UsesGun = UsesGun });
                m_Menu.LeaveSettlement(multiplies: outcome.IsWon && level % VictoriesPerAdvert == 0);
            }
            while (!outcome.IsWon && tries < MostTries);

            Report(level, outcome, tries, MostAdverts - m_Menu.AdvertsLeft);
            ThrowIfHollow(level, outcome);
            if (!outcome.IsWon) throw new PlaytestException($"Level {level} was lost {MostTries} times.");
        }
    }

    public void CheckThatBuildingNothingLoses()
    {
        for (int level = 1; level <= LastLevel; level++)
        {
            if (Attempt(level, new Defender(m_Game, level) { Plants = false }).IsWon) throw new PlaytestException($"Level {level} wins itself.");
        }
    }

    /// <summary>The earlier levels are played too, to show how far that loadout carries.</summary>
    public void CheckThatTheStarterLoadoutLoses()
    {
        for (int level = 1; level <= LastLevel; level++)
        {
            bool isWon = Attempt(level, new Defender(m_Game, level) { UsesGun = UsesGun }).IsWon;
            if (isWon && level == LastLevel) throw new PlaytestException("The loadout of day 1 wins the last level.");
        }
    }

    public void Dispose() => m_Tutorial.Dispose();

    /// <summary>One try at a level that need not have been reached: the save is made to name it.</summary>
    private BattleOutcome Attempt(int level, Defender player)
    {
        Prefs.Secure.SetString(LevelModel.CURRENT_LEVEL_ID_KEY, LevelIds.Of(level));
        m_Game.Relaunch().SettleAtMainMenu();
        BattleOutcome outcome = Fight(level, player);
        Report(level, outcome, tries: 1, adverts: 0);
        ThrowIfHollow(level, outcome);
        return outcome;
    }

    /// <summary>A level that is won before any enemy came was not played: its waves name nothing that the game can place.</summary>
    private static void ThrowIfHollow(int level, BattleOutcome outcome)
    {
        if (outcome is { IsWon: true, EnemiesPlaced: 0 }) throw new PlaytestException($"Level {level} was won with no enemy placed.");
    }

    /// <summary>
    /// The tutorial shows its way back to the menu at the end of its wave however the wave ended, even when its enemies walked through
    /// to the house, so its battle is judged by its enemies: a battle won killed every one that it placed.
    /// </summary>
    private void PlayTutorials()
    {
        ConfigOf("The tutorial", LevelIds.Tutorial);
        int placed = 0, killed = 0;
        using (Game.Listen<EnemySpawnEvent>(_ => placed++))
        using (Game.Listen<WaveCompleteEvent>(_ => killed = SettlementManager.Existing?.KillCount ?? 0))
            m_Tutorial.RunFile("_guided-start");
        if (placed == 0 || killed < placed)
            throw new PlaytestException($"The tutorial's battle was lost: {killed} of the {placed} enemies that it placed were killed.");
    }

    private BattleOutcome Fight(int level, Defender player)
    {
        string scene = ConfigOf($"Level {level}", LevelIds.Of(level)).SceneName;
        m_Game.Click("btn_StartBattle").Click("btn_StartGame").WaitForScene(scene);
        return player.Play();
    }

    /// <summary>A level that the table lacks would stop the campaign later, in a step that cannot say why.</summary>
    private static LevelConfigData ConfigOf(string level, string id) => Game.Model<LevelModel>().GetLevelConfig(id)
        ?? throw new PlaytestException($"{level} cannot be started: the level table has no row whose Id is {id}.");

    private void Report(int level, BattleOutcome outcome, int tries, int adverts) => m_Output.WriteLine(
        $"{level,5}  {(outcome.IsWon ? "won" : "lost"),6}  {tries,5}  {outcome.Seconds / 60f,7:F1}  {outcome.BaseHealth,4:F0}  {outcome.LargestCrowd,5}  " +
        $"{outcome.PlantsLost,6}  {MenuPlayer.Coins,5}  {adverts,7}  {MenuPlayer.DescribeLoadout()}");
}
