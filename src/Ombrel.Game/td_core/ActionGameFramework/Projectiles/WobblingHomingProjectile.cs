namespace ActionGameFramework;

/// <summary>Drifts about for a while, then turns on its target and homes in.</summary>
public class WobblingHomingProjectile : HomingLinearProjectile
{
    /// <summary>Shortest and longest drift, in seconds.</summary>
    public Vector2 wobbleTimeRange = new(1f, 2f);

    /// <summary>Changes of direction per second.</summary>
    public float wobbleDirectionChangeSpeed = 4f;

    /// <summary>Largest swerve, in degrees per frame.</summary>
    public float wobbleMagnitude = 7f;

    /// <summary>Seconds that the turn takes.</summary>
    public float turningTime = 0.5f;

    private State m_State;
    private float m_CurrentWobbleTime, m_WobbleDuration, m_CurrentTurnTime, m_WobbleChangeTime;
    private Vector3 m_WobbleVector, m_TargetWobbleVector;

    public enum State
    {
        Wobbling,
        Turning,
        Targeting,
    }

    protected override void Fire(Vector3 firingVector)
    {
        m_TargetWobbleVector = RandomSwerve();
        m_WobbleDuration = Rng.Range(wobbleTimeRange.X, wobbleTimeRange.Y);
        base.Fire(firingVector);
        m_State = State.Wobbling;
        m_CurrentWobbleTime = 0f;
    }

    protected override void OnFrame()
    {
        // The swerve is counted in frames, so it would go on turning the shot during a pause.
        if (Time.Delta <= 0f) return;

        if (m_HomingTarget == null || m_State == State.Targeting) base.OnFrame();
        else if (m_State == State.Wobbling) Wobble();
        else Turn();
    }

    private Vector3 RandomSwerve() => new(Rng.Range(-wobbleMagnitude, wobbleMagnitude), Rng.Range(-wobbleMagnitude, wobbleMagnitude), 0f);

    private void Wobble()
    {
        m_CurrentWobbleTime += Time.Delta;
        if (m_CurrentWobbleTime >= m_WobbleDuration) (m_State, m_CurrentTurnTime) = (State.Turning, 0f);

        m_WobbleChangeTime += Time.Delta * wobbleDirectionChangeSpeed;
        if (m_WobbleChangeTime >= 1f) (m_WobbleChangeTime, m_TargetWobbleVector, m_WobbleVector) = (0f, RandomSwerve(), Vector3.Zero);

        m_WobbleVector = Vector3.Lerp(m_WobbleVector, m_TargetWobbleVector, Maths.Clamp01(m_WobbleChangeTime));
        m_Rigidbody.Velocity = Quaternion.Euler(m_WobbleVector) * m_Rigidbody.Velocity;
        LookAlong(m_Rigidbody.Velocity);
    }

    private void Turn()
    {
        m_CurrentTurnTime += Time.Delta;
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Quaternion.LookRotation(GetHeading()), Maths.Clamp01(m_CurrentTurnTime / turningTime));
        FlyNoseFirst();
        if (m_CurrentTurnTime >= turningTime) m_State = State.Targeting;
    }
}
