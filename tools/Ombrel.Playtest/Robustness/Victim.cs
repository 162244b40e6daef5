namespace Ombrel.Playtesting;

/// <summary>The game process of a <see cref="KillTrial"/>: it buys, draws or settles without end, and prints the state in which its frames end.</summary>
internal sealed class Victim
{
    /// <summary>Printed once the errand has begun.</summary>
    public const string Busy = "busy";

    private readonly Playtest m_Game;
    private readonly Random m_Random;
    private string m_LastReport = "";

    private Victim(PlaytestOptions options)
    {
        m_Random = new Random(options.Seed);

        // Just before the save phase: a state is reported before it can reach the disk.
        m_Game = Playtest.AtMainMenu(options with { HearLog = false, Prepare = () => Application.Current.Schedule(FramePhase.Layout, Report) });
    }

    public static int PlayUntilKilled(PlaytestOptions options)
    {
        var victim = new Victim(options);
        Action errand = (options.Seed % 3) switch { 0 => victim.Buy, 1 => victim.Draw, _ => victim.Settle };

        // Bounded, so that it ends by itself should nobody come to kill it.
        for (int round = 0; round < 50; round++)
        {
            errand();
            victim.m_Game.SettleAtMainMenu();
        }

        return 1;
    }

    private static void FillPurse() => Game.Model<OutGameCoinModel>().AddCoins(5000);

    /// <summary>The state as the next start will read it, with the coins due then and those that a show still had to pay.</summary>
    private void Report()
    {
        string report = new KillTrial.Frame(Account.Describe(Account.DigestOfStores(), Account.AfterStart(Account.Figures())), Account.CoinsDue(), Account.UnpaidCoins()).ToLine();
        if (report != m_LastReport) Console.WriteLine(m_LastReport = report);
    }

    private void Buy()
    {
        FillPurse();
        m_Game.Click("btn_Shop");
        List<ShopItemData> plants = Game.Model<ShopModel>().GetVisibleShopItems().FindAll(item => item is { Content: PlantData, VipRequired: 0 });
        m_Game.Click(plants[m_Random.Next(plants.Count)].Name).Wait(0.5f);
        Console.WriteLine(Busy);
        if (!m_Game.TryClick("btn_CoinButton", 0.1f)) m_Game.TryClick("btn_CoinUpgrade");
    }

    private void Draw()
    {
        FillPurse();
        m_Game.Click("btn_BlindBox").Click($"btn_Box#{m_Random.Next(1, 4)}").Wait(0.5f);
        Console.WriteLine(Busy);
        m_Game.Click(m_Random.Next(2) == 0 ? "btn_SingleDraw" : "btn_TenDraw").Wait(4f);
    }

    private void Settle()
    {
        m_Game.Click("btn_StartBattle").Click("btn_StartGame").WaitFor("StartGameButton").WaitUntil(() => Panels.Get<LoadingUI>() == null);
        Console.WriteLine(Busy);
        Game.Send(new AllWavesCompleteEvent(Game.Model<LevelModel>().CurrentLevelId.Value));
        m_Game.Click("btn_Multiplier").WatchAdvert();
    }
}
