namespace VornTPS;

/// <summary>Lifts the feet of the character beside it onto ground that is higher than where it stands, as on a slope or at a step.</summary>
public sealed class FootPlacement : VornTPSAction, IAnimatorIk
{
    public float MaxLift = 0.35f;

    private float m_LeftLift, m_RightLift;

    public void OnAnimatorIk()
    {
        Place(IkGoal.LeftFoot, TPSCharacter?.LeftFootBone, ref m_LeftLift);
        Place(IkGoal.RightFoot, TPSCharacter?.RightFootBone, ref m_RightLift);
    }

    private void Place(IkGoal goal, Transform? foot, ref float lift)
    {
        if (foot == null || TPSCharacter is not { IsGrounded: true, IsRolling: false, IsProne: false, IsDriving: false, IsRagdolled: false }) return;

        Vector3 above = foot.Position.WithY(Transform.Position.Y + MaxLift);
        bool isRaised = Physics.Raycast(above, Vector3.Down, out RayHit ground, MaxLift, KitLayers.Solid, QueryTriggers.Ignore);
        lift.EaseTo(isRaised ? MaxLift - ground.Distance : 0f, 20f);
        if (lift > 0.01f) anim!.Ik.SetPosition(goal, foot.Position + Vector3.Up * lift);
    }
}
