/*
 * Supplies packages from a JSON resource and falls back to a built-in list. LoadPackageConfigs
 * passes the text to ParseConfigFromJson, and in both a null result leads to CreateDefaultConfigs.
 */
namespace Ombrel;

/// <summary>The packages for when the table gives none: those of a JSON text, else one that is built in.</summary>
public sealed class GiftPackageConfigLoaderUtility : IUtility
{
    public const string CONFIG_FILE_PATH = "Config/GiftPackageConfig";
    public const string RESOURCES_CONFIG_PATH = CONFIG_FILE_PATH;

    private const string Tag = "[GiftPackageConfigLoaderUtility]";
    /// <summary>
    /// Serves both to wrap a bare array and to recognise an object, so both forms take the same
    /// path.
    /// </summary>
    private const string WrapperStart = "{\"packages\"";

    public List<GiftPackageConfig> LoadPackageConfigs() => Guarded.Get($"{Tag} 加载配置失败: ", () =>
    {
        if (Resources.LoadText(CONFIG_FILE_PATH) is { } text)
            return ParseConfigFromJson(text);
        Log.Warning($"{Tag} 未找到配置文件");
        return null;
    }) ?? CreateDefaultConfigs();

    /// <summary>Reads a bare array, or an object that begins with "packages" right after its brace.</summary>
    public List<GiftPackageConfig> ParseConfigFromJson(string text) => Guarded.Get($"{Tag} JSON解析失败: ", () =>
    {
        text = text.Trim();
        // Turns [...] into {"packages":[...]}, the shape that the wrapper type reads.
        if (text.StartsWith('['))
            text = $"{WrapperStart}:{text}}}";
        // The match is exact: a space between the brace and "packages" gives null, and so the
        // defaults. An empty array is not null and stays an empty list.
        var packages = text.StartsWith(WrapperStart, StringComparison.Ordinal) ? Json.Read<GiftPackageConfigWrapper>(text)?.packages : null;
        if (packages == null)
            Log.Warning($"{Tag} JSON格式不正确，使用默认配置");
        return packages;
    }) ?? CreateDefaultConfigs();

    /// <summary>
    /// Builds a new list on each call, so a caller may change its copy.
    /// </summary>
    public List<GiftPackageConfig> CreateDefaultConfigs() =>
    [
        new()
        {
            packageId = "daily_gift_001",
            packageName = "每日礼包",
            packageDescription = "观看3次广告即可领取",
            isActive = true,
            requiredAdCount = 3,
            maxClaimTimes = 1,
            rewards =
            [
                new() { itemId = "coin_100", itemName = "金币", itemDescription = "100金币", itemType = ItemType.Material, itemRarity = "Common", itemCount = 100 },
            ],
        },
    ];
}
