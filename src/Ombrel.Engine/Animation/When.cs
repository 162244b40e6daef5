namespace Ombrel.Engine;

public enum ParameterKind { Float, Int, Bool, Trigger }

/// <summary>A value that game code sets and a graph reads.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f);

/// <summary>The condition of a transition; join several with <c>&amp;</c>. Naming a parameter here declares it.</summary>
public sealed class When
{
    private When(params Test[] tests) => Tests = tests;

    internal Test[] Tests { get; }

    public static When operator &(When first, When second) => new([.. first.Tests, .. second.Tests]);

    /// <summary>A trigger stays set until a transition uses it up.</summary>
    public static When Trigger(string name) => new(new Test(name, ParameterKind.Trigger, value => value != 0f));

    public static When True(string name) => new(new Test(name, ParameterKind.Bool, value => value != 0f));

    public static When False(string name) => new(new Test(name, ParameterKind.Bool, value => value == 0f));

    public static When Above(string name, float limit) => new(new Test(name, ParameterKind.Float, value => value > limit));

    public static When Below(string name, float limit) => new(new Test(name, ParameterKind.Float, value => value < limit));

    public static When Is(string name, int number) => new(new Test(name, ParameterKind.Int, value => value == number));

    internal sealed record Test(string Parameter, ParameterKind Kind, Func<float, bool> Passes);
}
