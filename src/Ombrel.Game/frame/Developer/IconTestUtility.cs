/*
 * Runs lookups, validation and cache clearing of the icon manager on key presses and logs what
 * comes of them. OnStart prints the key list once, and OnFrame then checks the keys and starts at
 * most one action per frame. Both do nothing while enableTestMode is off, but OnFrame reads it
 * anew each frame, so it can be switched during play.
 */
namespace Ombrel;

/// <summary>Drives <see cref="IconManagerUtility"/> from function keys.</summary>
public sealed class IconTestUtility : Component
{
    private const string Tag = "[IconTestUtility]";

    public bool enableTestMode = true;
    public Key testIconManagerKey = Key.F5;
    public Key testInvalidIconKey = Key.F6;
    public Key clearCacheKey = Key.F7;
    public Key testFixedIconKey = Key.F8;

    private static IconManagerUtility Icons => Game.Utility<IconManagerUtility>();

    protected override void OnStart()
    {
        if (!enableTestMode)
            return;
        Log.Info($"{Tag} 图标测试工具已启动");
        Log.Info($"{Tag} {testIconManagerKey}: 测试图标管理器");
        Log.Info($"{Tag} {testInvalidIconKey}: 测试无效图标");
        Log.Info($"{Tag} {clearCacheKey}: 清理缓存");
        Log.Info($"{Tag} {testFixedIconKey}: 测试指定图标");
    }

    protected override void OnFrame()
    {
        if (!enableTestMode)
            return;
        // The order of the chain settles ties: if several keys go down in the same frame, only the
        // first match runs.
        if (Input.Pressed(testIconManagerKey))
            LookUp(("plant_001", ItemType.Plant), ("weapon_001", ItemType.Weapon));
        else if (Input.Pressed(testFixedIconKey))
            LookUp(("weapon_deserteagle", ItemType.Weapon), ("plant_cornwarrior", ItemType.Plant));
        else if (Input.Pressed(testInvalidIconKey))
            ValidateBrokenIcons();
        else if (Input.Pressed(clearCacheKey))
            Icons.ClearCache();
        else
            return;
        // Reached only after an action, because the last branch returns; the line thus shows the
        // cache as that action left it.
        Log.Info($"{Tag} {Icons.GetCacheInfo()}");
    }

    private static void LookUp(params (string Id, ItemType Type)[] items)
    {
        foreach (var (id, type) in items)
            Log.Info($"{Tag} {id}: {(Icons.GetItemIcon(id, type) != null ? "获取成功" : "获取失败")}");
    }

    private static void ValidateBrokenIcons()
    {
        // Tries two kinds of broken icon, a missing sprite and one on a texture of zero size
        // without pixels. The returned icons are ignored, as only the manager's handling is
        // exercised.
        Icons.ValidateAndGetValidIcon(null, "plant_001", ItemType.Plant);
        Icons.ValidateAndGetValidIcon(new Sprite(new Texture(0, 0, () => [])), "plant_001", ItemType.Plant);
        Icons.CleanInvalidCache();
    }
}
