/*
 * Checks how battle resources are dropped, picked up, bought and given away, mostly by comparing
 * the totals in the models with the items lying in the scene. Systems alone run in a TestApp,
 * pickups around a hand-built player in a TestBattle, and flows of keys and clicks in a Playtest
 * or a SmallCampaign. A test first lays the items or kills the enemies, then runs time in short
 * stretches, since collecting takes frames. Totals that may not begin at zero are noted beforehand
 * and compared as differences.
 */
namespace Ombrel.Tests;

public class BattleResourceTests
{
    [Fact]
    public void DropsStopAtTheLevelsCapsAndStartAfreshInARetry()
    {
        using TestApp app = TestApp.InScene();
        LevelConfigData level = Game.Model<LevelModel>().GetLevelConfig("Level_001")!;
        // Drops of the first attempt stay on the ground, so each attempt adds one full cap to the
        // sums: a cap of 50 reads 50, then 100. If the failed attempt's count were carried over,
        // the second sum would stay at 50.
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            Game.System<ILevelSystem>().StartLevel("Level_001");
            // A thousand deaths are meant to run past the caps; the sums below must then equal the
            // caps exactly, neither short of them nor over.
            for (int i = 0; i < 1000; i++) Game.Send(new EnemyDeathEvent { EnemyId = "zombie", DeathPosition = new Vector3(i + 1, 0, 0) });

            Assert.Equal(attempt * level.MaxInGameCoins, SceneObject.FindComponents<InGameCoinItem>().Sum(item => item.CoinAmount));
            Assert.Equal(attempt * level.MaxBulletDrop, SceneObject.FindComponents<InGameBulletItem>().Sum(item => item.BulletAmount));
            Assert.Equal(attempt * level.MaxSunlightDrop, SceneObject.FindComponents<InGameSunlightItem>().Sum(item => item.SunlightAmount));
            Game.Model<LevelModel>().FailLevel();
        }
    }

    [Fact]
    public void PickupsUnderThePlayerPayOnceAndOnlyTheCoinSkipsTheDelay()
    {
        using var battle = new TestBattle();
        var spot = new Vector3(0, 30, 0);
        var player = new SceneObject("Walker") { Tag = BattleTags.Player, Layer = BattleLayers.PlacementGhosts };
        player.Transform.Position = spot;
        player.Add<CapsuleCollider>();
        player.Add<InGameCoinCollector>();
        // The battle begins with some currency of its own, so Gained reports sunlight as a
        // difference, while coins and bullets are expected to start from 0.
        int sunlight = battle.Hub.currency.currentCurrency;
        Game.System<InGameCoinDropSystem>().DropCoin(spot, 4);
        Game.System<InGameBulletDropSystem>().DropBullet(spot, 3);
        Game.System<InGameSunlightDropSystem>().DropSunlight(spot, 2);
        // These 50 bullets lie four units away and must stay there: the bullet count ends at 3,
        // not 53.
        Game.System<InGameBulletDropSystem>().DropBullet(spot + Vector3.Right * 4, 50);

        // After 0.15 seconds only the coin has paid. A second later the other two have as well,
        // and the coin's 4 has not become 8.
        battle.App.Run(0.15f);
        Assert.Equal((4, 0, 0), Gained());
        battle.App.Run(1f);
        Assert.Equal((4, 3, 2), Gained());

        (int, int, int) Gained() =>
            (Game.Model<OutGameCoinModel>().CoinAmount.Value, Game.Model<BulletModel>().BulletCount.Value, battle.Hub.currency.currentCurrency - sunlight);
    }

    [Fact]
    public void TheGardenerWalksOverRealDropsAndAnAbandonedBattleDropsNothingIntoTheMenu()
    {
        using var campaign = new SmallCampaign([$"1,{SmallCampaign.Zombie},30,0.1,Start_1,60"]);
        Playtest game = campaign.Play.Click("StartGameButton").Wait(4f).Press(Key.M).Wait(1f);
        Transform gardener = SceneObject.FindWithTag(BattleTags.Player)!.Transform;
        foreach (Agent enemy in SmallCampaign.Enemies.Take(20))
        {
            // The enemies are moved in front of the gardener before they die, so that their drops
            // lie on the path walked below.
            enemy.navMeshNavMeshAgent.Warp(gardener.Position + gardener.Forward * 3.5f);
            enemy.Kill();
        }
        game.Step();
        // Wallet and ground are added up because some coins may be collected already; the check
        // after it makes sure that some still lie there, or the walk would prove nothing.
        int coins = SmallCampaign.Coins + SceneObject.FindComponents<InGameCoinItem>().Sum(item => item.CoinAmount);
        Assert.True(coins > SmallCampaign.Coins);

        game.Hold(Key.W, 2.5f);
        // The wallet now holds the whole sum, and no pickup of another kind is left either.
        Assert.Equal((coins, 0), (SmallCampaign.Coins, SceneObject.FindComponents<BattlePickup>().Count));

        game.Press(Key.Escape).Click("取消战斗").SettleAtMainMenu();
        Assert.Empty(SceneObject.FindComponents<BattlePickup>());
    }

    [Fact]
    public void SunlightObjectsPayByTheirKindOneACheckAndTowersMakeThemOnlyWhereAManagerRuns()
    {
        using var battle = new TestBattle();
        var spot = new Vector3(0, 30, 0);
        var player = new SceneObject("Walker");
        player.Transform.Position = spot;
        player.Add<SunlightCollector>();
        SunlightSystem sunlight = Game.System<SunlightSystem>();
        SunlightModel model = Game.Model<SunlightModel>();
        int wallet = Game.Model<OutGameCoinModel>().CoinAmount.Value, currency = battle.Hub.currency.currentCurrency;
        Lay("Developer/EnergySunlight", spot + Vector3.Right, 25, SunlightModel.SunlightType.Energy);
        Lay("Developer/CoinSunlight", spot + Vector3.Left, 10, SunlightModel.SunlightType.Coin);

        // Both items are within reach, yet after two steps one is still active: a check collects a
        // single item, and the next check takes the other.
        battle.App.Step(2);
        Assert.Single(model.ActiveSunlights);
        battle.App.Run(0.12f);
        Assert.Empty(model.ActiveSunlights);
        // The energy item's 25 and the coin item's 10 are counted in full by the sunlight system
        // and model, 35 together, while the battle currency and the wallet outside the battle each
        // rise by only 1.
        Assert.Equal((25, 1, 10, 1, 35), (sunlight.GetCurrentCurrency(), battle.Hub.currency.currentCurrency - currency,
            model.TotalCoins.Value, Game.Model<OutGameCoinModel>().CoinAmount.Value - wallet, model.TotalCollected.Value));

        // A tower with a generator asks for sunlight around itself, but only while a switched-on manager drives production.
        List<SpawnSunlightEvent> requests = [];
        sunlight.OnSpawnSunlight += requests.Add;
        var tower = new SceneObject("Sun Tower");
        tower.Transform.Position = new Vector3(10, 0, 10);
        tower.Add<TowerSunlightGenerator>();
        // This manager keeps its default settings, under which 2.5 seconds must bring no request.
        var production = new SceneObject("Production").Add(new TowerSunlightManager());
        battle.App.Run(2.5f);
        Assert.Empty(requests);

        production.Owner.Add(new TowerSunlightManager { enableInRuntime = true });
        battle.App.Run(2.5f);
        Assert.Equal(2, requests.Count);
        Assert.All(requests, request =>
        {
            // Requests are placed at height 0.5, whatever the tower's own height of 0, and within
            // three units of it on the ground plane, where Vector2 takes X and Z.
            Assert.Equal((0.5f, 10), (request.Position.Y, request.Value));
            Assert.InRange(Vector2.Distance(new Vector2(request.Position.X, request.Position.Z), new Vector2(10, 10)), 0f, 3f);
        });

        // The item is entered in ActiveSunlights by hand, because the test counts that list to see
        // what has been collected.
        static void Lay(string template, Vector3 at, int value, SunlightModel.SunlightType kind)
        {
            SceneObject item = Resources.Require<SceneObject>(template).Clone(at, Quaternion.Identity);
            item.Require<SunlightItem>().Initialize(value, kind);
            Game.Model<SunlightModel>().ActiveSunlights.Add(item);
        }
    }

    // Coin sunlight would mint coins without limit in a level.
    [Fact]
    public void NoLevelHoldsSunlightObjectsOrAnythingThatMakesThem()
    {
        string[] scenes;
        // The scene names are read in an app that is disposed before the first scene opens. The
        // check for a known name keeps an empty table from passing the loop unseen.
        using (new TestApp()) scenes = [.. Game.Utility<ILevelTableLoaderUtility>().LoadLevelConfigs().Select(level => level.SceneName)];
        Assert.Contains("LevelScene_10", scenes);
        foreach (string scene in scenes)
        {
            using Playtest game = Playtest.InScene(scene);
            // An empty or wrong scene would pass the checks below, so the right one must be active
            // and hold a LevelManager.
            Assert.Equal((scene, true), (Scenes.ActiveName, SceneObject.FindComponent<LevelManager>() is not null));
            Assert.Empty(SceneObject.FindComponents<SunlightSpawner>(includeInactive: true));
            Assert.Empty(SceneObject.FindComponents<SunlightItem>(includeInactive: true));
            Assert.Empty(SceneObject.FindComponents<TowerSunlightManager>(includeInactive: true));
            Assert.Empty(SceneObject.FindComponents<TowerSunlightSetup>(includeInactive: true));
            // Plants are placed during play, so their templates are searched too, with their
            // inactive children.
            Assert.All(PlantTowerTemplates.MapByPlantId().Values, plant => Assert.Null(plant.GetInChildren<TowerSunlightGenerator>(includeInactive: true)));
        }
    }

    /// <summary>
    /// Plain text may have blanks around it, but the type inside JSON must match in case:
    /// infiniteBullet grants, InfiniteBullet does not. Broken JSON gives false instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(" Infinite_Bullet ", true)]
    [InlineData("""{"type":"infiniteBullet"}""", true)]
    [InlineData("""{"type":"InfiniteBullet"}""", false)]
    [InlineData("{broken", false)]
    public void OnlyTheRightGiftDataMakesAmmunitionUnlimited(string data, bool grants)
    {
        using var app = new TestApp();
        Assert.Equal(grants, BulletSystem.GrantsInfiniteBullets(data));
    }

    [Fact]
    public void TheLoadoutsButtonPulsesUntilThereIsAmmunition()
    {
        using Playtest game = Playtest.AtMainMenu().Click("btn_StartBattle");
        Transform button = SceneObject.FindComponent<OpenBulletPanelButton>()!.Transform;
        game.WaitUntil(() => button.LocalScale.X == 1f, 1f).WaitUntil(() => button.LocalScale.X > 1.1f, 1f);

        game.Click("UIBattlePanel/img_AddCoin").Click("btn_FreeClaim");

        // Five samples 0.15 seconds apart must read exactly 1; a single look could fall on the
        // moment when a pulsing button passes through 1.
        for (int i = 0; i < 5; i++, game.Wait(0.15f)) Assert.Equal(1f, button.LocalScale.X);
    }

    [Fact]
    public void ThePanelSellsOnlyWhatCanBePaidAndPaysAnAdvertOnce()
    {
        // The stored time of the last free claim cannot be parsed, and the free claim further down
        // must still be given.
        var options = new PlaytestOptions { Prepare = () => Prefs.Plain.SetString(BulletModel.LastFreeClaimKey, "not a time") };
        using Playtest game = Playtest.AtMainMenu(options);
        OutGameCoinModel wallet = Game.Model<OutGameCoinModel>();
        // The wallet is emptied and filled to 199, enough for one purchase at 100 but not two: the
        // second click is refused and 99 remain.
        wallet.SpendCoins(wallet.CoinAmount.Value);
        wallet.AddCoins(199);
        int before = Game.Model<BulletModel>().BulletCount.Value;

        game.Click("img_AddBullet").Click("btn_Purchase").Click("btn_Purchase").WaitFor("金币不足，需要 100").Click("btn_FreeClaim");
        // The skipped advert pays nothing; after the wait the button starts another one.
        game.Click("btn_AdReward").SkipAdvert().Wait(6f).Click("btn_AdReward");

        // Asking again while the advert runs is refused, and the running advert still pays once.
        Button again = SceneObject.FindComponent<BulletPanel>()!.adRewardButton!;
        again.Clicked.Invoke();
        again.Clicked.Invoke();
        game.WatchAdvert();

        // The 1000 new bullets are those of one purchase, one free claim and one watched advert,
        // so a payment made twice or for the skipped advert would show.
        Assert.Equal((99, before + 400 + 400 + 200), (wallet.CoinAmount.Value, Game.Model<BulletModel>().BulletCount.Value));
    }
}
