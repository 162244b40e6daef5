/*
 * Sets inverse-kinematics goals for the hands, feet, spine and gaze of an animator. The hand and
 * foot methods end in Reach, which gives one goal its position, rotation and hint. Those that take
 * a Transform read its pose at the time of the call, so a moving target needs a new call in each
 * pass.
 */
namespace VornTPS;

/// <summary>Poses of single limbs, for an animator's inverse-kinematics pass. Knee hints are in the character's axes.</summary>
public static class VornInverseKinematicExtension
{
    public static void SetLeftHandOn(this Animator animator, Transform target, float weight) =>
        animator.Reach(IkGoal.LeftHand, target.Position, target.Rotation, weight);

    public static void SetRightHandOn(this Animator animator, Transform target, float weight) =>
        animator.Reach(IkGoal.RightHand, target.Position, target.Rotation, weight);

    public static void SetLeftFootOn(this Animator animator, Transform target, float weight, Vector3 hint, float hintWeight) =>
        animator.SetLeftFootOn(target.Position, target.Rotation, weight, hint, hintWeight);

    public static void SetRightFootOn(this Animator animator, Transform target, float weight, Vector3 hint, float hintWeight) =>
        animator.SetRightFootOn(target.Position, target.Rotation, weight, hint, hintWeight);

    public static void SetLeftFootOn(this Animator animator, Vector3 position, Quaternion rotation, float weight, Vector3 hint, float hintWeight) =>
        animator.Reach(IkGoal.LeftFoot, position, rotation, weight, hint, hintWeight);

    public static void SetRightFootOn(this Animator animator, Vector3 position, Quaternion rotation, float weight, Vector3 hint, float hintWeight) =>
        animator.Reach(IkGoal.RightFoot, position, rotation, weight, hint, hintWeight);

    /// <summary>Adds degrees to the spine's Euler angles in the world.</summary>
    public static void SpineInclination(this Animator animator, Vector3 direction, float leanIntensity, float weight = 1f)
    {
        // The parent is needed to bring the result back into local axes, so a spine without one is
        // left alone.
        if (animator.GetBone(HumanBone.Spine) is not { Parent: { } hips } spine) return;
        // A direction of (0, 0, 1) at an intensity of 30 and a weight of 0.5 adds 15 degrees about
        // Z. The weight is held within 0 to 1; the intensity is not.
        Quaternion leaning = Quaternion.Euler(spine.EulerAngles + direction * Maths.Clamp01(weight) * leanIntensity);
        animator.Ik.SetLocalRotation(HumanBone.Spine, Quaternion.Inverse(hips.Rotation) * leaning);
    }

    /// <summary>
    /// The arguments change order on the way: globalWeight goes first and weight last.
    /// </summary>
    public static void NormalLookAt(this Animator animator, Vector3 position, float weight, float bodyWeight = 0f, float globalWeight = 1f) =>
        animator.Ik.SetLookAt(position, globalWeight, bodyWeight, weight);

    private static void Reach(
        this Animator animator, IkGoal goal, Vector3 position, Quaternion rotation, float weight, Vector3 hint = default, float hintWeight = 0f)
    {
        animator.Ik.SetPosition(goal, position, weight);
        animator.Ik.SetRotation(goal, rotation, weight);
        // The hint is an offset from the character. Hands pass none, and their hint weight of 0
        // keeps it from pulling.
        animator.Ik.SetHint(goal, animator.Transform.PointAtOffset(hint), hintWeight);
    }
}
