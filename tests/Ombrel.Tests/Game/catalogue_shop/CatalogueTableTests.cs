/*
 * Writes small CSV tables into a temporary folder, points an app at it and checks what the
 * catalogue loaders make of unusual rows. ShopTableLoaderUtility finds a column by its heading and
 * lets an unreadable field fall back to a default. WeaponUpgradeTableLoaderUtility counts fields
 * from the left instead, and one bad number fails the table. The files are written first, then the
 * app is created with the folder in its settings, and then a loader is used.
 */
using Ombrel.Playtesting;

namespace Ombrel.Tests;

/// <summary>How the catalogue tables are read when a content author writes them unusually.</summary>
public class CatalogueTableTests
{
    [Fact]
    public void CatalogueRowsAreReadByColumnNameWithTheirDefaults()
    {
        using var folder = new TemporaryFolder();
        // The plant header is in Chinese, padded, and names one column twice: the later one is read. Of two rows of an id the first is
        // the plant.
        Write(folder, "Plants", " 编号 ,名字,描述,稀有度,最大等级,图标,Name\nnotes\nplant_a,x,d,,ten,,Alpha\n  ,x,d,S,3,,Blank\n"
            + "plant_b,x,d,S,3\nplant_a,x,d,SS,4,,Beta\n");
        Write(folder, "Weapons", "Id,Name,Description,Rarity,MaxLevel,WeaponType\n-\nweapon_w,W,d,S,2,Pistol\n weapon_v,V,d,S,2,Rifle\n");
        // In s1 the blank price reads as 0, the discount x as 1 and the date someday as
        // DateTime.MinValue. In s2 the id plant_A differs from plant_a in case, so no content is
        // matched.
        Write(folder, "ShopItems", "ContentId,Id,Name,Description,RequiredCoins,RequiredAdViews,IsLimitedTime,Discount,MaxPurchaseCount,"
            + "IsLimitedPurchase,Rarity,LimitedTimeEnd\n-\nplant_a,s1,N,D, ,2,TRUE,x,1,False,,someday\n"
            + "plant_A,s2,N,D,50,0,false,0.5,0,true,SS,2031-02-03\nweapon_w,s3,N,D,70,0,true,1,0,false,A,2031-02-03\n");
        Write(folder, "Buffs", "Label\n-\n");
        using var app = new TestApp(settings: new ApplicationSettings { ResourceDirectory = folder.Path });
        var loader = new ShopTableLoaderUtility();

        var plants = loader.LoadPlants([]);
        var weapons = loader.LoadWeapons([]);
        var items = loader.LoadShopItems(plants, weapons);

        // plant_b has five fields under seven headings and is dropped, as is the row with a blank
        // id. The level limit ten is no number, so it becomes 10.
        Assert.Equal([("plant_a", "Alpha", "", 10)], plants.Select(plant => (plant.Id, plant.Name, plant.Rarity, plant.MaxLevel)));
        // Padding is trimmed from headings but not from ids, so the space before weapon_v stays.
        Assert.Equal(["weapon_w", " weapon_v"], weapons.Select(gun => gun.Id));
        Assert.Empty(loader.LoadBuffs());

        var (first, unmatched, weapon) = (items[0], items[1], items[2]);
        Assert.Same(plants[0], first.Content);
        Assert.Equal((0, 2, 1f, 1, 0, ""), (first.RequiredCoins, first.RequiredAdViews, first.Discount, first.MaxPurchaseCount, first.VipRequired, first.Rarity));
        Assert.True(first.IsLimitedTime && first.LimitedTimeEnd == DateTime.MinValue && !first.CanPurchase());
        // s2 is not limited in time, so the date written in its row is ignored.
        Assert.Equal((null, "SS", default(DateTime)), (unmatched.Content, unmatched.Rarity, unmatched.LimitedTimeEnd));
        Assert.Same(weapons[0], weapon.Content);
        Assert.Equal(new DateTime(2031, 2, 3), weapon.LimitedTimeEnd);
    }

    [Fact]
    public void WeaponLevelsAreReadByPositionAndAFieldThatIsNoNumberFailsEveryLookup()
    {
        using var folder = new TemporaryFolder();
        // The row of level 2 has 11 fields, one short of the 12 that are read, and is dropped; a
        // thirteenth field does no harm. An id with a trailing space counts as a different weapon.
        Write(folder, "WeaponUpgrade", "Id,Level\r\nnotes\r\nweapon_w,1,100,0,2,10,5.5,2,30,1.5,,1\r\nweapon_w,1,999,0,2,10,5,2,30,1.5,Fire;Ice,1,extra\r\n"
            + "weapon_w,2,200,0,3,12,5,2,30,1.5,Fire\r\n\r\nweapon_w ,3,1,1,1,1,1,1,1,1,,1\r\n");
        using var broken = new TemporaryFolder();
        Write(broken, "WeaponUpgrade", "-\n-\nweapon_a,1,1,1,1,1,1,1,1,1,,1\nweapon_b,two,1,1,1,1,1,1,1,1,,1\n");

        using (new TestApp(settings: new ApplicationSettings { ResourceDirectory = folder.Path }))
        {
            var table = new WeaponUpgradeTableLoaderUtility();
            var first = table.GetWeaponUpgrade("weapon_w", 1)!;

            Assert.Equal((100, 5.5f, "", 1), (first.OutGameUpgradeCost, first.AttackRange, first.BuffIds, first.BulletConsume));
            // Both rows of level 1 stay in the list, while the lookup by level takes the first.
            Assert.Equal([100, 999], table.GetWeaponUpgrades("weapon_w").Select(row => row.OutGameUpgradeCost));
            Assert.Null(table.GetWeaponUpgrade("weapon_w", 2));
            Assert.Null(table.GetWeaponUpgrade("weapon_w", 3));
            Assert.Null(table.GetWeaponUpgrade("WEAPON_W", 1));
            Assert.Same(table.LoadAll(), table.LoadAll());
        }

        using (new TestApp(settings: new ApplicationSettings { ResourceDirectory = broken.Path }))
        {
            var table = new WeaponUpgradeTableLoaderUtility();
            // The bad level belongs to weapon_b, yet asking for weapon_a fails too. The second
            // round shows that a failed load is not remembered as an empty table.
            for (int lookup = 0; lookup < 2; lookup++)
            {
                var fault = Assert.Throws<FatalException>(() => table.GetWeaponUpgrade("weapon_a", 1));
                Assert.Contains("WeaponUpgrade.csv", fault.Message);
                Assert.Contains("Level", fault.Message);
            }
        }
    }

    private static void Write(TemporaryFolder folder, string table, string text) => File.WriteAllText(folder.PathOf($"Data/{table}.csv"), text);
}
