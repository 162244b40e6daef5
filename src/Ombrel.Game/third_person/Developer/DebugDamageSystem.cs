/*
 * Finds the body beside it at start, logs how many parts it has and opens a panel of its settings.
 * Pressing the key then logs, for each part, the bone type, the multiplier and the resulting
 * damage, without dealing any.
 */
namespace VornTPS;

/// <summary>A developer's aid: a key lists what a hit would do to each part of the body beside it.</summary>
public sealed class DebugDamageSystem : Component
{
    public bool EnableDebug = true;
    public Key DebugKey = Key.D;
    public float TestDamage = 20f;

    private DamageableBody? m_Body;
    private SceneObject? m_PanelStand;

    /// <summary>
    /// Without a body this is an empty list, so the callers need no null check.
    /// </summary>
    private List<DamageableBodyPart> Parts => m_Body?.AllParts ?? [];

    /// <summary>
    /// The first match wins, so a bone whose name fits both head and spine counts as head.
    /// </summary>
    public static string GetBoneType(Transform bone) =>
        DamageableBody.NameHas(bone.Owner, "head") ? "头部"
        : DamageableBody.NameHas(bone.Owner, "spine", "chest", "hips") ? "躯干"
        : DamageableBody.NameHas(bone.Owner, "leg", "foot") ? "腿部"
        : DamageableBody.NameHas(bone.Owner, "arm", "hand") ? "手臂" : "其他";

    public void ShowDamageInfo()
    {
        if (Parts.Count == 0)
        {
            Log.Warning("[DebugDamageSystem] 没有可伤害部位");
            return;
        }

        Log.Info("=== 伤害系统调试信息 ===");
        Log.Info($"基础伤害: {TestDamage}");
        Log.Info($"可伤害部位数量: {Parts.Count}");
        foreach (DamageableBodyPart part in Parts)
        {
            // With a multiplier of 1.5 and the default damage of 20, the last figure is 30.0.
            Log.Info($"部位: {part.Name} | 类型: {GetBoneType(part.Transform)} | 倍率: {part.DamageMultiplier:F1} | 实际伤害: {part.DamageMultiplier * TestDamage:F1}");
        }
        Log.Info("========================");
    }

    protected override void OnStart()
    {
        m_Body = Get<DamageableBody>();
        if (m_Body == null) Log.Error("[DebugDamageSystem] 未找到DamageableBody组件");
        else Log.Info($"[DebugDamageSystem] 找到 {Parts.Count} 个可伤害部位");
        // The panel depends on the setting at start, while the key checks it on every frame.
        if (EnableDebug) OpenPanel();
    }

    protected override void OnFrame()
    {
        if (EnableDebug && Input.Pressed(DebugKey)) ShowDamageInfo();
    }

    /// <summary>
    /// The stand is an object of its own, so it has to be destroyed here.
    /// </summary>
    protected override void OnDestroy() => m_PanelStand.Live()?.Destroy();

    private void OpenPanel()
    {
        // A box goes with the object that it is opened on, and this one turns and moves.
        m_PanelStand = new SceneObject("Damage Debug Panel");
        DebugBox box = DebugBox.Open(m_PanelStand.Transform, new Rect(10f, 200f, 300f, 200f), "伤害系统调试")
            .Line(() => $"按 {DebugKey} 键显示伤害信息").Line(() => $"基础伤害: {TestDamage}").Line(() => $"可伤害部位: {Parts.Count}");
        // The multipliers are read from the body, so without one the panel ends here.
        if (m_Body is not { } body) return;

        box.Line(() => $"头部倍率: {body.HeadDamageIntensity}").Line(() => $"躯干倍率: {body.TorsoDamageIntensity}")
            .Line(() => $"腿部倍率: {body.LegsDamageIntensity}").Line(() => $"手臂倍率: {body.ArmsDamageIntensity}");
    }
}
