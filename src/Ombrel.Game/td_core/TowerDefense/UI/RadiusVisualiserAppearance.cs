/*
 * Sets the renderer's colour from a provider or from the override, which is written again in each
 * late frame while it applies, so that a colour set elsewhere does not last.
 */
namespace TowerDefense;

/// <summary>Colours a range ring: by default in one colour, whatever its tower asks for.</summary>
public class RadiusVisualiserAppearance : Component
{
    public bool useOverrideColor = true;
    public Color overrideColor = Color.FromBytes(46, 146, 141, 50);
    public float providerAlphaMultiplier = 1f;
    public bool applyInPlayMode = true;

    private Renderer? m_Renderer;

    private bool IsOverridden => useOverrideColor && applyInPlayMode;

    /// <summary>
    /// Without the override only the alpha changes, up to 1: 0.5 with a multiplier of 3 gives 1.
    /// </summary>
    public void ApplyProviderColor(Color color) => Apply(IsOverridden ? overrideColor : color.WithAlpha(Maths.Clamp01(color.A * providerAlphaMultiplier)));

    protected override void OnEnable() => KeepOverride();

    protected override void OnLateFrame() => KeepOverride();

    private void KeepOverride()
    {
        if (IsOverridden) Apply(overrideColor);
    }

    private void Apply(Color color) => (m_Renderer ??= Get<Renderer>())?.Color = color;
}
