namespace Ombrel;

/// <summary>
/// Swaps the materials of a figure while a status lasts. A list of materials as long as <see cref="targetRenderers"/> gives one to each;
/// any other list gives its first to all.
/// </summary>
public abstract class StatusMaterialController : Component
{
    public Renderer?[] targetRenderers = [];

    /// <summary>Recorded from the renderers when empty.</summary>
    public Material?[] normalMaterials = [];

    /// <summary>Shown together with the status's materials.</summary>
    public SceneObject? aura;
    public bool enableDebugLog;

    protected override void OnCreate() => CacheNormalMaterials();

    protected virtual void CacheNormalMaterials()
    {
        if (normalMaterials.Length == 0) normalMaterials = CurrentMaterials();
    }

    protected Material?[] CurrentMaterials() => Array.ConvertAll(targetRenderers, renderer => renderer.Live()?.Material);

    protected Material? MaterialFor(int index, Material?[] materials) =>
        materials.Length == 0 ? null : materials[materials.Length == targetRenderers.Length ? index : 0];

    /// <summary>Puts the materials on; the debug log names each renderer after <paramref name="logPrefix"/>.</summary>
    protected void PutOn(Material?[] materials, string? logPrefix = null)
    {
        for (int i = 0; i < targetRenderers.Length; i++)
        {
            if (targetRenderers[i].Live() is not { } renderer || MaterialFor(i, materials) is not { } material) continue;

            renderer.Material = material;
            if (enableDebugLog && logPrefix != null) Log.Info($"{logPrefix}{renderer.Name}");
        }
    }
}
