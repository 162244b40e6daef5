namespace VornTPS;

/// <summary>Lets a hat fall, by physics or along a bouncing curve, and then removes it.</summary>
public sealed class HatDropController : Component
{
    private const float CurveFall = 2f;
    private const float SpinSpeed = 90f;

    /// <summary>Seconds of falling; a fall by physics takes about twice as long.</summary>
    public float dropDuration = 2f;
    public float destroyDelay = 5f;
    public Curve dropCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float bounceHeight = 0.5f;
    public int bounceCount = 2;
    public bool usePhysics = true;

    /// <summary>Kept with the other settings; the fall itself takes the world's gravity.</summary>
    public float gravity = 9.8f;

    /// <summary>The height of each bounce as a share of the one before.</summary>
    public float bounceDamping = 0.7f;

    /// <summary>The speed, in the hat's own axes, at which a hat with a body leaves the head.</summary>
    public Vector3 knockVelocity;

    /// <summary>Where the hat was when it started, in the world.</summary>
    public Vector3 startPosition, startRotation;

    /// <summary>Seconds counted by the fall so far.</summary>
    public float dropTimer;

    private RigidBody? m_Body;

    public bool isDropping { get; private set; }

    public void StartDropAnimation()
    {
        if (isDropping) return;

        (isDropping, dropTimer) = (true, 0f);

        // A falling hat must not go on turning with the head.
        Transform.SetParent(null);
        if (m_Body != null) Release(m_Body);
        StartRoutine(Drop());
    }

    public float CalculateBounceValue(float progress)
    {
        if (bounceCount <= 0) return 0f;

        float bounces = progress * bounceCount, done = MathF.Floor(bounces);
        return MathF.Sin((bounces - done) * MathF.PI) * MathF.Pow(bounceDamping, done);
    }

    public void DestroyHat()
    {
        Log.Info("帽子已销毁");
        Owner.Destroy();
    }

    public void ResetHatPosition()
    {
        if (isDropping) return;

        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (m_Body != null) (m_Body.IsKinematic, m_Body.Velocity, m_Body.AngularVelocity) = (true, Vector3.Zero, Vector3.Zero);
    }

    protected override void OnStart()
    {
        m_Body = Get<RigidBody>();
        if (m_Body == null && usePhysics) m_Body = Owner.Add<RigidBody>(body => (body.Mass, body.Drag, body.AngularDrag) = (0.1f, 0.5f, 0.5f));
        if (Get<Collider>() == null) Owner.Add<BoxCollider>();
        (startPosition, startRotation) = (Transform.Position, Transform.EulerAngles);
    }

    private void Release(RigidBody body)
    {
        (body.IsKinematic, body.UseGravity) = (false, true);
        body.Velocity = Transform.TransformDirection(knockVelocity);
        body.AngularVelocity = Vector3.Cross(Vector3.Up, body.Velocity) * 2f;
        foreach (Collider collider in GetAll<Collider>()) collider.Enabled = true;
    }

    private IEnumerator<Wait> Drop()
    {
        Vector3 start = Transform.Position;
        while (dropTimer < dropDuration)
        {
            dropTimer += Time.Delta;
            if (usePhysics && m_Body != null) yield return Wait.Frame;
            else FollowCurve(start, dropTimer / dropDuration);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(destroyDelay);
        DestroyHat();
    }

    private void FollowCurve(Vector3 start, float progress)
    {
        float height = CalculateBounceValue(progress) * bounceHeight - CurveFall * Maths.Clamp01(dropCurve.Evaluate(progress));
        Transform.Position = start + Vector3.Up * height;
        Transform.LocalRotation *= Quaternion.Euler(0f, 0f, SpinSpeed * Time.Delta);
    }
}
