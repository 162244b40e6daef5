namespace TowerDefense;

/// <summary>Lends range rings to the selected tower or to the ghost: one for each part of the tower that has a reach.</summary>
public class RadiusVisualizerController : Component
{
    /// <summary>The ring's template, one unit across.</summary>
    public SceneObject? radiusVisualizerPrefab;
    public float radiusVisualizerHeight = 0.02f;

    /// <summary>The rings' rotation in degrees.</summary>
    public Vector3 localEuler;

    private readonly List<SceneObject?> m_RadiusVisualizers = [];

    /// <summary>Shows the tower's rings on the ghost, or without one on the tower itself. No tower hides them.</summary>
    public void SetupRadiusVisualizers(Tower? tower, Transform? ghost = null)
    {
        HideRadiusVisualizers();
        if (tower == null || radiusVisualizerPrefab == null) return;

        TowerLevel? level = tower.currentTowerLevel.Live() ?? tower.levels.ElementAtOrDefault(tower.currentLevel);
        List<ITowerRadiusProvider> providers = level?.GetRadiusVisualizers() ?? [];
        for (int i = 0; i < providers.Count; i++)
        {
            if (i == m_RadiusVisualizers.Count) m_RadiusVisualizers.Add(null);
            SceneObject ring = m_RadiusVisualizers[i] = m_RadiusVisualizers[i].Live() ?? radiusVisualizerPrefab.Clone();
            Show(ring, providers[i], ghost ?? tower.Transform);
        }
    }

    public void HideRadiusVisualizers()
    {
        foreach (SceneObject? ring in m_RadiusVisualizers)
        {
            if (ring == null) continue;

            ring.Transform.SetParent(Transform);
            ring.SetActive(false);
        }
    }

    private void Show(SceneObject ring, ITowerRadiusProvider provider, Transform parent)
    {
        ring.SetActive(true);
        ring.Transform.SetParent(parent);
        ring.Transform.LocalPosition = new Vector3(0f, radiusVisualizerHeight, 0f);
        ring.Transform.LocalScale = new Vector3(provider.effectRadius * 2f);
        ring.Transform.LocalEulerAngles = localEuler;
        if (ring.Get<RadiusVisualiserAppearance>() is { } appearance) appearance.ApplyProviderColor(provider.effectColor);
        else ring.Get<Renderer>()?.Color = provider.effectColor;
    }
}
