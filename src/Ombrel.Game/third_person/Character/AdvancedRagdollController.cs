namespace VornTPS;

/// <summary>Knocks a character off its feet: it lies limp until its body has come to rest, and then gets up again.</summary>
public sealed class AdvancedRagdollController : Component
{
    public enum RagdollState { Animated, WaitStablePosition, Ragdolled, BlendToAnim }

    public RagdollState State;

    /// <summary>The least seconds spent on the ground.</summary>
    public float TimeToGetUp = 1.5f;
    public float BlendTime = 0.4f;

    private VornCharacterBrain? m_Character;
    private float m_Timer;

    public void Fall() => (State, m_Timer) = (RagdollState.Ragdolled, 0f);

    protected override void OnStart() => m_Character = Get<VornCharacterBrain>();

    protected override void OnFrame()
    {
        if (State == RagdollState.Animated || m_Character is not { IsDead: false } character) return;

        m_Timer += Time.Delta;
        if (State == RagdollState.Ragdolled && m_Timer >= TimeToGetUp) State = RagdollState.WaitStablePosition;
        if (State != RagdollState.BlendToAnim && character is { IsGrounded: true, rb: { } body })
        {
            // A character's capsule has no friction of its own.
            body.Velocity = Vector3.MoveTowards(body.Velocity, Vector3.Up * body.Velocity.Y, 12f * Time.Delta);
            if (State == RagdollState.WaitStablePosition && body.Velocity.Length() < 0.5f) (State, m_Timer) = (RagdollState.BlendToAnim, 0f);
        }

        if (State != RagdollState.BlendToAnim || m_Timer < BlendTime) return;

        State = RagdollState.Animated;
        character.enableMove();
    }
}
