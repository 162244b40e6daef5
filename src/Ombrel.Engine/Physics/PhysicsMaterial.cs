namespace Ombrel.Engine;

/// <summary>How the values of two touching surfaces make one. Where the two differ, the later rule here wins.</summary>
public enum CombineRule { Average, Minimum, Multiply, Maximum }

/// <summary>How a surface grips, and how much speed (0 to 1) it gives back in a bounce.</summary>
public sealed record PhysicsMaterial(
    float Friction = 0.6f,
    float Bounciness = 0f,
    CombineRule FrictionRule = CombineRule.Average,
    CombineRule BounceRule = CombineRule.Average) : IAsset
{
    public static readonly PhysicsMaterial Default = new();

    /// <summary>Slides along anything: what a walking character needs so as not to cling to walls.</summary>
    public static readonly PhysicsMaterial Frictionless = new(Friction: 0f, FrictionRule: CombineRule.Minimum);

    internal float FrictionWith(PhysicsMaterial other) => Combine(Friction, other.Friction, FrictionRule, other.FrictionRule);

    internal float BounceWith(PhysicsMaterial other) => Combine(Bounciness, other.Bounciness, BounceRule, other.BounceRule);

    private static float Combine(float a, float b, CombineRule first, CombineRule second) => (first > second ? first : second) switch
    {
        CombineRule.Minimum => MathF.Min(a, b),
        CombineRule.Multiply => a * b,
        CombineRule.Maximum => MathF.Max(a, b),
        _ => (a + b) / 2f,
    };
}
