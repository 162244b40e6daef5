namespace Ombrel.Engine;

/// <summary>Turns bones towards points in the world. A point that is not finite is ignored.</summary>
public static class InverseKinematics
{
    private const float Tiny = 1e-5f;

    /// <summary>Bends a limb so that its end comes as near to the target as it can, with the middle joint towards the hint.</summary>
    public static void TwoBone(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 hint, float weight = 1f)
    {
        var (root, joint, tip) = (upper.Position, lower.Position, end.Position);
        var (first, second) = (Vector3.Distance(root, joint), Vector3.Distance(joint, tip));
        var way = Vector3.Lerp(tip, target, Maths.Clamp01(weight)) - root;
        if (!IsUsable(way) || first < Tiny || second < Tiny) return;

        var along = Vector3.Normalize(way);
        var reach = Math.Clamp(way.Length(), MathF.Abs(first - second) + Tiny, first + second);
        var side = Vector3.Lerp(joint, hint, Maths.Clamp01(weight)) - root;
        side -= along * Vector3.Dot(side, along);
        var across = IsUsable(side) ? Vector3.Normalize(side) : Perpendicular(along);
        var toJoint = (first * first - second * second + reach * reach) / (2f * reach);
        var bent = along * toJoint + across * MathF.Sqrt(MathF.Max(0f, first * first - toJoint * toJoint));

        upper.Rotation = Arc(joint - root, bent, 1f, MathF.PI) * upper.Rotation;
        lower.Rotation = Arc(end.Position - lower.Position, root + along * reach - lower.Position, 1f, MathF.PI) * lower.Rotation;
    }

    /// <summary>Turns a bone's forward axis a share of the way towards a point, by at most so many degrees.</summary>
    public static void LookAt(Transform bone, Vector3 target, float weight = 1f, float maxDegrees = 180f)
    {
        var way = target - bone.Position;
        if (IsUsable(way)) bone.Rotation = Arc(bone.Forward, way, Maths.Clamp01(weight), float.DegreesToRadians(maxDegrees)) * bone.Rotation;
    }

    private static Quaternion Arc(Vector3 from, Vector3 to, float share, float limit)
    {
        var axis = Vector3.Cross(from, to);
        var angle = MathF.Min(MathF.Atan2(axis.Length(), Vector3.Dot(from, to)), limit) * share;
        return Quaternion.CreateFromAxisAngle(IsUsable(axis) ? Vector3.Normalize(axis) : Perpendicular(from), angle);
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.X) > MathF.Abs(v.Y) ? Vector3.UnitY : Vector3.UnitX));

    private static bool IsUsable(Vector3 v) => v.LengthSquared() is > Tiny * Tiny and < float.PositiveInfinity;
}
