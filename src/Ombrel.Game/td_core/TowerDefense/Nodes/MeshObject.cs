/*
 * Holds a triangle list with its summed area, so that a point can be drawn evenly from the whole
 * surface: first a triangle by area, then a place within it.
 */
namespace TowerDefense;

/// <summary>An area made of triangles.</summary>
public sealed class MeshObject(List<Triangle> triangles) : IAsset
{
    public readonly List<Triangle> triangles = triangles;
    /// <summary>
    /// Summed once and used as the total weight for every draw, so the list must not change after
    /// construction.
    /// </summary>
    public readonly float completeArea = triangles.Sum(triangle => triangle.area);

    /// <summary>A level regular polygon around the origin.</summary>
    public static MeshObject Disc(float radius, int corners = 8)
    {
        // With 8 corners the step is 45 degrees; corner 8 falls at 360, back on corner 0, and
        // closes the disc.
        Vector3 Corner(int i) => Quaternion.Euler(0f, 360f * i / corners, 0f) * Vector3.Forward * radius;
        return new MeshObject([.. Enumerable.Range(0, corners).Select(i => new Triangle(Vector3.Zero, Corner(i), Corner(i + 1)))]);
    }

    /// <summary>Every point of the area is equally likely.</summary>
    public Vector3 RandomPointInMesh()
    {
        Triangle triangle = triangles.WeightedSelection(completeArea, static each => each.area);
        float a = Rng.Value, b = Rng.Value;
        // Two free values cover a parallelogram; this folds its outer half back. For example 0.7
        // and 0.6 become 0.3 and 0.4, leaving 0.3 for v2.
        if (a + b >= 1f) (a, b) = (1f - a, 1f - b);
        return a * triangle.v0 + b * triangle.v1 + (1f - a - b) * triangle.v2;
    }
}

public readonly record struct Triangle(Vector3 v0, Vector3 v1, Vector3 v2)
{
    /// <summary>
    /// Worked out at construction only: a copy made using "with" and other corners keeps the old
    /// area.
    /// </summary>
    public float area { get; } = Vector3.Cross(v1 - v0, v2 - v0).Length() / 2f;
}
