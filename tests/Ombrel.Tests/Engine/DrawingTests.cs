/*
 * Checks cameras, the stage's list of renderers and particle effects without looking at a finished
 * picture. Camera tests compare projected points and the chosen camera, and the stage test looks
 * at which renderers remain listed. The particle tests step a TestApp and use CountParticles,
 * which draws an emitter into a fresh batch and counts the quads.
 */
namespace Ombrel.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void APixelsRayPassesThroughThePointThatIsShownThere()
    {
        using var app = new TestApp();
        Screen.Resize(1024, 768);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(new Vector3(3f, 12f, -9f), Quaternion.Euler(40f, 25f, 0f));
        // The point is 2 right, 1 up and 10 ahead of the camera, so its pixel must lie right of
        // and above the centre (512, 384), with Y counted upwards.
        var point = camera.Transform.TransformPoint(new Vector3(2f, 1f, 10f));

        var pixel = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(pixel.AsVector2());

        Assert.True(pixel is { X: > 512f, Y: > 384f });
        // The cross product vanishes when the point lies on the ray's line.
        Assert.Equal(0f, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.001f);
        // A point behind the camera is told apart by its negative Z, so callers must check Z
        // before using X and Y.
        Assert.True(camera.WorldToScreenPoint(camera.Transform.TransformPoint(-Vector3.UnitZ)).Z < 0f);
    }

    [Fact]
    public void TheDeepestEnabledCameraIsShownButATaggedOneIsMain()
    {
        using var app = new TestApp();
        var tagged = new SceneObject("Field") { Tag = Camera.MainTag }.Add<Camera>();
        var deep = new SceneObject("Shoulder").Add(new Camera { Depth = 5f });
        Assert.Equal((tagged, deep), (Camera.Main, Camera.Shown));

        deep.Owner.SetActive(false);
        Assert.Same(tagged, Camera.Shown);
    }

    [Fact]
    public void TheStageHoldsJustTheRenderersThatAreSwitchedOn()
    {
        using var app = new TestApp();
        var first = new SceneObject("First").Add<MeshRenderer>();
        // Clones are taken while the first renderer is still enabled, and each has an owner of its
        // own, so destroying the third leaves the second listed.
        var (second, third) = (first.Clone(), first.Clone());

        first.Enabled = false;
        third.Owner.DestroyNow();

        Assert.Same(second, Assert.Single(Stage.Current.Renderers));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void AnEffectIsTheSameHoweverRarelyItIsDrawnAndLeavesTheGamesDiceAlone(int framesBetweenPictures)
    {
        // The first random value of a fresh app is the reference; the second app must yield the
        // same one after the effect has run, which fails if the emitter draws from Rng.
        float untouched;
        using (new TestApp())
            untouched = Rng.Value;

        using var app = new TestApp();
        var emitter = new SceneObject("Effect").Add(new ParticleEmitter { Burst = 5, Rate = 10f, Duration = 1f, Lifetime = 2f });
        // With 1000 no picture is taken inside the loop, so the emitter has to catch up on all its
        // frames in the one count that follows.
        for (var frame = 1; frame < 90; frame++)
        {
            app.Step();
            if (frame % framesBetweenPictures == 0)
                CountParticles(emitter);
        }

        // A burst of 5 plus 10 per second for 1 second gives 15, and none has yet reached its
        // lifetime of 2.
        Assert.Equal(15, CountParticles(emitter));
        Assert.Equal(untouched, Rng.Value);
        // The last particle may appear at 1 second and live until 3, which this run must pass.
        app.Run(1.6f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, CountParticles(emitter));
    }

    [Fact]
    public void AStoppedLoopPlaysOutUnlessItIsCleared()
    {
        using var app = new TestApp();
        var frost = Effects.Frost(new SceneObject("Zombie"));
        var glints = frost.Transform.Children[0].Require<ParticleEmitter>();
        app.Run(5f);

        // A plain stop ends emission but lets living particles play out, so the child still counts
        // as playing; clearing removes them at once.
        frost.Stop();
        Assert.True(glints is { IsEmitting: false, IsPlaying: true } && CountParticles(glints) > 0);
        frost.Stop(clear: true);
        Assert.True(!glints.IsPlaying && CountParticles(glints) == 0);
        frost.Play();
        app.Run(1f);
        Assert.True(CountParticles(glints) > 0);
    }

    private static int CountParticles(ParticleEmitter emitter)
    {
        var batch = new QuadBatch();
        batch.Begin(Vector3.Zero, Quaternion.Identity);
        emitter.Draw(batch);
        // Each particle is drawn as a quad of six corners.
        return batch.Corners.Length / 6;
    }
}
