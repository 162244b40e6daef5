namespace Ombrel.Engine;

/// <summary>The bones of a humanoid. A model has one by naming an object exactly so.</summary>
public enum HumanBone
{
    Hips, Spine, Chest, Neck, Head,
    LeftUpperArm, LeftLowerArm, LeftHand,
    RightUpperArm, RightLowerArm, RightHand,
    LeftUpperLeg, LeftLowerLeg, LeftFoot,
    RightUpperLeg, RightLowerLeg, RightFoot,
}

/// <summary>The ends of the four limbs.</summary>
public enum IkGoal { LeftHand, RightHand, LeftFoot, RightFoot }
