/*
 * Builds a ready ShopData with two plants, two weapons and five items that sell them. The items
 * point at the same content objects as the plant and weapon lists, so a level raised through one
 * is seen through the other. UnlockedContents is left null.
 */
namespace Ombrel;

/// <summary>The small built-in catalogue of a container that has no table reader and no usable save.</summary>
internal static class DefaultCatalogue
{
    public static ShopData Create()
    {
        var sunflower = new PlantData { Id = "plant_sunflower", Name = "向日葵", Description = "基础植物，可以产生阳光", GrowthTime = 20f, Yield = 1 };
        var peashooter = new PlantData
        {
            Id = "plant_peashooter",
            Name = "豌豆射手",
            Description = "远程攻击植物",
            AttackPower = 15,
            AttackRange = 3f,
            AttackSpeed = 1.5f,
        };
        var rifle = new WeaponData { Id = "weapon_rifle", Name = "基础步枪", Description = "标准步枪，平衡的攻击力和射速" };
        var sniper = new WeaponData { Id = "weapon_sniper", Name = "狙击枪", Description = "高伤害远程武器", WeaponType = "Sniper", Rarity = "SS" };

        var sale = Item("shop_weapon_sniper", "狙击枪", "购买狙击枪武器（限时特价）", 500, sniper, limit: 1);
        sale.IsLimitedTime = true;
        // Counted from the moment of creation; CanPurchase refuses the item once this time has
        // passed.
        sale.LimitedTimeEnd = WallClock.Now.AddDays(7);
        sale.Discount = 0.8f;
        // Shares the sunflower with the first item, so both have the inventory id
        // "plant_sunflower".
        var byAdverts = Item("shop_ad_test", "广告测试商品", "需要观看广告解锁的商品", 0, sunflower, limit: 1);
        byAdverts.RequiredAdViews = 3;

        return new ShopData
        {
            PlantDataList = [sunflower, peashooter],
            WeaponDataList = [rifle, sniper],
            ShopItems =
            [
                Item("shop_plant_sunflower", "向日葵种子", "购买向日葵植物", 50, sunflower, limit: 0),
                Item("shop_plant_peashooter", "豌豆射手种子", "购买豌豆射手植物", 100, peashooter, limit: 3),
                Item("shop_weapon_rifle", "基础步枪", "购买基础步枪武器", 200, rifle, limit: 1),
                sale,
                byAdverts,
            ],
            LastRefreshTime = WallClock.Now,
        };
    }

    /// <summary>
    /// A limit of 0 means unlimited: the remaining count is then -1, so the item never becomes
    /// bought out. With a limit of 3 and 2 owned, 1 remains.
    /// </summary>
    private static ShopItemData Item(string id, string name, string description, int price, ContentData content, int limit) => new()
    {
        Id = id,
        Name = name,
        Description = description,
        RequiredCoins = price,
        Content = content,
        MaxPurchaseCount = limit,
        IsLimitedPurchase = limit > 0,
    };
}
