namespace VornTPS;

/// <summary>A crank that turns with the drive of a pedalled vehicle, and keeps its pedals level.</summary>
public sealed class BikePedal : Component
{
    public WheelCollider? BackWheel;
    public float PedalRotateSpeed = 0.2f;
    public Transform? RightPedal, LeftPedal;

    /// <summary>The pedals keep its up; the bike's when unset.</summary>
    public Transform? FootUpOrientator;

    public Transform? RightFootTarget, LeftFootTarget;

    public Vehicle? Bike { get; private set; }

    protected override void OnStart()
    {
        Bike = GetInParent<Vehicle>();
        FootUpOrientator ??= Bike?.Transform;
    }

    protected override void OnFrame()
    {
        if (BackWheel == null || FootUpOrientator == null || RightFootTarget == null || LeftFootTarget == null || Bike is not { IsGrounded: true }) return;
        float degrees = Time.Delta * BackWheel.MotorTorque * PedalRotateSpeed * MathF.Abs(Bike.ForwardSpeed) / Bike.Engine.MaxForwardSpeed;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.Euler(degrees, 0f, 0f));
        RightPedal?.TurnUpTowards(FootUpOrientator.Up, 1f);
        LeftPedal?.TurnUpTowards(FootUpOrientator.Up, 1f);
    }
}
