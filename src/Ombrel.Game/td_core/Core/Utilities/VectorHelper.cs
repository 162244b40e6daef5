/*
 * Averages a vector read from each component in a list. Both public methods only supply the
 * reader; one shared loop sums and divides, so they treat missing entries alike.
 */
namespace Core;

/// <summary>Averages over components. Missing entries add nothing but still count, and no entries give NaN.</summary>
public static class VectorHelper
{
    public static Vector3 FindAveragePosition(IReadOnlyList<Component?> components) =>
        Average(components, component => component.Transform.Position);

    /// <summary>
    /// A component without a body counts as standing still: speeds of 4 and none average 2.
    /// </summary>
    public static Vector3 FindAverageVelocity(IReadOnlyList<Component?> components) =>
        Average(components, component => component.Get<RigidBody>()?.Velocity ?? Vector3.Zero);

    private static Vector3 Average(IReadOnlyList<Component?> components, Func<Component, Vector3> valueOf)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].Live() is { } component) sum += valueOf(component);
        }
        return sum / components.Count;
    }
}
