/*
 * Holds the base's current and maximum health as observables, both 100 until SetInitialHealth
 * replaces them.
 */
namespace Ombrel;

/// <summary>The home-base health with which the current level is configured.</summary>
public sealed class BaseHealthModel : GameModel
{
    public Observable<float> CurrentHealth { get; } = new(100f);
    public Observable<float> MaxHealth { get; } = new(100f);

    public void SetInitialHealth(float initialHealth, float maxHealth)
    {
        MaxHealth.Value = maxHealth;
        // Follows the maximum, so listeners can read both. With a maximum of 100, 150 becomes 100
        // and -5 becomes 0.
        CurrentHealth.Value = MathF.Max(0f, MathF.Min(initialHealth, maxHealth));
        Log.Info($"[BaseHealthModel] 初始化基地血量: {CurrentHealth.Value}/{MaxHealth.Value}");
    }

    protected override void OnInit() => CurrentHealth.Value = MaxHealth.Value;
}
