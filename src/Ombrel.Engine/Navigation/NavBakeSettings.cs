namespace Ombrel.Engine;

/// <summary>The walker that a navigation mesh is baked for.</summary>
public sealed class NavBakeSettings
{
    /// <summary>How far the mesh keeps from walls and drops.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>The headroom needed to pass under something.</summary>
    public float AgentHeight = 2f;

    /// <summary>The highest ledge that is walked over.</summary>
    public float StepHeight = 0.4f;

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float MaxSlope = 45f;

    /// <summary>The finest detail of the mesh. It coarsens by itself on areas beyond about 160 by 160.</summary>
    public float CellSize = 0.25f;
}
