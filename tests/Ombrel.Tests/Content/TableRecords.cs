using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Ombrel.Tests;

/// <summary>What every loader gives the game, written out field by field, so that two readings of the tables can be compared whole.</summary>
internal static class TableRecords
{
    /// <summary>
    /// The records of every table that the start checks, each by its own loader, from the running game's resources. A table without a
    /// loader here fails every test that compares the tables' records, so that none is left out of them.
    /// </summary>
    public static string Written()
    {
        var text = new StringBuilder();
        foreach (TableLayout layout in TableCheck.Layouts)
            Write(text, layout.Name, Of(layout.Name));
        return text.ToString();
    }

    /// <summary>How many records a table's loader gives the game.</summary>
    public static int Count(string table) => Of(table).Cast<object>().Count();

    /// <summary>What a table's loader gives the game; a shop item's content is linked to the plants and weapons as the game links it.</summary>
    private static IEnumerable Of(string table)
    {
        var shop = new ShopTableLoaderUtility();
        return table switch
        {
            "Buffs" => shop.LoadBuffs(),
            "Plants" => shop.LoadPlants([]),
            "Weapons" => shop.LoadWeapons([]),
            "ShopItems" => shop.LoadShopItems(shop.LoadPlants([]), shop.LoadWeapons([])),
            "WeaponUpgrade" => new WeaponUpgradeTableLoaderUtility().LoadAll(),
            "PlantUpgrade" => PlantUpgradeTableLoaderUtility.LoadAll(),
            "VipTable" => VipTableLoaderUtility.LoadVipLevelsFromTable(),
            "LevelConfig" => new LevelTableLoaderUtility().LoadLevelConfigs(),
            "Wave" => new WaveTableLoaderUtility().LoadWaveConfigs(),
            "Enemy" => new EnemyTableLoaderUtility().LoadEnemyConfigs(),
            "Enemy_Armor" => new EnemyArmorTableLoaderUtility().LoadAllArmorConfigs(),
            "BlindBoxConfig" => new BlindBoxTableLoaderUtility().LoadBlindBoxConfigs(),
            "BlindBoxItems" => new BlindBoxTableLoaderUtility().LoadBlindBoxConfigs().SelectMany(box => box.items).ToList(),
            "GiftPackageConfig" => new GiftPackageTableLoaderUtility().LoadPackageConfigs(),
            _ => throw new ArgumentException($"no loader is known for {table}: give it one here", nameof(table)),
        };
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
