using System.Globalization;

namespace Ombrel;

public interface IGiftPackageTableLoaderUtility : IUtility
{
    /// <summary>The table's packages in row order, possibly none. Never fails.</summary>
    List<GiftPackageConfig> LoadPackageConfigs();
}

/// <summary>Reads the table of packages, whose headers may be English or Chinese.</summary>
public sealed class GiftPackageTableLoaderUtility : IGiftPackageTableLoaderUtility
{
    public const string CSV_FILE_PATH = "Data/GiftPackageConfig";

    private const string Tag = "[GiftPackageTableLoaderUtility]";
    private const int HeaderRows = 2;

    private static readonly Dictionary<string, string> s_Aliases = new()
    {
        ["礼包ID"] = "PackageId",
        ["礼包名称"] = "PackageName",
        ["礼包描述"] = "PackageDescription",
        ["所需广告次数"] = "RequiredAdCount",
        ["最大领取次数"] = "MaxClaimTimes",
        ["是否激活"] = "IsActive",
        ["是否新手礼包"] = "IsNewbiePackage",
        ["金币奖励"] = "CoinReward",
        ["隐藏条件"] = "HideCondition",
        ["前置礼包ID"] = "PrerequisitePackageId",
        ["分组ID"] = "GroupId",
        ["是否默认显示"] = "IsDefaultShow",
        ["奖励列表"] = "Rewards",
        ["缩略图"] = "Thumbnail",
        ["展开图"] = "Banner",
        ["横幅图"] = "Banner",
        ["自定义事件数据"] = "CustomEventData",
        ["第几关免费解锁"] = "UnlockAtLevel",
    };

    public List<GiftPackageConfig> LoadPackageConfigs()
    {
        try
        {
            if (Resources.LoadText(CSV_FILE_PATH) is { } text)
                return ParsePackageConfigs(CsvDocument.Parse(text));
            Log.Warning($"{Tag} 未找到CSV文件: {CSV_FILE_PATH}");
            Log.Warning($"{Tag} 请确保文件位于 Resources/{CSV_FILE_PATH}.csv");
        }
        catch (Exception e)
        {
            Log.Error($"{Tag} 加载CSV文件失败: {e.Message}");
            Log.Error($"{Tag} 异常堆栈: {e.StackTrace}");
        }
        return [];
    }

    public static List<GiftPackageConfig> ParsePackageConfigs(CsvDocument document)
    {
        if (document.Rows.Count <= HeaderRows)
        {
            Log.Warning($"{Tag} CSV文档为空或行数不足");
            return [];
        }

        var columns = ColumnsOf(document.Rows[0]);
        var packages = new List<GiftPackageConfig>();
        foreach (var (index, row) in document.Rows.Index().Skip(HeaderRows))
        {
            string? Cell(string column) => columns.TryGetValue(column, out int at) && at < row.Length ? row[at].Trim() : null;

            if (row.Length < columns.Count)
                Log.Info($"{Tag} 跳过字段不全的行 {index}，字段数: {row.Length}, 需要: {columns.Count}");
            else if (string.IsNullOrEmpty(Cell("PackageId")))
                Log.Info($"{Tag} 跳过PackageId为空的行 {index}");
            else if (Guarded.Get($"{Tag} 解析第{index}行数据失败: ", () => ParsePackage(Cell)) is { } package)
                packages.Add(package);
        }
        return packages;
    }

    /// <summary>How many cells a row needs to be read: one for each column that the header names. A shorter row is left out.</summary>
    public static int CellsNeeded(string[] header) => ColumnsOf(header).Count;

    /// <summary>Where the header puts a column, known by its English name; -1 when it lacks the column. Of two that name it, the later wins.</summary>
    public static int ColumnOf(string[] header, string column) => Array.FindLastIndex(header, cell => ColumnName(cell) == column);

    /// <summary>The pieces of a text between ";" and ",".</summary>
    public static List<string> ParseStringList(string? value) =>
        [.. (value ?? "").Split([';', ','], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Reads a JSON array, one JSON object, or lines of "id:count" or "id:count:type:rarity:name:description" parted by ";".</summary>
    public static List<GiftPackageReward> ParseRewards(string? value)
    {
        string text = value?.Trim() ?? "";
        var rewards = ParseJsonRewards(text) ?? [.. text.Split(';').Select(ParseSimpleReward).OfType<GiftPackageReward>()];
        rewards.ForEach(EnrichRewardFromId);
        return rewards;
    }

    private static Dictionary<string, int> ColumnsOf(string[] header) => CSVLoaderUtility.MapColumns([.. header.Select(ColumnName)]);

    private static string ColumnName(string header) => s_Aliases.GetValueOrDefault(header.Trim(), header.Trim());

    private static GiftPackageConfig ParsePackage(Func<string, string?> cell) => new()
    {
        packageId = cell("PackageId")!,
        packageName = cell("PackageName"),
        packageDescription = cell("PackageDescription"),
        requiredAdCount = ParseInt(cell("RequiredAdCount"), 3),
        maxClaimTimes = ParseInt(cell("MaxClaimTimes"), 1),
        isActive = ParseBool(cell("IsActive"), true),
        isNewbiePackage = ParseBool(cell("IsNewbiePackage"), false),
        coinReward = ParseInt(cell("CoinReward"), 0),
        hideCondition = ParseStringList(cell("HideCondition")),
        prerequisitePackageId = cell("PrerequisitePackageId") ?? "",
        groupId = cell("GroupId") ?? "",
        isDefaultShow = ParseBool(cell("IsDefaultShow"), false),
        rewards = ParseRewards(cell("Rewards")),
        thumbnailPath = cell("Thumbnail") ?? "",
        bannerPath = cell("Banner") ?? "",
        customEventData = cell("CustomEventData") ?? "",
        unlockAtLevel = ParseInt(cell("UnlockAtLevel"), 0),
    };

    private static int ParseInt(string? value, int fallback)
    {
        if (CSVLoaderUtility.TryWhole(value, out int number))
            return number;
        if (!string.IsNullOrEmpty(value))
            Log.Warning($"{Tag} 无法解析整数: {value}，使用默认值: {fallback}");
        return fallback;
    }

    private static bool ParseBool(string? value, bool fallback)
    {
        switch (value?.ToLowerInvariant())
        {
            case null or "": return fallback;
            case "true" or "1" or "是" or "yes": return true;
            case "false" or "0" or "否" or "no": return false;
        }
        Log.Warning($"{Tag} 无法解析布尔值: {value}，使用默认值: {fallback}");
        return fallback;
    }

    private static ItemType ParseItemType(string value) => value.Trim().ToLowerInvariant() switch
    {
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) => (ItemType)number,
        var text when text.Contains("plant") || text == "植物" => ItemType.Plant,
        var text when text.Contains("weapon") || text == "武器" => ItemType.Weapon,
        _ => ItemType.Material,
    };

    private static List<GiftPackageReward>? ParseJsonRewards(string text)
    {
        try
        {
            if (text.StartsWith('['))
                return Json.Read<GiftPackageRewardWrapper>($"{{\"rewards\":{text}}}")?.rewards;
            return text.StartsWith('{') && Json.Read<GiftPackageReward>(text) is { } only ? [only] : null;
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning($"{Tag} JSON解析失败，尝试简化格式: {e.Message}");
            return null;
        }
    }

    private static GiftPackageReward? ParseSimpleReward(string entry)
    {
        if (entry.Split(':', StringSplitOptions.RemoveEmptyEntries) is not [var id, var count, .. var rest])
            return null;
        var reward = new GiftPackageReward { itemId = id.Trim(), itemCount = ParseInt(count, 1) };
        if (rest is [var type, var rarity, var name, var description, ..])
            (reward.itemType, reward.itemRarity, reward.itemName, reward.itemDescription) =
                (ParseItemType(type), rarity.Trim(), name.Trim(), description.Trim());
        return reward;
    }

    private static void EnrichRewardFromId(GiftPackageReward reward)
    {
        if (reward.itemName != "")
            return;
        reward.itemType = reward.HasPrefix("plant_") ? ItemType.Plant : reward.HasPrefix("weapon_") ? ItemType.Weapon : ItemType.Material;
        if (reward.itemRarity == "")
            reward.itemRarity = "Common";
    }
}
