namespace Ombrel.Tests;

public sealed class CharacterKitTests
{
    [Fact]
    public void GravityFallsOffWithDistanceAndSkipsOnlyWhatItShould()
    {
        using var app = new TestApp();
        RigidBody[] bodies = [Ball(-3f, "Ignored"), Ball(0f), Ball(2f), Ball(4f), Ball(6f, "Ignored")];
        app.Step();
        VornGravity.SimulateGravityPoint(Vector3.Zero, out _, 10f, -9.8f, false, 0f, 0f, ["Ignored"]);
        app.Step(3);

        Assert.All([bodies[0], bodies[1], bodies[4]], body => Assert.Equal(Vector3.Zero, body.Velocity));
        Assert.True(bodies[2].Velocity.X < 0f);
        Assert.Equal(bodies[2].Velocity.X / 2f, bodies[3].Velocity.X, 1e-5f);

        static RigidBody Ball(float x, string tag = SceneObject.NoTag)
        {
            var ball = new SceneObject("Ball") { Tag = tag };
            ball.Transform.Position = Vector3.Right * x;
            ball.Add(new SphereCollider { Radius = 0.2f });
            return ball.Add(new RigidBody { UseGravity = false });
        }
    }

    [Fact]
    public void AGlowReturnsAfterItWasSwitchedOff()
    {
        using var app = new TestApp();
        MeshRenderer lamp = new SceneObject("Lamp").Add<MeshRenderer>();
        GlowBlink blink = lamp.Owner.Add<GlowBlink>();
        app.RunUntil(() => lamp.Emission.R == 0.5f, 2.4f);
        blink.Enabled = false;
        blink.Enabled = true;
        Assert.Equal(0f, lamp.Emission.R);
        app.Run(0.5f).RunUntil(() => lamp.Emission.R == 0.5f, 2f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(40f, false)]
    public void AWallOrTheEdgeOfTheConeHidesATarget(float degreesAside, bool inCone)
    {
        using var app = new TestApp();
        var target = new SceneObject("Target") { Tag = BattleTags.Player };
        target.Transform.Position = Quaternion.Euler(0f, degreesAside, 0f) * Vector3.Forward * 8f;
        target.Add<SphereCollider>();
        Assert.Equal(inCone, IsSeen());

        new SceneObject("Wall").Add<BoxCollider>().Transform.Position = target.Transform.Position / 2f;
        Assert.False(IsSeen());

        bool IsSeen() => new FieldView().IsVisibleToThisFieldOfView(target.Transform, Vector3.Zero, Vector3.Forward, LayerMask.All, 0f, [BattleTags.Player]);
    }
}
