/*
 * Records the materials worn when poison begins, puts the poison ones on, and returns to the
 * record when it ends. Repeated calls to ApplyPoisonVisual share one record, which ResetVisual
 * clears for the next poisoning.
 */
namespace Ombrel;

/// <summary>The look of a poisoned enemy. Ending it brings back exactly what was shown before.</summary>
public sealed class PoisonMaterialController : StatusMaterialController
{
    /// <summary>When empty, the normal materials are multiplied by <see cref="poisonTintColor"/>.</summary>
    public Material?[] poisonMaterials = [];
    public Color poisonTintColor = new(0.2f, 1f, 0.2f);

    private Material?[] m_RuntimePoisonMaterials = [];
    private Material?[]? m_PreviousMaterials;

    public void ApplyPoisonVisual()
    {
        CacheNormalMaterials();
        // The tinted copies are built once and reused, so a later change of poisonTintColor does
        // not reach them.
        if (poisonMaterials.Length == 0 && m_RuntimePoisonMaterials.Length == 0) m_RuntimePoisonMaterials = [.. targetRenderers.Select((_, i) => Tinted(i))];
        // Only the first call records; a second would otherwise save the poison look as the one to
        // restore.
        m_PreviousMaterials ??= CurrentMaterials();
        PutOn(poisonMaterials.Length > 0 ? poisonMaterials : m_RuntimePoisonMaterials, "[PoisonMaterialController] ApplyPoisonVisual ");
        aura?.SetActive(true);
    }

    public void ResetVisual()
    {
        if (m_PreviousMaterials is null) return;

        // A record of another length no longer matches the renderers one to one, so the normal
        // materials are used instead.
        bool fits = m_PreviousMaterials.Length == targetRenderers.Length;
        PutOn(fits ? m_PreviousMaterials : normalMaterials);
        if (!fits && enableDebugLog) Log.Info("[PoisonMaterialController] ResetVisual");
        m_PreviousMaterials = null;
        aura?.SetActive(false);
    }

    private Material? Tinted(int index) => MaterialFor(index, normalMaterials) is { } normal ? normal with { Color = normal.Color * poisonTintColor } : null;
}
