namespace Ombrel;

/// <summary>Throws a broken piece of armour off, lets it tumble, and fades it away.</summary>
public sealed class ArmorDropAndFade : Component
{
    public const float DefaultMass = 0.5f;

    /// <summary>Radians per second; any faster and a small piece is only a blur.</summary>
    private const float FastestSpin = 9f;

    /// <summary>The horizontal impulse, the range of the upward one, and the angular one.</summary>
    public float launchForce = 6f;
    public Vector2 upwardForceRange = new(4f, 5f);
    public float torqueStrength = 5f;

    /// <summary>Seconds before the fade, and of the fade.</summary>
    public float stayDuration = 0.6f;
    public float fadeDuration = 0.8f;

    /// <summary>Shrink a piece that has nothing to fade.</summary>
    public bool useScaleFade = true;

    /// <summary>For a piece without a rigid body of its own.</summary>
    public float mass = DefaultMass;

    private float m_StartTime;
    private Renderer[] m_Renderers = [];
    private Vector3 m_InitialScale;

    protected override void OnCreate()
    {
        if (Get<AttackingAgent>() != null || Get<EnemyController>() != null || Get<EnemyWaveTracker>() != null)
        {
            Enabled = false;
            return;
        }

        (m_StartTime, m_Renderers, m_InitialScale) = (Time.Now, [.. GetAllInChildren<Renderer>()], Transform.LocalScale);

        // A copy made in the middle of a hit flash would stay lit, and one on an enemy layer would draw fire.
        foreach (Renderer renderer in m_Renderers) (renderer.Flash, renderer.Emission) = (Color.Clear, Color.Black);
        Owner.SetLayerRecursively(Layers.Default);
        Launch();
    }

    protected override void OnFrame()
    {
        float progress = Maths.Clamp01((Time.Now - m_StartTime - stayDuration) / MathF.Max(fadeDuration, 0.0001f));
        if (progress <= 0f) return;

        // A piece whose every renderer has gone has nothing left to fade, so it shrinks.
        bool faded = false;
        foreach (Renderer renderer in m_Renderers)
        {
            if (renderer == null) continue;

            renderer.Color = renderer.Color.WithAlpha(1f - progress);
            faded = true;
        }
        if (!faded && useScaleFade) Transform.LocalScale = m_InitialScale * (1f - progress);
        if (progress >= 1f) Owner.Destroy();
    }

    private void Launch()
    {
        RigidBody body = Get<RigidBody>() ?? Owner.Add<RigidBody>(added => added.Mass = mass);
        if (Get<Collider>() == null) Owner.Add<BoxCollider>(FitToPiece);

        Vector3 direction = Rng.InsideUnitSphere.WithY(0f).Normalized;
        body.AddForce(direction * launchForce + Vector3.Up * Rng.Range(upwardForceRange.X, upwardForceRange.Y), ForceMode.Impulse);
        body.AddTorque(Rng.InsideUnitSphere * torqueStrength, ForceMode.Impulse);
        body.AngularVelocity = Vector3.ClampLength(body.AngularVelocity, FastestSpin);
    }

    // It bounces on ground and scenery, and is in nobody's way.
    private void FitToPiece(BoxCollider box)
    {
        box.ExcludeLayers = ~(1 << Layers.Default);
        if (Get<MeshRenderer>()?.Mesh is { } mesh) (box.Center, box.Size) = (mesh.Bounds.Center, mesh.Bounds.Size * 0.8f);
    }
}
