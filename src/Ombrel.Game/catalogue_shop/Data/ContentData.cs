namespace Ombrel;

/// <summary>The two kinds of thing the catalogue holds.</summary>
public enum ContentType
{
    Plant = 0,
    Weapon = 1,
}

/// <summary>A plant or weapon the player can own. Its public fields, in this order, are its saved form.</summary>
public class ContentData
{
    public string Id = "";
    public string Name = "";
    public string Description = "";
    public ContentType Type;
    public bool IsUnlocked;
    public Sprite? Icon;
    public int CurrentLevel = 1;
    public int MaxLevel = 10;
    public List<BuffData> Buffs = [];
    public string? Rarity = "S";

    /// <summary>Coin price of the next level as last worked out; <see cref="CoinUpgradeCost"/> is the live price.</summary>
    public int UpgradeCost;

    /// <summary>Adverts watched towards the next advert upgrade.</summary>
    public int WatchedAdViews;

    public bool IsAtMaxLevel => CurrentLevel >= MaxLevel;

    /// <summary>
    /// Whether a next level is there to sell: below <see cref="MaxLevel"/>, and in the level table of a plant or weapon record, since a
    /// level without its row has no figures to give. A plain record read from a save has no table.
    /// </summary>
    public bool HasNextLevel => NoNextLevelReason() == null;

    /// <summary>The inventory's name for this kind of content.</summary>
    public ItemType ItemType => Type == ContentType.Weapon ? ItemType.Weapon : ItemType.Plant;

    /// <summary>Coins for the next level by the level table; null for a plain record read from a save, which has no table.</summary>
    public int? CoinUpgradeCost() => this switch
    {
        PlantData plant => plant.GetCurrentUpgradeCost(),
        WeaponData weapon => weapon.GetCurrentUpgradeCost(),
        _ => null,
    };

    /// <summary>Adverts for the next level by the level table; null for a plain record.</summary>
    public int? AdUpgradeCost() => this switch
    {
        PlantData plant => plant.GetCurrentAdUpgradeCost(),
        WeaponData weapon => weapon.GetCurrentAdUpgradeCost(),
        _ => null,
    };

    /// <summary>Why no level is sold after the current one, for the log; null when one is.</summary>
    public string? NoNextLevelReason()
    {
        if (IsAtMaxLevel)
            return $"内容已达到最大等级: {Id}";
        bool hasRow = this switch
        {
            PlantData plant => plant.GetLevelData(CurrentLevel + 1) != null,
            WeaponData weapon => weapon.GetLevelData(CurrentLevel + 1) != null,
            _ => true,
        };
        return hasRow ? null : $"升级表中没有等级 {CurrentLevel + 1}: {Id}";
    }

    /// <summary>Moves to a level and works out the price of the one after it.</summary>
    public void SetLevel(int level)
    {
        CurrentLevel = level;
        UpgradeCost = CoinUpgradeCost() ?? UpgradeCost;
    }

    /// <summary>Takes the level, price and advert count of another record of the same content.</summary>
    public void CopyProgressFrom(ContentData other)
    {
        CurrentLevel = other.CurrentLevel;
        UpgradeCost = other.UpgradeCost;
        WatchedAdViews = other.WatchedAdViews;
    }
}
