/*
 * Adds its amount to the live level's currency when paid; with no level or currency at hand it
 * logs a warning and adds nothing.
 */
namespace Ombrel;

/// <summary>Adds to the sunlight that pays for towers.</summary>
public sealed class InGameSunlightItem : BattlePickup
{
    public int SunlightAmount = 1;

    public override void Initialize(int amount) => SunlightAmount = amount;

    protected override void Pay()
    {
        if (LevelManager.instance.Live()?.currency is { } sunlight) sunlight.AddCurrency(SunlightAmount);
        else Log.Warning("[InGameSunlightItem] 无法获取LevelManager或currency，阳光收集失败");
    }
}
