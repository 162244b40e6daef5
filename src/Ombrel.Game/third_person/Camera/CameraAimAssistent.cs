namespace VornTPS;

/// <summary>Draws the view of the rig beside it towards a target that is already under its middle.</summary>
public sealed class CameraAimAssistent : Component
{
    public float DistanceToDetect = 50f;
    public LayerMask TargetLayer;
    public float AssistentForce = 3f;

    /// <summary>The tags that count, each with the height above the object's position to aim at.</summary>
    public (string Tag, float UpOffset)[] TargetsTagsAndOffsets = [(BattleTags.Enemy, 1f)];

    private VornCameraController? m_Rig;

    public SceneObject? ObjectInCameraCenter { get; private set; }

    protected override void OnStart() => m_Rig = Get<VornCameraController>();

    protected override void OnFrame()
    {
        ObjectInCameraCenter = m_Rig?.GetObjectOnCameraCenter(DistanceToDetect, TargetLayer);
        foreach ((string tag, float upOffset) in TargetsTagsAndOffsets)
        {
            if (ObjectInCameraCenter?.Tag != tag) continue;

            Vector3 angles =
                Quaternion.LookRotation(ObjectInCameraCenter.Transform.Position + Vector3.Up * upOffset - m_Rig!.mCamera!.Transform.Position).EulerAngles;
            m_Rig.rotxtarget = Maths.LerpAngle(m_Rig.rotxtarget, angles.X, AssistentForce * Time.Delta);
            m_Rig.rotytarget = Maths.LerpAngle(m_Rig.rotytarget, angles.Y, AssistentForce * Time.Delta);
        }
    }
}
