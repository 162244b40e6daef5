using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Ombrel.Tests;

/// <summary>What every loader gives the game, written out field by field, so that two readings of the tables can be compared whole.</summary>
internal static class TableRecords
{
    /// <summary>The records of every table of the running game's resources.</summary>
    public static string Written()
    {
        var text = new StringBuilder();
        var shop = new ShopTableLoaderUtility();
        List<BuffData> buffs = shop.LoadBuffs();
        List<PlantData> plants = shop.LoadPlants(buffs);
        List<WeaponData> weapons = shop.LoadWeapons(buffs);
        Write(text, "Buffs", buffs);
        Write(text, "Plants", plants);
        Write(text, "Weapons", weapons);
        Write(text, "ShopItems", shop.LoadShopItems(plants, weapons));
        Write(text, "WeaponUpgrade", new WeaponUpgradeTableLoaderUtility().LoadAll());
        Write(text, "PlantUpgrade", PlantUpgradeTableLoaderUtility.LoadAll());
        Write(text, "VipTable", VipTableLoaderUtility.LoadVipLevelsFromTable());
        Write(text, "LevelConfig", new LevelTableLoaderUtility().LoadLevelConfigs());
        Write(text, "Wave", new WaveTableLoaderUtility().LoadWaveConfigs());
        Write(text, "Enemy", new EnemyTableLoaderUtility().LoadEnemyConfigs());
        Write(text, "Enemy_Armor", new EnemyArmorTableLoaderUtility().LoadAllArmorConfigs());
        Write(text, "BlindBox", new BlindBoxTableLoaderUtility().LoadBlindBoxConfigs());
        Write(text, "GiftPackageConfig", new GiftPackageTableLoaderUtility().LoadPackageConfigs());
        return text.ToString();
    }

    private static void Write(StringBuilder text, string table, IEnumerable records)
    {
        text.AppendLine($"# {table}");
        foreach (object record in records)
            text.AppendLine(Of(record, 0));
    }

    private static string Of(object? value, int depth) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        bool truth => truth ? "true" : "false",
        Sprite sprite => $"sprite {sprite.Name}",
        ContentData content when depth > 0 => $"content {content.Id}",
        IEnumerable list => $"[{string.Join(", ", list.Cast<object?>().Select(item => Of(item, depth + 1)))}]",
        _ => $"{{{string.Join(", ", Members(value).Select(member => $"{member.Name}={Of(member.Value, depth + 1)}"))}}}",
    };

    private static IEnumerable<(string Name, object? Value)> Members(object record)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        Type type = record.GetType();
        foreach (FieldInfo field in type.GetFields(Public).OrderBy(field => field.Name, StringComparer.Ordinal))
            yield return (field.Name, field.GetValue(record));
        foreach (PropertyInfo property in type.GetProperties(Public).Where(property => property.GetIndexParameters().Length == 0 && property.CanWrite)
            .OrderBy(property => property.Name, StringComparer.Ordinal))
            yield return (property.Name, property.GetValue(record));
    }
}
