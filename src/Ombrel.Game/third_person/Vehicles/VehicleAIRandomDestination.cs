namespace VornTPS;

/// <summary>Sends the <see cref="VehicleAI"/> beside it to one random place after another.</summary>
public sealed class VehicleAIRandomDestination : Component, IGizmo
{
    public enum Modes { RelativePosition, WorldPosition }

    /// <summary>About the vehicle, or about the world's origin.</summary>
    public Modes RandomMode;

    /// <summary>A new place is drawn after this many seconds, and when the vehicle is this near the last.</summary>
    public float RefreshRate = 10f, RefreshByDistance = 10f;

    /// <summary>Half the side of the square that places are drawn from.</summary>
    public float Range = 50f;

    public VehicleAI? Vehicle { get; private set; }

    public Vector3 RandomDestination { get; private set; }

    private Vector3 Center => RandomMode == Modes.RelativePosition ? Transform.Position : Vector3.Zero;

    public void Refresh()
    {
        if (Vehicle == null) return;
        Vehicle.Destination = RandomDestination = Center + new Vector3(Rng.Range(-Range, Range), 0f, Rng.Range(-Range, Range));
        Vehicle.RecalculatePath();
    }

    public void DrawGizmos() => Gizmos.Box(Center, new Vector3(Range, 0f, Range), Quaternion.Identity, Color.White);

    protected override void OnStart()
    {
        Vehicle = Get<VehicleAI>();
        Refresh();
        CallRepeating(Refresh, RefreshRate, RefreshRate);
    }

    protected override void OnFrame()
    {
        if (Transform.DistanceTo(RandomDestination) < RefreshByDistance) Refresh();
    }
}
