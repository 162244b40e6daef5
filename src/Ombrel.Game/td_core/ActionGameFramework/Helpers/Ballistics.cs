namespace ActionGameFramework;

/// <summary>Aiming formulas. Angles are degrees; gravity is a positive magnitude and defaults to the world's.</summary>
public static class Ballistics
{
    /// <summary>Stands in for a speed of 0, which would give a shot no direction.</summary>
    public const float MinimumSpeed = 0.001f;

    public static Vector3 CalculateLinearFireVector(Vector3 fire, Vector3 target, float speed) =>
        (target - fire).Normalized * (speed == 0f ? MinimumSpeed : speed);

    public static float CalculateLinearFlightTime(Vector3 fire, Vector3 target, float speed, float acceleration)
    {
        float distance = Vector3.Distance(fire, target);
        return 2f * distance / (MathF.Sqrt(speed * speed + 2f * acceleration * distance) + speed);
    }

    /// <summary>Where a moving target will be when a straight shot arrives, refined <paramref name="precision"/> times.</summary>
    public static Vector3 CalculateLinearLeadingTargetPoint(
        Vector3 fire, Vector3 target, Vector3 targetVelocity, float speed, float acceleration, int precision = 2)
    {
        Vector3 point = target;
        for (int i = 0; i < precision; i++)
        {
            float time = CalculateLinearFlightTime(fire, point, speed, acceleration);
            if (!float.IsFinite(time)) return target; // A shot that never arrives has nothing to lead.

            point = target + targetVelocity * time;
        }
        return point;
    }

    /// <summary>The launch angle that reaches the target at this speed; NaN when it is out of reach.</summary>
    public static float CalculateBallisticFireAngle(Vector3 fire, Vector3 target, float speed, BallisticArcHeight arc, float? gravity = null)
    {
        float g = Magnitude(gravity), distance = Flat(fire, target).Length(), rise = target.Y - fire.Y;
        bool wantsHigh = arc is BallisticArcHeight.UseHigh or BallisticArcHeight.PreferHigh;
        if (distance == 0f && (wantsHigh || rise != 0f)) return wantsHigh || rise > 0f ? 90f : -90f;

        float squared = speed * speed;
        float root = MathF.Sqrt(squared * squared - g * (g * distance * distance + 2f * rise * squared));
        float high = float.RadiansToDegrees(MathF.Atan((squared + root) / (g * distance)));
        float low = float.RadiansToDegrees(MathF.Atan((squared - root) / (g * distance)));
        return arc switch
        {
            BallisticArcHeight.UseHigh => high,
            BallisticArcHeight.UseLow => low,
            BallisticArcHeight.PreferHigh => float.IsNaN(high) ? low : high,
            _ => float.IsNaN(low) ? high : low,
        };
    }

    /// <summary>The launch velocity that reaches the target at this angle; zero when there is none.</summary>
    public static Vector3 CalculateBallisticFireVectorFromAngle(Vector3 fire, Vector3 target, float angle, float? gravity = null)
    {
        Vector3 flat = Flat(fire, target);
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
        float root = MathF.Sqrt(2f * flat.Length() * sin + 2f * (fire.Y - target.Y) * cos);
        float speed = MathF.Sqrt(Magnitude(gravity)) * flat.Length() * MathF.Sqrt(1f / cos) / root;
        return root > 0f && float.IsFinite(speed) ? Raise(flat, angle) * speed : Vector3.Zero;
    }

    /// <summary>The launch velocity that reaches the target at this speed; zero when it is out of reach.</summary>
    public static Vector3 CalculateBallisticFireVectorFromVelocity(Vector3 fire, Vector3 target, float speed, BallisticArcHeight arc, float? gravity = null)
    {
        float angle = CalculateBallisticFireAngle(fire, target, speed, arc, gravity);
        if (float.IsNaN(angle)) return Vector3.Zero;

        Vector3 flat = Flat(fire, target);
        return Raise(flat == Vector3.Zero ? Vector3.Forward : flat, angle) * speed;
    }

    public static float CalculateBallisticFlightTime(Vector3 fire, Vector3 target, float speed, float angle, float? gravity = null)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
        float g = Magnitude(gravity), climb = speed * sin, advance = speed * cos;
        float root = MathF.Sqrt(climb * climb + 2f * g * (fire.Y - target.Y));
        float rising = (climb - root) / g, falling = (climb + root) / g;

        // An arc passes the target's height twice; the pass nearer to the target is the hit.
        float distance = Flat(fire, target).Length();
        return rising > 0f && MathF.Abs(distance - advance * rising) < MathF.Abs(distance - advance * falling) ? rising : falling;
    }

    /// <summary>Where a moving target will be when a lob of this speed lands; zero when it is out of reach.</summary>
    public static Vector3 CalculateBallisticLeadingTargetPointWithSpeed(
        Vector3 fire, Vector3 target, Vector3 targetVelocity, float speed, BallisticArcHeight arc, float? gravity = null, int precision = 2)
    {
        Vector3 point = target;
        for (int i = 0; precision >= 2 && i < precision; i++)
        {
            float time = CalculateBallisticFlightTime(fire, point, speed, CalculateBallisticFireAngle(fire, point, speed, arc, gravity), gravity);
            if (float.IsNaN(time)) return Vector3.Zero;

            point = target + targetVelocity * time;
        }
        return point;
    }

    /// <summary>Where a moving target will be when a lob at this angle lands; zero when it is out of reach. The angle decides the arc.</summary>
    public static Vector3 CalculateBallisticLeadingTargetPointWithAngle(
        Vector3 fire, Vector3 target, Vector3 targetVelocity, float angle, BallisticArcHeight arc, float? gravity = null, int precision = 2)
    {
        Vector3 point = target;
        for (int i = 0; precision >= 2 && i < precision; i++)
        {
            float speed = CalculateBallisticFireVectorFromAngle(fire, point, angle, gravity).Length();
            float time = CalculateBallisticFlightTime(fire, point, speed, angle, gravity);
            if (float.IsNaN(time)) return Vector3.Zero;

            point = target + targetVelocity * time;
        }
        return point;
    }

    private static float Magnitude(float? gravity) => gravity ?? MathF.Abs(Physics.Gravity.Y);

    private static Vector3 Flat(Vector3 from, Vector3 to) => (to - from).WithY(0f);

    private static Vector3 Raise(Vector3 flatDirection, float angle)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return flatDirection.Normalized * cos + Vector3.Up * sin;
    }
}
