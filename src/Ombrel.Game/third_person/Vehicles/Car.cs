/*
 * Translates axles into the wheel data of the base class and passes it steering, throttle and
 * brake ahead of the base's own frame work. The overturn check follows the base's fixed step.
 */
namespace VornTPS;

/// <summary>A vehicle made of axles, which the move axes drive and the jump button brakes.</summary>
public sealed class Car : Vehicle
{
    public List<Axle> Axles = [];
    public VehicleOverturnCheck Overturn = new();

    /// <summary>Turned about its own z axis with the steering.</summary>
    public Transform? SteeringWheel;

    /// <summary>
    /// Each axle gives two wheels, left then right, with the same drive and steering angle, so two
    /// axles make four entries. Later changes to Axles count only once this runs again.
    /// </summary>
    public override void UpdateWheelsData() => WheelsData = [.. Axles.SelectMany(axle => (WheelData[])
    [
        new(axle.Left, axle.LeftMesh, false, axle.Drive, 1f, axle.MaxSteerAngle),
        new(axle.Right, axle.RightMesh, false, axle.Drive, 1f, axle.MaxSteerAngle),
    ])];

    public override void DrawGizmos()
    {
        base.DrawGizmos();
        VehicleGizmo.Draw(Overturn, Transform);
    }

    protected override void OnFrame()
    {
        // A vehicle that is off gets zeros, so the last throttle does not linger after
        // DriveVehicles clears IsOn. Without UseDefaultInputs the three values are left to other
        // code.
        if (UseDefaultInputs) (Steer, Throttle, Brake) = IsOn ? ReadInput() : default;
        base.OnFrame();
        // The angle is set afresh rather than added up: a FinalSteer of 0.5 gives -25 degrees, and
        // 0 brings the wheel back to centre.
        SteeringWheel?.LocalRotation = Quaternion.Euler(0f, 0f, -50f * FinalSteer);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        Overturn.OverturnCheck(Transform);
        if (Overturn.EnableAntiOverturn) Overturn.AntiOverturn(Transform);
    }

    private static (float Steer, float Throttle, float Brake) ReadInput() => (
        VornInput.GetAxis(VornInput.Axis.MoveHorizontal),
        VornInput.GetAxis(VornInput.Axis.MoveVertical),
        VornInput.GetButton(VornInput.Buttons.JumpButton) ? 1f : 0f);

    public sealed class Axle
    {
        public WheelCollider? Left, Right;
        public Transform? LeftMesh, RightMesh;

        /// <summary>Its share of the engine's torque.</summary>
        public float Drive = 1f;

        public float MaxSteerAngle;
    }
}
