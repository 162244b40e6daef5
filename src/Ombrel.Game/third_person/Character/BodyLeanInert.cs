namespace VornTPS;

/// <summary>Leans a running character into its turns.</summary>
public sealed class BodyLeanInert : Component
{
    /// <summary>A bone that no clip turns.</summary>
    public Transform? RootBone;

    /// <summary>Degrees of lean in a turn right about at running speed.</summary>
    public float Intensity = 70f;

    private VornCharacterBrain? m_Character;

    protected override void OnStart() => m_Character = Get<VornCharacterBrain>();

    protected override void OnFrame() => Lean(m_Character is { FiringMode: false } body ? body.BodyRotation * body.VelocityMultiplier : 0f);

    protected override void OnDisable() => Lean(0f);

    private void Lean(float share)
    {
        if (RootBone != null) RootBone.LocalRotation = Quaternion.Euler(0f, 0f, -Intensity * share);
    }
}
