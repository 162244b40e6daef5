/*
 * Checks modelling from three sides: the solids MeshBuilder makes are measured against exact
 * volumes, a placed model is compared with its resting pose and its icon, and the memory held by
 * icon-painting threads is weighed. The last two work on the same sample figure.
 */
namespace Ombrel.Tests;

/// <summary>
/// Tests in one collection run one after another. The memory test reads the managed heap of the
/// whole process, so allocations made alongside it would distort the figure.
/// </summary>
[Collection(WholeProcess.Name)]
public sealed class ModelKitTests
{
    /// <summary>
    /// Volumes are those of the ideal shapes. The capsule is a cylinder of 2π plus a ball of 4π/3,
    /// giving 10π/3. The mirrored cylinder counts twice, 2 × 2π, because Mirror keeps the first
    /// half.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, double Volume)> s_Solids = new()
    {
        ["ball"] = (b => b.Ball((1, 2, 3), (1, 2, 1), Palette.Red), Math.PI * 8 / 3),
        ["dome"] = (b => b.Dome(0, 1, Palette.Red), Math.PI * 2 / 3),
        ["box"] = (b => b.Box(1, (1, 2, 3), Palette.Red, 0.1), 6),
        ["sharp box, flipped"] = (b => b.Box(1, (1, 2, 3), Palette.Red, 0).Scale((-1, 1, 1)), 6),
        ["cylinder along x, mirrored"] = (b => b.Cylinder((1, 0, 0), (3, 0, 0), 1, Palette.Red, round: 0.05).Mirror(), Math.PI * 4),
        ["cone pointing down"] = (b => b.Cone(0, (0, -3, 0), 1, Palette.Red), Math.PI),
        ["capsule"] = (b => b.Capsule(0, (0, 0, 2), 1, Palette.Red), Math.PI * 10 / 3),
        ["torus"] = (b => b.Torus(0, 3, 1, Palette.Red), Math.PI * Math.PI * 6),
        ["concave clockwise outline"] = (b => b.Extrude(0, [(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)], 1, Palette.Red, 0.02), 3),
    };

    public static TheoryData<string> Solids => [.. s_Solids.Keys];

    /// <summary>A hole or a face turned inwards changes the signed volume.</summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void ShapesAreClosedAndFaceOutwards(string name)
    {
        var mesh = MeshBuilder.Build(s_Solids[name].Build);
        var volume = 0f;
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            // The winding of the corners must agree with the stored normal.
            Assert.True(Vector3.Dot(facing, corners[0].Normal) > 0f);
            // Adds the signed volume of the tetrahedron between the triangle and the point (-1,
            // -1, -1). Measured from the origin, a missing face in a plane through it, such as a
            // dome's base at y = 0, would add zero and go unnoticed.
            volume += Vector3.Dot(facing, corners[0].Position + Vector3.One) / 6f;
        }

        // Flat facets and rounded edges cut volume away, hence the wide margin below and almost
        // none above.
        Assert.InRange(volume / s_Solids[name].Volume, 0.93, 1.001);
    }

    [Fact]
    public void APlacedModelStandsAsItsIconShowsIt()
    {
        using var app = new TestApp();
        var figure = KitSamples.Shambler.Place(new SceneObject("Zombie"));
        var (left, right) = (figure.Transform.FindDeep("LeftLowerLeg")!, figure.Transform.FindDeep("RightLowerLeg")!);
        Assert.Equal(0f, Vector3.Distance(right.Position * new Vector3(-1f, 1f, 1f), left.Position), 1e-5f);

        // Keyed by mesh, so two resting parts sharing one would throw here.
        var atRest = KitSamples.Shambler.AtRest().ToDictionary(part => part.Mesh, part => part.Matrix.Translation);
        Assert.All(PlacedMesh.Below(figure), part => Assert.Equal(0f, Vector3.Distance(atRest[part.Mesh], part.Matrix.Translation), 1e-5f));

        var icon = KitSamples.Shambler.Icon.Texture;
        // Every fourth byte is alpha, regrouped into rows. Clear top and bottom rows show that the
        // figure is not cropped there.
        var alphas = icon.Pixels.Where((_, i) => i % 4 == 3).Chunk(icon.Width).ToList();
        Assert.All(alphas[0].Concat(alphas[^1]), alpha => Assert.Equal(0, alpha));
        Assert.Equal(255, alphas[icon.Height / 2][icon.Width / 2]);
    }

    /// <summary>The threads that paint icons live as long as the game, and whatever scratch they keep stays with them.</summary>
    [Fact]
    public void PaintingLargeIconsLeavesLittleHeldByThePaintingThreads()
    {
        const int Painters = 3;
        using var painted = new CountdownEvent(Painters);
        using var done = new ManualResetEventSlim();
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var threads = Enumerable.Range(0, Painters).Select(i => new Thread(() =>
        {
            _ = KitSamples.Shambler.IconFrom(new IconView(Yaw: 20f * i, Size: 448)).Texture.Pixels;
            painted.Signal();
            // Keeps the thread alive until the heap has been read, since scratch tied to a
            // finished thread could be collected and escape the count.
            done.Wait();
        })).ToList();
        threads.ForEach(thread => thread.Start());
        painted.Wait();
        long held = GC.GetTotalMemory(forceFullCollection: true) - before;
        done.Set();
        threads.ForEach(thread => thread.Join());

        // Painting whole icons at once held 50 MiB here.
        Assert.True(held < 25L << 20, $"The painters hold {held >> 20} MiB.");
    }
}
