namespace Ombrel;

/// <summary>The boxes on offer, each one's draw history, the selected box and the last draw.</summary>
public sealed class BlindBoxModel : GameModel
{
    private const string Tag = "[BlindBoxModel]";

    public Observable<List<BlindBoxConfig>> BlindBoxConfigs { get; } = new([]);
    public Observable<Dictionary<string, PlayerBlindBoxData>> PlayerBlindBoxData { get; } = new([]);
    public Observable<string> CurrentSelectedBoxId { get; } = new("");
    public Observable<DrawResult?> LastDrawResult { get; } = new();

    /// <summary>A second counter under a key of its own; no draw changes it.</summary>
    public Observable<Dictionary<string, int>> TotalDrawCounts { get; } = new([]);

    private static BlindBoxStorageUtility Storage => Game.Utility<BlindBoxStorageUtility>();

    protected override void OnInit()
    {
        LoadBlindBoxConfigs();
        LoadPlayerData();
    }

    public void LoadBlindBoxConfigs()
    {
        var reader = Game.FindUtility<BlindBoxTableLoaderUtility>();
        if (reader == null)
            Log.Warning($"{Tag} 无法获取盲盒表格加载工具，使用默认配置");
        if (Guarded.Get($"{Tag} 加载盲盒配置失败: ", () => reader?.LoadBlindBoxConfigs()) is { } boxes)
            BlindBoxConfigs.Value = boxes;
        else
            CreateDefaultBlindBoxConfigs();
        BlindBoxConfigs.Value.ForEach(BlindBoxTableLoaderUtility.LoadBlindBoxIcon);
    }

    /// <summary>Puts three boxes without entries in place of the list. One can be drawn only while the tables hold its id.</summary>
    public void CreateDefaultBlindBoxConfigs() => BlindBoxConfigs.Value =
    [
        BuiltIn("plant", "植物盲盒", BlindBoxType.Plant, 100, "包含各种稀有植物的神秘盲盒", "十连抽必出稀有植物，累计20次必出史诗植物", ["plant_rare_001", "plant_epic_001"]),
        BuiltIn("weapon", "武器盲盒", BlindBoxType.Weapon, 200, "包含各种强力武器的神秘盲盒", "十连抽必出稀有武器，累计40次必出传说武器", ["weapon_rare_001", "weapon_legendary_001"]),
        BuiltIn("mixed", "混合盲盒", BlindBoxType.Mixed, 150, "包含植物和武器的综合盲盒", "十连抽必出稀有物品，累计30次必出史诗物品", ["weapon_doctor", "plant_sunflower"]),
    ];

    public void LoadPlayerData()
    {
        PlayerBlindBoxData.Value = Storage.LoadPlayerBlindBoxData();
        TotalDrawCounts.Value = Storage.LoadTotalDrawCounts();
        CurrentSelectedBoxId.Value = Storage.LoadCurrentSelectedBoxId();
    }

    /// <summary>A box as the tables give it now, which need not be the one in <see cref="BlindBoxConfigs"/>.</summary>
    public BlindBoxConfig? GetBlindBoxConfig(string? boxId)
    {
        var reader = Game.FindUtility<BlindBoxTableLoaderUtility>();
        var box = reader?.GetBlindBoxConfig(boxId);
        if (reader == null)
            Log.Error($"{Tag} 无法获取盲盒表格加载工具");
        else if (box == null)
            Log.Error($"{Tag} 从CSV找不到盲盒配置: {boxId}");
        return box;
    }

    /// <summary>A box's history. A box never drawn gets an empty one, which is saved with the next draw of any box.</summary>
    public PlayerBlindBoxData GetPlayerBlindBoxData(string boxId)
    {
        PlayerBlindBoxData.Value.TryAdd(boxId, new PlayerBlindBoxData { boxId = boxId });
        return PlayerBlindBoxData.Value[boxId];
    }

    public void UpdatePlayerBlindBoxData(string boxId, PlayerBlindBoxData data)
    {
        PlayerBlindBoxData.Value[boxId] = data;
        Storage.SavePlayerBlindBoxData(PlayerBlindBoxData.Value);
    }

    public int GetPlayerOwnedItemCount(string boxId, string itemId) => GetPlayerBlindBoxData(boxId).ownedItems.GetValueOrDefault(itemId);

    public bool IsItemMaxQuantityReached(string boxId, string itemId) =>
        GetBlindBoxConfig(boxId)?.items.Find(item => item.itemId == itemId) is { } entry && GetPlayerOwnedItemCount(boxId, itemId) >= entry.maxQuantity;

    public int GetTotalDrawCount(string boxId) => TotalDrawCounts.Value.GetValueOrDefault(boxId);

    public void UpdateTotalDrawCount(string boxId, int count)
    {
        TotalDrawCounts.Value[boxId] = count;
        Storage.SaveTotalDrawCounts(TotalDrawCounts.Value);
    }

    private static BlindBoxConfig BuiltIn(string kind, string name, BlindBoxType type, int price, string description, string rules, List<string> guaranteed) =>
        new()
        {
            boxId = $"{kind}_box_001",
            boxName = name,
            description = description,
            winningRules = rules,
            boxIconPath = $"UI/BlindBox/{kind}_box_icon",
            type = type,
            singlePrice = price,
            tenDrawPrice = price * 9,
            guaranteedItems = guaranteed,
            guaranteedItemCount = 1,
        };
}
