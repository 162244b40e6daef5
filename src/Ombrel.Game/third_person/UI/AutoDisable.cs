namespace VornTPS;

/// <summary>Switches its object off a while after its start.</summary>
public sealed class AutoDisable : Component
{
    public float SecondsToDisable = 5f;

    protected override void OnStart() => CallLater(() => Owner.SetActive(false), SecondsToDisable);
}
