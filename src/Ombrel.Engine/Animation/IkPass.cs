namespace Ombrel.Engine;

/// <summary>Bends a humanoid's animated pose towards goals in the world. Goals hold for one frame; weights run from 0 to 1.</summary>
public sealed class IkPass
{
    private readonly Animator m_Animator;
    private readonly Limb[] m_Limbs = new Limb[4];
    private readonly List<(Transform Bone, Quaternion Rotation)> m_Bent = [];
    private Vector3 m_LookAt;
    private float m_BodyWeight;
    private float m_HeadWeight;

    internal IkPass(Animator animator) => m_Animator = animator;

    public void SetPosition(IkGoal goal, Vector3 position, float weight = 1f) => m_Limbs[(int)goal].Position = (position, weight);

    public void SetRotation(IkGoal goal, Quaternion rotation, float weight = 1f) => m_Limbs[(int)goal].Rotation = (rotation, weight);

    /// <summary>Where the limb's elbow or knee should point.</summary>
    public void SetHint(IkGoal goal, Vector3 position, float weight = 1f) => m_Limbs[(int)goal].Hint = (position, weight);

    /// <summary>Turns the spine, then the head, towards a point.</summary>
    public void SetLookAt(Vector3 position, float weight = 1f, float bodyWeight = 0f, float headWeight = 1f) =>
        (m_LookAt, m_BodyWeight, m_HeadWeight) = (position, weight * bodyWeight, weight * headWeight);

    /// <summary>Overrides a bone's animated rotation, at once and for this frame.</summary>
    public void SetLocalRotation(HumanBone bone, Quaternion rotation)
    {
        if (Borrow(bone) is { } transform) transform.LocalRotation = rotation;
    }

    /// <summary>Puts the bent bones back, so that those which no clip moves do not bend further every frame.</summary>
    internal void Undo()
    {
        for (var i = m_Bent.Count - 1; i >= 0; i--) m_Bent[i].Bone.LocalRotation = m_Bent[i].Rotation;
        m_Bent.Clear();
    }

    internal void Solve()
    {
        Look(HumanBone.Spine, m_BodyWeight);
        Look(HumanBone.Head, m_HeadWeight);
        for (var goal = IkGoal.LeftHand; goal <= IkGoal.RightFoot; goal++) Reach(goal, m_Limbs[(int)goal]);
        Array.Clear(m_Limbs);
        m_BodyWeight = m_HeadWeight = 0f;
    }

    private void Look(HumanBone bone, float weight)
    {
        if (weight <= 0f || m_Animator.GetBone(HumanBone.Head) is not { } head || Borrow(bone) is not { } transform) return;
        InverseKinematics.LookAt(transform, m_LookAt + transform.Position - head.Position, weight, maxDegrees: 80f);
    }

    private void Reach(IkGoal goal, in Limb limb)
    {
        if (limb.Position.Weight <= 0f && limb.Rotation.Weight <= 0f) return;
        var first = HumanBone.LeftUpperArm + 3 * (int)goal;
        if (Borrow(first) is not { } upper || Borrow(first + 1) is not { } lower || Borrow(first + 2) is not { } end) return;
        if (limb.Position.Weight > 0f)
        {
            var hint = Vector3.Lerp(lower.Position + NaturalBend(goal), limb.Hint.Value, Maths.Clamp01(limb.Hint.Weight));
            InverseKinematics.TwoBone(upper, lower, end, limb.Position.Value, hint, limb.Position.Weight);
        }

        if (limb.Rotation.Weight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, limb.Rotation.Value, Maths.Clamp01(limb.Rotation.Weight));
    }

    // Knees point forwards; elbows down, out and back.
    private Vector3 NaturalBend(IkGoal goal) => m_Animator.Transform.Rotation * goal switch
    {
        IkGoal.LeftHand => new Vector3(-0.4f, -0.6f, -0.3f),
        IkGoal.RightHand => new Vector3(0.4f, -0.6f, -0.3f),
        _ => new Vector3(0f, 0f, 0.8f),
    };

    private Transform? Borrow(HumanBone bone)
    {
        if (m_Animator.GetBone(bone) is not { } transform) return null;
        m_Bent.Add((transform, transform.LocalRotation));
        return transform;
    }

    private struct Limb
    {
        public (Vector3 Value, float Weight) Position;
        public (Quaternion Value, float Weight) Rotation;
        public (Vector3 Value, float Weight) Hint;
    }
}
