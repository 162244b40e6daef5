namespace Ombrel.Engine;

/// <summary>Keeps numbers that are not numbers out of the simulation, where one would spread to everything that it touches.</summary>
internal static class Finite
{
    /// <summary>Beyond this, squares overflow the spatial index's arithmetic.</summary>
    private const float Limit = 1e8f;

    public static bool Is(Vector3 value) => Vector3.LessThanAll(Vector3.Abs(value), new Vector3(Limit));

    /// <summary>False, with an error in the log, for a value that cannot be used.</summary>
    public static bool Accept(Vector3 value, Component receiver, string what)
    {
        if (Is(value))
            return true;
        Log.Error($"{receiver.Name}: refused the {what} {value}, which is not finite");
        return false;
    }
}
