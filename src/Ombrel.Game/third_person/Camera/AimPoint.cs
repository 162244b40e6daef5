namespace VornTPS;

/// <summary>Tells the character beside it what to aim at, for views in which that is not the middle of the screen.</summary>
public abstract class AimPoint : Component
{
    private VornCharacterController? m_Character;

    /// <summary>The zero vector while disabled.</summary>
    public Vector3 AimPosition { get; private set; }

    protected abstract Vector3 FindAim(VornCharacterController character);

    protected override void OnStart() => m_Character = Get<VornCharacterController>();

    protected override void OnFrame() => m_Character?.LookAtPosition = AimPosition = FindAim(m_Character);

    protected override void OnDisable()
    {
        AimPosition = Vector3.Zero;
        m_Character?.LookAtPosition = Vector3.Zero;
    }
}
