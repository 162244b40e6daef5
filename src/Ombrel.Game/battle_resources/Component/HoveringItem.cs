namespace Ombrel;

/// <summary>Something to pick up, which turns and bobs where it was placed.</summary>
public abstract class HoveringItem : Component
{
    /// <summary>Degrees per second about its own up axis.</summary>
    public float rotationSpeed = 90f;

    /// <summary>Radians per second.</summary>
    public float bobSpeed = 2f;

    public float bobHeight = 0.2f;
    public ParticleEmitter? collectEffect;
    public SoundClip? collectSound;

    private Vector3 m_StartPosition;
    private float m_BobTime;

    protected override void OnStart()
    {
        m_StartPosition = Transform.Position;
        m_BobTime = Rng.Range(0f, MathF.Tau);
    }

    protected override void OnFrame()
    {
        Transform.Rotate(Vector3.Up, rotationSpeed * Time.Delta);
        m_BobTime += bobSpeed * Time.Delta;
        Transform.Position = m_StartPosition + Vector3.Up * (bobHeight * MathF.Sin(m_BobTime));
    }

    /// <summary>Lets its triggers meet the player, whatever the layer table says.</summary>
    protected void IncludePlayerLayers()
    {
        var player = LayerMask.Of("PlacementGhosts", "Player");
        if (player == LayerMask.None) return;
        foreach (Collider collider in GetAllInChildren<Collider>(includeInactive: true))
        {
            if (collider.IsTrigger) (collider.IncludeLayers, collider.ExcludeLayers) = (player, LayerMask.None);
        }
    }
}
