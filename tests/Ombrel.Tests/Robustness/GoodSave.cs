namespace Ombrel.Tests;

/// <summary>The save of a player some way into the campaign, made by playing once for all the tests that spoil something around it.</summary>
public sealed class GoodSave : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();
    private readonly SortedDictionary<string, int> m_Figures;

    public GoodSave()
    {
        using (var game = Playtest.AtMainMenu(new PlaytestOptions { DataDirectory = m_Folder.Path }))
        {
            Stock.Coins = 9000;
            game.Click("btn_Claim").SettleAtMainMenu().Own("plant_frostshooter", 4).Own("weapon_vector", 3);
            game.Click("img_AddBullet").Click("btn_FreeClaim").SettleAtMainMenu();
            game.Click("btn_Shop").Click("豌豆射手").Click("btn_CoinUpgrade").SettleAtMainMenu();
            game.Click("btn_BlindBox").Click("btn_TenDraw").WaitFor("收下").SettleAtMainMenu();
            game.Click("btn_GiftAdvert").WatchAdvert().SettleAtMainMenu();
            game.Wait(5f).Click("btn_StartBattle").Click("PlantSlots/btn_Unlock").WatchAdvert().SettleAtMainMenu();
            for (int day = 1; day <= 2; day++)
            {
                game.Click("btn_StartBattle").Click("btn_StartGame").WaitForScene($"LevelScene_{day}");
                Game.Send(new AllWavesCompleteEvent($"Level_00{day}"));
                game.Wait(5f).Click("btn_Multiplier").WatchAdvert().SettleAtMainMenu();
            }

            Game.Model<VipModel>().ClaimLevelReward(1);
            game.Relaunch().SettleAtMainMenu();
        }

        m_Figures = Account.Read(m_Folder.Path).Figures;
    }

    /// <summary>The figures in which a data folder falls short of this save, as a game with sound tables reads it.</summary>
    public List<string> LostIn(string dataDirectory)
    {
        SortedDictionary<string, int> now = Account.Read(dataDirectory).Figures;
        return [.. m_Figures.Keys.Where(name => now.GetValueOrDefault(name) < m_Figures[name])];
    }

    public TemporaryFolder Copy() => TemporaryFolder.CopyOf(m_Folder.Path);

    public void Dispose() => m_Folder.Dispose();
}
