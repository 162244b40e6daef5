/*
 * Puts on the slow materials and aura, and on reset goes back to the recorded normal materials;
 * entering or leaving the pool resets too, so a reused enemy does not start out looking slowed.
 */
namespace Ombrel;

/// <summary>The look of a slowed enemy.</summary>
public sealed class SlowMaterialController : StatusMaterialController, IPoolableLifecycle
{
    public Material?[] slowMaterials = [];

    public void ApplySlowVisual()
    {
        CacheNormalMaterials();
        PutOn(slowMaterials, "[SlowMaterialController] 应用减速材质到 ");
        aura?.SetActive(true);
    }

    public void ResetVisual()
    {
        aura?.SetActive(false);
        if (normalMaterials.Length == 0) return;

        PutOn(normalMaterials);
        if (enableDebugLog) Log.Info("[SlowMaterialController] 恢复正常材质");
    }

    public void OnGetFromPool() => ResetVisual();

    public void OnReturnToPool() => ResetVisual();

    protected override void CacheNormalMaterials()
    {
        // The base makes the same check, but returning here keeps the log to the call that
        // records.
        if (normalMaterials.Length > 0) return;

        base.CacheNormalMaterials();
        if (enableDebugLog && targetRenderers is [{ } only]) Log.Info($"[SlowMaterialController] 自动缓存 {only.Name} 的正常材质 {only.Material.Name}");
    }
}
