/*
 * Checks rays, sphere casts, overlaps and closest points against colliders placed in a Yard. No
 * test steps a frame: queries follow straight on placing or moving a collider, so they must see
 * the current transforms by themselves. Distances are worked out by hand from the shapes' sizes.
 */
namespace Ombrel.Tests;

public sealed class QueryTests : IDisposable
{
    private readonly Yard m_Yard = new();

    public void Dispose() => m_Yard.Dispose();

    [Fact]
    public void RaysHonourMasksSkipWhatTheyStartInAndSeeTheLatestTransforms()
    {
        // The rays start at the centre of this capsule, and it must be missing from their hits.
        Yard.Place("own", new(0, 9, 0)).Add<CapsuleCollider>();
        Yard.Box("zone", new(0, 6, 0), Vector3.One, trigger: true);
        // The plate has no thickness, so its surface is exactly at y = 3, a distance of 6 from the
        // start; the limit of 5.9 further down just misses it.
        var plate = Yard.Box("plate", new(0, 3, 0), new(4, 0, 4));
        plate.Owner.Layer = 9;
        var from = new Vector3(0, 9, 0);

        Assert.Equal(["zone", "plate", "floor"], Physics.RaycastAll(from, Vector3.Down).Select(hit => hit.Owner.Name));
        Assert.True(Physics.Raycast(from, Vector3.Down, out var first, triggers: QueryTriggers.Ignore));
        Assert.Equal(new RayHit(plate, new(0, 3, 0), Vector3.Up, 6), first);
        Assert.False(Physics.Raycast(from, Vector3.Down, 5.9f, LayerMask.Of(9)));
        plate.Transform.Position = new(30, 3, 0);
        Assert.False(Physics.Raycast(from, Vector3.Down, mask: LayerMask.Of(9)));
        Assert.Equal([plate], Physics.OverlapSphere(new(30, 3.9f, 0), 1));
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    [InlineData("mesh")]
    public void EveryCastAndOverlapFindsEveryShapeAtItsSurface(string shape)
    {
        var at = new Vector3(5, 20, 10);
        var target = Yard.Place(shape, at);
        target.Transform.LocalScale = new(2, 2, 2);
        // The scale of 2 moves the triangle's plane from -0.5 to -1, which puts it at z = 9, where
        // the scaled sphere, capsule and box also have their near surface.
        Vertex[] corners = [new(new(-2, -2, -0.5f), default, 0), new(new(2, -2, -0.5f), default, 0), new(new(0, 2, -0.5f), default, 0)];
        var collider = target.Add<Collider>(shape switch
        {
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider { Direction = CapsuleAxis.X },
            "box" => new BoxCollider(),
            _ => new MeshCollider { Mesh = new Mesh(() => (corners, [0, 1, 2])) },
        });
        Vector3 from = at.WithZ(0), surface = at.WithZ(9), half = new(0.5f);

        Check(9, Physics.Raycast(from, Vector3.Forward, out var hit), hit);
        // The distance is how far the sphere's centre travels, 9 - 0.5 = 8.5, while the hit point
        // still lies on the surface.
        Check(8.5f, Physics.SphereCast(from, 0.5f, Vector3.Forward, out hit), hit);
        Assert.True(Vector3.Distance(surface, collider.ClosestPoint(from)) < 1e-3f);
        // A reach of 0.5 ends at 8.95 from the first place and at 9.05 from the second, just short
        // of the surface and just past it.
        foreach (var (z, touches) in new[] { (8.45f, false), (8.55f, true) })
        {
            Assert.Equal(touches, Physics.CheckSphere(at.WithZ(z), 0.5f));
            Assert.Equal(touches, Physics.CheckBox(at.WithZ(z), half));
            Assert.Equal(touches, Physics.CheckCapsule(at.WithZ(z), at.WithZ(2), 0.5f));
        }

        static void Check(float distance, bool found, RayHit hit)
        {
            Assert.True(found);
            Assert.Equal(distance, hit.Distance, 0.005f);
            Assert.Equal(9, hit.Point.Z, 0.005f);
            Assert.Equal(-1, hit.Normal.Z, 0.005f);
        }
    }
}
