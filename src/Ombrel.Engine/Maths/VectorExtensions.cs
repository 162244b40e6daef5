/*
 * Adds directions, clamped blends, projections and angles to the built-in vectors, as stateless
 * helpers that lean on Maths for scalars and on the quaternion helpers for arcs. Normalized gives
 * zero instead of NaN for a vanishing vector, and callers such as LookRotation and AngleAxis test
 * for that zero. The flat vectors convert to and from both the x-y plane and the x-z ground plane.
 */
namespace Ombrel.Engine;

/// <summary>Game-space helpers for vectors. Note that <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> does not clamp.</summary>
public static class Vector3Extensions
{
    extension(Vector3 v)
    {
        /// <summary>The direction alone; zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.Length() is > 1e-5f and var length ? v / length : Vector3.Zero;

        /// <summary>False if any part is NaN or infinite.</summary>
        public bool IsValid => float.IsFinite(v.X + v.Y + v.Z);

        public Vector2 XY => new(v.X, v.Y);

        public Vector2 XZ => new(v.X, v.Z);

        public Vector3 WithX(float x) => new(x, v.Y, v.Z);

        public Vector3 WithY(float y) => new(v.X, y, v.Z);

        public Vector3 WithZ(float z) => new(v.X, v.Y, z);
    }

    extension(Vector3)
    {
        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => -Vector3.UnitX;

        // Positive z is forward, in step with LookRotation, which points z along its argument, and
        // with NavAgent, which faces by Atan2(X, Z).
        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => -Vector3.UnitZ;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        // From 0 to 10 with a step of 3, the factor is 0.3. A negative maxStep moves away from the
        // target, and the zero-distance test then prevents a division by zero.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) is var distance && (distance <= maxStep || distance == 0f) ? to : from + (to - from) * (maxStep / distance);

        // Squares are compared first, so a vector within the limit returns unchanged without a
        // square root.
        public static Vector3 ClampLength(Vector3 v, float maxLength) => v.LengthSquared() > maxLength * maxLength ? v.Normalized * maxLength : v;

        // Dividing by the squared length lets onto have other lengths than 1: (3, 4, 0) onto (2,
        // 0, 0) scales it by 6 / 4, giving (3, 0, 0). An onto of near-zero length gives zero.
        public static Vector3 Project(Vector3 v, Vector3 onto) =>
            onto.LengthSquared() is > 1e-12f and var square ? onto * (Vector3.Dot(v, onto) / square) : default;

        // With a near-zero normal nothing is subtracted and v comes back whole.
        public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal) => v - Vector3.Project(v, normal);

        /// <summary>0 to 180 degrees; 0 when either vector is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            a == default || b == default ? 0f : MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadToDeg;

        /// <summary>Positive for a clockwise turn, looking down <paramref name="axis"/> from its tip.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>Blends the directions along an arc and the lengths along a line.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t) => from == default || to == default
            ? Vector3.LerpClamped(from, to, t)
            : Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromToRotation(from, to), t)
                * from.Normalized * Maths.Lerp(from.Length(), to.Length(), t);

        /// <inheritdoc cref="Maths.SmoothDamp"/>
        public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float? delta = null) => new(
            Maths.SmoothDamp(from.X, to.X, ref velocity.X, smoothTime, delta),
            Maths.SmoothDamp(from.Y, to.Y, ref velocity.Y, smoothTime, delta),
            Maths.SmoothDamp(from.Z, to.Z, ref velocity.Z, smoothTime, delta));
    }
}

public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        public Vector2 Normalized => v.Length() is > 1e-5f and var length ? v / length : Vector2.Zero;

        /// <summary>The point on the ground plane.</summary>
        public Vector3 X0Z => new(v.X, 0f, v.Y);

        public Vector3 XY0 => new(v, 0f);

        public Vector2 WithX(float x) => new(x, v.Y);

        public Vector2 WithY(float y) => new(v.X, y);
    }

    extension(Vector2)
    {
        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

        // Borrows the three-dimensional version; the added z of 0 does not change the length.
        public static Vector2 ClampLength(Vector2 v, float maxLength) => Vector3.ClampLength(v.XY0, maxLength).XY;
    }
}
