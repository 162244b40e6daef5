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
    private const int RewardCountFallback = 1;

    /// <summary>The table's columns, found by their trimmed header cells, English or Chinese; every cell is trimmed.</summary>
    public static readonly TableLayout Layout = new()
    {
        Path = CSV_FILE_PATH,
        Header = HeaderRule.Trimmed,
        Columns =
        [
            Text("PackageId", "礼包ID") with { IsNeeded = true, IfMissing = Missing.RowsLeftOut, WhenMissing = $"so the game takes its packages from {GiftPackageConfigLoaderUtility.CONFIG_FILE_PATH}.json" },
            Unnamed(Text("PackageName", "礼包名称")), Unnamed(Text("PackageDescription", "礼包描述")),
            TableColumn.Whole("RequiredAdCount", 3, "所需广告次数") with { Least = 0 }, TableColumn.Whole("MaxClaimTimes", 1, "最大领取次数"),
            Truth("IsActive", true, "是否激活"), Truth("IsNewbiePackage", false, "是否新手礼包"),
            TableColumn.Whole("CoinReward", 0, "金币奖励") with { Least = 0 }, Text("HideCondition", "隐藏条件"),
            Text("PrerequisitePackageId", "前置礼包ID"), Text("GroupId", "分组ID"), Truth("IsDefaultShow", false, "是否默认显示"),
            Text("Rewards", "奖励列表") with { WhenMissing = "so no package gives anything but its coins", Faults = RewardFaultsIn },
            Text("Thumbnail", "缩略图"), Text("Banner", "展开图", "横幅图"), Text("CustomEventData", "自定义事件数据"),
            TableColumn.Whole("UnlockAtLevel", 0, "第几关免费解锁"),
        ],
        Key = ["PackageId"],
        WhenEmpty = $"so the game takes its packages from {GiftPackageConfigLoaderUtility.CONFIG_FILE_PATH}.json",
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

        var packages = new List<GiftPackageConfig>();
        TableReading table = Layout.Read(document);
        string? lacking = table.Lacking(Missing.RowsLeftOut)?.Name;
        foreach (TableRow row in table.AllRows)
        {
            int index = row.Line - 1;
            if (!row.IsRead && row.LeftOutFor is null)
            {
                Log.Info($"{Tag} 跳过字段不全的行 {index}，字段数: {row.Cells.Length}, 需要: {table.CellsNeeded}");
            }
            else if (lacking is not null || row.LeftOutFor is not null)
            {
                Log.Info($"{Tag} 跳过{lacking ?? "PackageId"}为空的行 {index}");
            }
            else if (Guarded.Get($"{Tag} 解析第{index}行数据失败: ", () => ParsePackage(row)) is { } package)
            {
                foreach ((TableColumn column, string text, double taken) in row.Unparsed())
                {
                    Log.Warning(column.Kind == CellKind.Truth
                        ? $"{Tag} 无法解析布尔值: {text}，使用默认值: {taken != 0}"
                        : $"{Tag} 无法解析整数: {text}，使用默认值: {taken}");
                }
                packages.Add(package);
            }
        }
        return packages;
    }

    /// <summary>The pieces of a text between ";" and ",".</summary>
    public static List<string> ParseStringList(string? value) =>
        [.. (value ?? "").Split([';', ','], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Reads a JSON array, one JSON object, or lines of "id:count" or "id:count:type:rarity:name:description" parted by ";".</summary>
    public static List<GiftPackageReward> ParseRewards(string? value)
    {
        string text = value?.Trim() ?? "";
        var rewards = ParseJsonRewards(text) ?? SimpleRewards(text, ParseInt);
        rewards.ForEach(EnrichRewardFromId);
        return rewards;
    }

    /// <summary>The lines of the simple form, each count read by <paramref name="whole"/>, before the naming pass.</summary>
    private static List<GiftPackageReward> SimpleRewards(string text, Func<string?, int, int> whole) =>
        [.. text.Split(';').Select(entry => ParseSimpleReward(entry, whole)).OfType<GiftPackageReward>()];

    /// <summary>A count as the loader reads it, without the warning that the loader's own reading logs.</summary>
    private static int QuietWhole(string? value, int fallback) => CSVLoaderUtility.TryWhole(value, out int number) ? number : fallback;

    private static TableColumn Text(string name, params string[] aliases) => TableColumn.Text(name, aliases) with { IsTrimmed = true };

    /// <summary>A text that a package's card shows, which it has none of without its column, rather than an empty one.</summary>
    private static TableColumn Unnamed(TableColumn column) => column with { TextDefault = null, AlsoWhenMissing = ", and no card shows one" };

    private static TableColumn Truth(string name, bool fallback, string alias) =>
        TableColumn.Truth(name, fallback, alias) with { Yes = ["true", "1", "是", "yes"], No = ["false", "0", "否", "no"] };

    /// <summary>
    /// What a reward cell says that the game does not read as written, each with what it reads instead: JSON that cannot be read, and in
    /// the simple form an entry that lacks its id or its count, a count that is no whole number, and a type, rarity, name and description
    /// that are not all given, which the game then passes over. What the lines' ids name is the start's check's to look up.
    /// </summary>
    private static IEnumerable<string> RewardFaultsIn(string cell)
    {
        string text = cell.Trim();
        if (IsJson(text))
        {
            if (JsonFault(text) is { } reason)
            {
                // The entries are pieces of the JSON text, whose ids begin with its bracket: none names a shop item.
                var misread = SimpleRewards(text, QuietWhole);
                misread.ForEach(EnrichRewardFromId);
                yield return $"is JSON that cannot be read ({reason}), so the game reads its text as entries of the form id:count, which name no " +
                    $"shop item: {GiftPackageSystem.WhenNoneNamesAShopItem(misread)}";
                yield break;
            }
            foreach (GiftPackageReward line in ParseRewards(text))
            {
                if (line.itemId.Trim().Length == 0)
                {
                    string then = GiftPackageSystem.WhenNoShopItem(line);
                    yield return $"has an entry without its itemId{(then.StartsWith("and", StringComparison.Ordinal) ? " " : ", ")}{then}";
                }
                else if (line.itemCount < 1)
                {
                    yield return $"gives {line.itemId.Trim()} an itemCount of {line.itemCount.ToString(CultureInfo.InvariantCulture)}, or none, " +
                        GiftPackageSystem.WhenCountBelowOne(line);
                }
            }
            yield break;
        }

        foreach (string entry in text.Split(';').Where(entry => entry.Trim().Length > 0))
        {
            string[] parts = entry.Split(':', StringSplitOptions.RemoveEmptyEntries);
            string shown = TableFault.Quoted(entry.Trim());
            if (parts.Length < 2)
            {
                string lacking = parts.Length == 1 && entry.TrimStart().StartsWith(':') ? "id" : "count";
                yield return $"has the entry {shown} without its {lacking}, so the game drops it, and the claim gives nothing for it";
                continue;
            }
            string id = parts[0].Trim();
            if (!CSVLoaderUtility.TryWhole(parts[1], out int count))
                yield return $"gives {id} a count of {TableFault.Quoted(parts[1].Trim())}, which is no whole number, so the game gives {RewardCountFallback} of it";
            else if (count < 1 && ParseSimpleReward(entry, QuietWhole) is { } line)
            {
                EnrichRewardFromId(line);
                yield return $"gives {id} a count of {count.ToString(CultureInfo.InvariantCulture)}, {GiftPackageSystem.WhenCountBelowOne(line)}";
            }
            if (parts.Length is > 2 and < 6)
            {
                yield return $"has the entry {shown} of {parts.Length} parts, so the game reads only its id and count: it reads a type, rarity, " +
                    "name and description only when all four follow";
            }
        }
    }

    /// <summary>Why a reward cell's JSON cannot be read: cut short, or as the reader says it, without where; null when it can.</summary>
    private static string? JsonFault(string text)
    {
        if (UnclosedIn(text) is { } open)
            return $"it is cut short: a '{open}' is never closed";
        try
        {
            if (text.StartsWith('['))
                Json.Read<GiftPackageRewardWrapper>($"{{\"rewards\":{text}}}");
            else
                Json.Read<GiftPackageReward>(text);
            return null;
        }
        catch (System.Text.Json.JsonException e)
        {
            return e.Message.Split(" Path:")[0].Split(" LineNumber:")[0].Trim().TrimEnd('.');
        }
    }

    private static bool IsJson(string text) => text.StartsWith('[') || text.StartsWith('{');

    /// <summary>Whether a reward cell is meant as JSON that cannot be read, so that the game reads its text as entries of the form id:count.</summary>
    public static bool IsUnreadableJson(string cell) => IsJson(cell.Trim()) && JsonFault(cell.Trim()) is not null;

    /// <summary>The last bracket of a JSON text that nothing closes, outside its strings; null when every one is closed.</summary>
    private static char? UnclosedIn(string text)
    {
        var open = new Stack<char>();
        bool isInString = false, isEscaped = false;
        foreach (char letter in text)
        {
            if (isInString)
                (isEscaped, isInString) = (!isEscaped && letter == '\\', isEscaped || letter != '"');
            else if (letter == '"')
                isInString = true;
            else if (letter is '[' or '{')
                open.Push(letter);
            else if (letter is ']' or '}' && open.Count > 0)
                open.Pop();
        }
        return isInString ? '"' : open.Count > 0 ? open.Peek() : null;
    }

    private static GiftPackageConfig ParsePackage(TableRow row) => new()
    {
        packageId = row.Text("PackageId"),
        packageName = row.Optional("PackageName"),
        packageDescription = row.Optional("PackageDescription"),
        requiredAdCount = row.Whole("RequiredAdCount"),
        maxClaimTimes = row.Whole("MaxClaimTimes"),
        isActive = row.Truth("IsActive"),
        isNewbiePackage = row.Truth("IsNewbiePackage"),
        coinReward = row.Whole("CoinReward"),
        hideCondition = ParseStringList(row.Cell("HideCondition")),
        prerequisitePackageId = row.Text("PrerequisitePackageId"),
        groupId = row.Text("GroupId"),
        isDefaultShow = row.Truth("IsDefaultShow"),
        rewards = ParseRewards(row.Cell("Rewards")),
        thumbnailPath = row.Text("Thumbnail"),
        bannerPath = row.Text("Banner"),
        customEventData = row.Text("CustomEventData"),
        unlockAtLevel = row.Whole("UnlockAtLevel"),
    };

    private static int ParseInt(string? value, int fallback)
    {
        if (CSVLoaderUtility.TryWhole(value, out int number))
            return number;
        if (!string.IsNullOrEmpty(value))
            Log.Warning($"{Tag} 无法解析整数: {value}，使用默认值: {fallback}");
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
            if (!IsJson(text))
                return null;
            if (text.StartsWith('['))
                return Json.Read<GiftPackageRewardWrapper>($"{{\"rewards\":{text}}}")?.rewards;
            return Json.Read<GiftPackageReward>(text) is { } only ? [only] : null;
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning($"{Tag} JSON解析失败，尝试简化格式: {e.Message}");
            return null;
        }
    }

    private static GiftPackageReward? ParseSimpleReward(string entry, Func<string?, int, int> whole)
    {
        if (entry.Split(':', StringSplitOptions.RemoveEmptyEntries) is not [var id, var count, .. var rest])
            return null;
        var reward = new GiftPackageReward { itemId = id.Trim(), itemCount = whole(count, RewardCountFallback) };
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
