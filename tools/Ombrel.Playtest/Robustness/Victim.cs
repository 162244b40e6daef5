namespace Ombrel.Playtesting;

/// <summary>
/// The game process of a <see cref="KillTrial"/>: it buys, draws or settles without end, and prints the state in which its frames
/// end, and, in the frame in which each change of coins happens, what the errand charged, converted or earned, worked out from the
/// game's tables and from the errand's own result rather than from the wallet, with what the game then pays by itself
/// (<see cref="AutomaticPayments"/>).
/// </summary>
internal sealed class Victim
{
    /// <summary>Printed once the errand has begun.</summary>
    public const string Busy = "busy";

    private const int Purse = 5000;

    private readonly Playtest m_Game;
    private readonly Random m_Random;
    private readonly List<Subscription> m_Subscriptions = [];
    private string m_LastReport = "";

    /// <summary>None until the player is at the menu: the launch's own payments are no errand's.</summary>
    private AutomaticPayments? m_Automatic;
    private (int Purchase, int Upgrade) m_Prices;

    private Victim(PlaytestOptions options)
    {
        m_Random = new Random(options.Seed);

        // Just before the save phase: a state is reported before it can reach the disk.
        m_Game = Playtest.AtMainMenu(options with { HearLog = false, Prepare = () => Application.Current.Schedule(FramePhase.Layout, Report) });
        m_Subscriptions.Add(Game.Listen<BlindBoxDrawResultEvent>(OnDrawn));
        m_Subscriptions.Add(Game.Listen<PurchaseSuccessEvent>(_ => Print(KillTrial.Step.Price(m_Prices.Purchase))));
        m_Subscriptions.Add(Game.Listen<UpgradeSuccessEvent>(_ => Print(KillTrial.Step.Price(m_Prices.Upgrade))));
        m_Subscriptions.Add(Game.Listen<SettlementAdRewardClaimedEvent>(_ => OnAdvertPaid()));
        m_Automatic = new AutomaticPayments(Print);
    }

    public static int PlayUntilKilled(PlaytestOptions options)
    {
        var victim = new Victim(options);
        (string kind, Action errand) = (options.Seed % 3) switch { 0 => ("buy", victim.Buy), 1 => ("draw", victim.Draw), _ => ("settle", (Action)victim.Settle) };

        // Bounded, so that it ends by itself should nobody come to kill it.
        for (int round = 0; round < 50; round++)
        {
            Console.WriteLine(new KillTrial.Errand(kind, Account.CoinsAfterStart()).ToLine());
            errand();
            victim.m_Game.SettleAtMainMenu();
        }

        return 1;
    }

    private static void Print(KillTrial.Step step) => Console.WriteLine(step.ToLine());

    private static void FillPurse()
    {
        Print(KillTrial.Step.Income(Purse));
        Game.Model<OutGameCoinModel>().AddCoins(Purse);
    }

    /// <summary>The state as the next start will read it, and whether a show was on and what it had still to pay.</summary>
    private void Report()
    {
        var panel = Panels.Get<UIItemResultPanel>();
        string state = Account.Describe(Account.DigestOfStores(), Account.AfterStart(Account.Figures()));
        string report = new KillTrial.Frame(state, panel != null, panel?.UnpaidCoins ?? 0).ToLine();
        if (report != m_LastReport) Console.WriteLine(m_LastReport = report);
        m_Automatic?.Look();
    }

    /// <summary>The price by the box's table, and the coins that the draw's own result says its repeats became.</summary>
    private static void OnDrawn(BlindBoxDrawResultEvent drawn)
    {
        if (!drawn.result.isSuccess || Game.Model<BlindBoxModel>().GetBlindBoxConfig(drawn.boxId) is not { } box)
            return;
        Print(new KillTrial.Step(drawn.isTenDraw ? box.tenDrawPrice : box.singlePrice, drawn.result.convertedCoins, 0));
    }

    /// <summary>What the settlement's own figures say that the advert paid.</summary>
    private static void OnAdvertPaid()
    {
        SettlementData paid = Game.Model<SettlementModel>().SettlementData.Value;
        Print(KillTrial.Step.Income(paid.InGameCoins + paid.ClearanceReward));
    }

    private void Buy()
    {
        FillPurse();
        m_Game.Click("btn_Shop");
        List<ShopItemData> plants = Game.Model<ShopModel>().GetVisibleShopItems().FindAll(item => item is { Content: PlantData, VipRequired: 0 });
        ShopItemData plant = plants[m_Random.Next(plants.Count)];

        // The shop's prices before the errand changes them; the purchase or the upgrade charges one of them.
        m_Prices = (plant.RequiredCoins, plant.Content!.CoinUpgradeCost() ?? plant.Content.UpgradeCost);
        m_Game.Click(plant.Name).Wait(0.5f);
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
        LevelModel levels = Game.Model<LevelModel>();
        string level = levels.CurrentLevelId.Value;

        // The level's table reward, paid in the frame of the victory.
        if (!levels.HasEnded && levels.LevelConfigs.Value.Find(row => row.Id == level) is { } row)
            Print(KillTrial.Step.Income(row.RewardCoins));
        Game.Send(new AllWavesCompleteEvent(level));
        m_Game.Click("btn_Multiplier").WatchAdvert();
    }
}
