namespace Ombrel;

/// <summary>The settings and tallies of collectable sunlight objects. Only <see cref="TotalCoins"/> is stored.</summary>
public sealed class SunlightModel : GameModel
{
    public enum SunlightType { Energy, Coin }

    /// <summary>Seconds between periodic spawns.</summary>
    public Observable<float> SpawnInterval { get; } = new(5f);

    public Observable<int> SunlightValue { get; } = new(25);

    public Observable<float> SpawnRadius { get; } = new(10f);

    public Observable<Vector3> SpawnCenter { get; } = new();

    public Observable<float> CollectRange { get; } = new(2f);

    /// <summary>The value of all sunlight collected since the last reset, of both kinds.</summary>
    public Observable<int> TotalCollected { get; } = new();

    /// <summary>Placed and not yet collected.</summary>
    public ObservableList<SceneObject> ActiveSunlights { get; } = [];

    /// <summary>The value of all coin sunlight ever collected.</summary>
    public PrefsIntProperty TotalCoins { get; } = new("TotalCoins");
}
