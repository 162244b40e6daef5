/*
 * Converts between quaternions and Euler angles, axis turns and directions, and steps one rotation
 * towards another. Euler builds what EulerAngles reads back, though a pitch past vertical returns
 * as a different triple for the same turn. Degenerate input is handed down: LookRotation falls
 * back on FromToRotation, which falls back on AngleAxis.
 */
namespace Ombrel.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> turns by b first; Euler angles turn about z, then x, then y.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        /// <summary>Each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Matrix4x4 m = Matrix4x4.CreateFromQuaternion(q);
                // The third row is where z ends up, so pitch stays within 90 degrees of level:
                // Euler(100, 0, 0) reads back as (80, 180, 180).
                float pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
                // Near straight up or down, yaw and roll turn about the same line; yaw is then
                // read from the x row and roll reported as 0.
                bool isVertical = MathF.Abs(m.M32) > 0.999999f;
                float yaw = isVertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                return new Vector3(Wrap(pitch), Wrap(yaw), isVertical ? 0f : Wrap(MathF.Atan2(m.M12, m.M22)));

                static float Wrap(float radians) => radians < -1e-6f ? radians * Maths.RadToDeg + 360f : MathF.Max(radians * Maths.RadToDeg, 0f);
            }
        }
    }

    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit == default ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Points z along <paramref name="forward"/>; no turn for a zero vector.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized, x = Vector3.Cross(up, z).Normalized, y = Vector3.Cross(z, x);
            // x vanishes when forward is zero or parallel to up.
            if (x == default) return Quaternion.FromToRotation(Vector3.UnitZ, z);
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            Vector3 a = from.Normalized, b = to.Normalized;
            float dot = Vector3.Dot(a, b);
            // At a right angle the cross product has length 1 and W is 1, which normalises to a 90
            // degree turn. Opposite directions leave almost nothing to normalise, hence the half
            // turn about a perpendicular axis below.
            if (dot > -0.999999f) return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1f + dot));
            return Quaternion.AngleAxis(180f, MathF.Abs(a.Y) < 0.9f ? Vector3.ProjectOnPlane(Vector3.UnitY, a) : Vector3.Cross(a, Vector3.UnitZ));
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            Quaternion turn = Quaternion.Conjugate(a) * b;
            // A quaternion and its negative are the same rotation, so dropping W's sign keeps the
            // result within 0 to 180.
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

        // With 90 degrees to go and a limit of 30, t is a third; a negative limit clamps t to 0
        // and stays put.
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= maxDegrees ? to : Quaternion.SlerpClamped(from, to, maxDegrees / MathF.Max(angle, 1e-6f));
    }
}
