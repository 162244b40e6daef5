/*
 * Resolves an item id and type to a sprite that can be drawn. GetItemIcon answers from the cache
 * or runs LoadIconFromResources, which tries three sources in turn and takes the first valid icon.
 * ValidateAndGetValidIcon sits on top and decides between an icon that the caller already holds
 * and the one looked up. IsDrawable is the one test of validity, applied both when an icon is
 * found and when it is read back from the cache.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ombrel;

/// <summary>Finds and caches item icons: from the shop, then from the catalogue, then from the resources.</summary>
public sealed class IconManagerUtility : IUtility
{
    private const string Tag = "[IconManagerUtility]";

    private readonly Dictionary<string, Sprite> m_IconCache = [];

    /// <summary>The item's icon, or null. A miss is not cached.</summary>
    public Sprite? GetItemIcon(string? itemId, ItemType itemType)
    {
        if (string.IsNullOrEmpty(itemId))
        {
            Log.Warning($"{Tag} 物品ID为空");
            return null;
        }

        // The type is part of the key, so one id asked for as a plant and as a weapon has two
        // entries.
        var key = $"{itemType}_{itemId}";
        if (m_IconCache.TryGetValue(key, out var cached) && IsSpriteValid(cached))
            return cached;
        // Drops an entry whose sprite has become invalid, so that a failed reload does not leave
        // it behind; with no entry it does nothing.
        m_IconCache.Remove(key);

        if (LoadIconFromResources(itemId, itemType) is not { } icon)
            return null;
        Log.Info($"{Tag} 成功加载并缓存图标: {key}");
        return m_IconCache[key] = icon;
    }

    /// <summary>The icon to show. The catalogue's wins for plants and weapons; other items keep their own while it is valid.</summary>
    public Sprite? ValidateAndGetValidIcon(Sprite? current, string? itemId, ItemType itemType)
    {
        var hasId = !string.IsNullOrEmpty(itemId);
        // The pattern covers both types, so hasId applies to weapons as well. When the lookup
        // finds nothing, the caller's own icon is still considered below. GetItemIcon asks the
        // shop first, so the expected icon may be the shop's.
        if (hasId && itemType is ItemType.Plant or ItemType.Weapon && GetItemIcon(itemId, itemType) is { } expected)
        {
            if (IsSpriteValid(current) && current != expected)
                Log.Warning($"{Tag} Icon mismatch, use expected. itemId={itemId}, type={itemType}, current={current.Name}, expected={expected.Name}");
            return expected;
        }

        if (IsSpriteValid(current))
            return current;
        Log.Warning(current == null ? $"{Tag} Sprite为空，物品ID: {itemId}" : $"{Tag} Sprite无效，尝试重新加载: {itemId}");
        // For a plant or weapon with an id this is a second search, since the miss above was not
        // cached.
        return hasId ? GetItemIcon(itemId, itemType) : null;
    }

    /// <summary>Looks the icon up without the cache.</summary>
    public Sprite? LoadIconFromResources(string itemId, ItemType itemType)
    {
        try
        {
            // Each source gives null for a missing or invalid icon, which lets the next one run;
            // later sources are not asked once one succeeds. An exception in any of them ends the
            // whole search, so the remaining ones are not tried.
            return FromShop(itemId) ?? FromCatalogue(itemId, itemType) ?? FromFolder(itemId, itemType);
        }
        catch (Exception e)
        {
            Log.Error($"{Tag} 加载图标时发生错误: {e.Message}");
            return null;
        }
    }

    public bool IsSpriteValid([NotNullWhen(true)] Sprite? sprite) => IsDrawable(sprite);

    /// <summary>
    /// A sprite named "Default" or "Sprite" passes whatever its size. Any other needs both sides
    /// above zero: 64 by 0 fails.
    /// </summary>
    internal static bool IsDrawable([NotNullWhen(true)] Sprite? sprite) =>
        sprite != null && (sprite.Name is "Default" or "Sprite" || sprite.Size is { X: > 0, Y: > 0 });

    public void ClearCache()
    {
        m_IconCache.Clear();
        Log.Info($"{Tag} 图标缓存已清理");
    }

    public void CleanInvalidCache()
    {
        // The list is completed before anything is removed, so the dictionary is not changed while
        // it is being read, and the count is there for the log.
        var invalid = m_IconCache.Where(entry => !IsSpriteValid(entry.Value)).ToList();
        invalid.ForEach(entry => m_IconCache.Remove(entry.Key));
        if (invalid.Count > 0)
            Log.Info($"{Tag} 清理了 {invalid.Count} 个无效的缓存项");
    }

    public string GetCacheInfo()
    {
        var valid = m_IconCache.Values.Count(IsSpriteValid);
        return $"缓存总数: {m_IconCache.Count}, 有效: {valid}, 无效: {m_IconCache.Count - valid}";
    }

    private Sprite? FromShop(string itemId) =>
        Accept(Game.Ask(new GetShopItemsQuery()).FirstOrDefault(item => item.Content?.Id == itemId)?.Icon, "从商店数据获取图标", itemId);

    private Sprite? FromCatalogue(string itemId, ItemType itemType) => itemType switch
    {
        ItemType.Plant => Accept(Game.Ask(new GetPlantDataQuery()).FirstOrDefault(plant => plant.Id == itemId)?.Icon, "从植物数据获取图标", itemId),
        ItemType.Weapon => Accept(Game.Ask(new GetWeaponDataQuery()).FirstOrDefault(gun => gun.Id == itemId)?.Icon, "从武器数据获取图标", itemId),
        _ => null,
    };

    private Sprite? Accept(Sprite? icon, string source, string itemId)
    {
        if (!IsSpriteValid(icon))
            return null;
        Log.Info($"{Tag} {source}: {itemId} -> {icon.Name}");
        return icon;
    }

    private Sprite? FromFolder(string itemId, ItemType itemType)
    {
        // An undefined type value is looked up in the Plant folder, so the path always holds a
        // named type.
        var path = $"UI/ShopItems/{(Enum.IsDefined(itemType) ? itemType : ItemType.Plant)}/{itemId}";
        Log.Info($"{Tag} 尝试直接加载图标: {path}");
        var icon = Resources.Load<Sprite>(path);
        if (!IsSpriteValid(icon))
        {
            Log.Warning($"{Tag} 直接加载图标失败: {path}");
            return null;
        }

        Log.Info($"{Tag} 成功直接加载图标: {icon.Name}");
        return icon;
    }
}
