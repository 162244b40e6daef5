/*
 * Opens the panel that announces a VIP upgrade and advances the app by hand to see its two states,
 * loading and result. The delay between them must end between 0.4 and 0.6 after the opening, and
 * the levels and reward rows are read once it has passed.
 */
namespace Ombrel.Tests;

public class VipUpgradeSuccessPanelTests
{
    private static VipUpgradeSuccessPanel Panel => Panels.Get<VipUpgradeSuccessPanel>()!;

    private static bool IsLoading => Panel.LoadingContainer!.ActiveSelf && !Panel.UpgradeSuccessContainer!.ActiveSelf;

    /// <summary>
    /// Joins name, count and rarity of each row, so one comparison covers content, order and
    /// number; rows left over from an earlier opening would make the list longer.
    /// </summary>
    private static List<string> Rows =>
        [.. Panel.RewardsParent!.Owner.GetAllInChildren<RewardItemUI>().Select(row => $"{row.ItemNameText!.PlainText} {row.ItemCountText!.PlainText} {row.ItemRarityText!.PlainText}")];

    [Fact]
    public void ItLoadsForItsDelayThenShowsTheLevelsAndARowAReward()
    {
        using var app = TestApp.InScene();
        Panels.Open<VipUpgradeSuccessPanel>(new VipUpgradeSuccessPanelData { FromLevel = 1, ToLevel = 2, Rewards = ["plant_peashooter", "weapon_uzi"] });
        app.Run(0.4f);
        Assert.True(IsLoading);

        app.Run(0.2f);
        Assert.False(IsLoading);
        Assert.Equal(("VIP升级成功！", "VIP 1", "VIP 2"), (Panel.UpgradeTitleText!.PlainText, Panel.FromLevelText!.PlainText, Panel.ToLevelText!.PlainText));
        Assert.Equal(["plant_peashooter x1 普通", "weapon_uzi x1 普通"], Rows);

        // Opened again without data, it loads again and then shows the same, once.
        Panels.Open<VipUpgradeSuccessPanel>();
        app.Run(0.1f);
        Assert.True(IsLoading);
        app.Run(0.5f);
        Assert.Equal(["plant_peashooter x1 普通", "weapon_uzi x1 普通"], Rows);
    }

    [Fact]
    public void WithoutDataItShowsLevelZeroAndNoRows()
    {
        using var app = TestApp.InScene();
        Panels.Open<VipUpgradeSuccessPanel>();
        // Runs past the delay first, as the labels are filled for the result and not for the
        // loading.
        app.Run(0.6f);
        Assert.Equal(("VIP 0", "VIP 0"), (Panel.FromLevelText!.PlainText, Panel.ToLevelText!.PlainText));
        Assert.Empty(Rows);
    }
}
