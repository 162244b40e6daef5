/*
 * Holds a value and a type until it is collected, then hands itself to the sunlight system once.
 * The type picks the renderer's color in OnStart, so Initialize has to run before that to affect
 * it.
 */
namespace Ombrel;

/// <summary>A sunlight object that a <see cref="SunlightCollector"/> can take.</summary>
public sealed class SunlightItem : HoveringItem
{
    public static readonly Color EnergyColor = new(1f, 235f / 255f, 4f / 255f);
    public static readonly Color CoinColor = new(1f, 0.84f, 0f);

    public int Value = 25;
    public SunlightModel.SunlightType SunlightType;
    public bool isCollected;
    public Color sunlightColor = EnergyColor;

    public void Initialize(int value, SunlightModel.SunlightType type) => (Value, SunlightType) = (value, type);

    /// <summary>Books it and removes it; only the first call counts.</summary>
    public void Collect()
    {
        if (isCollected) return;
        // Set before the system is called, so a listener that calls Collect again during the
        // booking returns at the check above.
        isCollected = true;
        Game.System<SunlightSystem>().CollectSunlight(this);
        Log.Info($"[SunlightItem] 阳光被收集，价值: {Value}");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Owner.GetOrAdd<SoundSource>();
        Get<MeshRenderer>()?.Color = SunlightType == SunlightModel.SunlightType.Coin ? CoinColor : EnergyColor;
        IncludePlayerLayers();
    }
}
