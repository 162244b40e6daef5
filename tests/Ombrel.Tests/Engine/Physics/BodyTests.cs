/*
 * Checks rigid bodies in a Yard: fast bullets, a walking character, crates, balls and forces. Each
 * test places its bodies, sets velocities or forces, and lets m_Yard.Run step the frames, often
 * with a check that must hold in each of them. Frames come at 60 and physics steps at 50 a second,
 * so a velocity set once a frame does not meet exactly one step. Contacts are read from a Witness
 * component on the body, and Character builds the upright capsule shared by the walking tests.
 */
namespace Ombrel.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly Yard m_Yard = new();

    public void Dispose() => m_Yard.Dispose();

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void AFastBulletNeverPassesAThinWallAndRaisesOneContactOnItsSurface(string shape)
    {
        Yard.Box("wall", new(0, 200, 20), new(2000, 300, 0.1f));
        // At 300 a second a bullet covers 6 in one step, sixty times the wall's thickness. The
        // shifted starts and slight slants make the steps end at differing distances from the
        // wall.
        for (var shot = 0; shot < 40; shot++)
        {
            var bullet = Yard.Place("bullet", new(0, 200, shot * 0.37f));
            bullet.Transform.LocalScale = new(0.1f);
            bullet.Add<Collider>(shape switch { "sphere" => new SphereCollider(), "capsule" => new CapsuleCollider(), _ => new BoxCollider() });
            bullet.Add(new RigidBody { UseGravity = false }).Velocity = new Vector3(shot % 4 * 0.2f, 0, 1).Normalized * 300;
            var witness = bullet.Add<Witness>();

            // The wall is centred on z = 20 and 0.1 thick, so its near face lies at 19.95.
            m_Yard.Run(20, () => Assert.True(bullet.Transform.Position.Z < 19.95f));

            var contact = Assert.Single(witness.Contacts);
            Assert.Equal(19.95f, contact.Point.Z, 0.002f);
            Assert.Equal(-1, contact.Normal.Z, 0.002f);
            // Removed at once, so that the next bullet cannot hit this one.
            bullet.DestroyNow();
        }
    }

    [Fact]
    public void ACharacterLandsWalksEvenlyOverASeamAndSlidesAlongAWall()
    {
        // The top of the paving is level with the floor at y = 0, so the edge at z = 6 is a seam
        // to catch on and not a step.
        Yard.Box("paving", new(0, -0.5f, 8), new(10, 1, 4));
        Yard.Box("wall", new(0, 1, 20.5f), new(60, 2, 1));
        var body = Character(new(0, 8, 0));
        m_Yard.Run(120, () => Assert.True(body.Transform.Position.Y > -0.01f));

        // Turned by hand every frame, at 60 frames to 50 steps: each frame must still cover the same ground.
        Walk(new(0, 0, 6), 5);
        var last = body.Transform.Position;
        Walk(new(0, 0, 6), 150, () =>
        {
            Assert.Equal(0.1f, body.Transform.Position.Z - last.Z, 0.002f);
            Assert.Equal(0, body.Transform.Position.Y, 0.005f);
            last = body.Transform.Position;
        });

        // Two seconds at 3 sideways give x = 6 if the wall takes only the forward part of the
        // speed. The wall's face is at z = 20 and the capsule's radius 0.5, so its centre must
        // stop near 19.5.
        Walk(new(3, 0, 6), 120, () => Assert.True(body.Transform.Position.Z < 19.52f));
        Assert.Equal(6, body.Transform.Position.X, 0.15f);
        Assert.Equal(["floor", "paving", "wall"], body.Require<Witness>().Contacts.Select(contact => contact.Owner.Name));

        // Setting the transform has to move the body as well, even to the far side of the wall.
        body.Transform.Position = new(0, 0, 30);
        Walk(Vector3.Zero, 5);
        Assert.Equal(30, body.Position.Z, 0.01f);

        // Sets the velocity before each single frame but keeps its vertical part, so that gravity
        // goes on acting.
        void Walk(Vector3 velocity, int frames, Action? check = null)
        {
            for (var i = 0; i < frames; i++)
            {
                body.Velocity = velocity.WithY(body.Velocity.Y);
                body.Transform.Rotate(Vector3.Up, 3);
                m_Yard.Run(1, check);
            }
        }
    }

    [Fact]
    public void AClonedCharacterClimbsARampAndIsShovedAsideByAnAgentWithoutSinking()
    {
        Yard.Box("ramp", new(0, 0.9f, 10), new(5, 0.2f, 10.2f)).Transform.EulerAngles = new(-11.3f, 0, 0);
        var body = Character(new(40, 0, 40)).Clone(Vector3.Zero, Quaternion.Identity);
        m_Yard.Run(180, () => body.Velocity = new(0, body.Velocity.Y, 4));
        // Three seconds at 4 a second would give 12 on the flat. The ramp starts at z = 5 and
        // rises 1 in 5, so at z = 12 the feet are at 7 / 5 = 1.4.
        Assert.InRange(body.Position.Z, 11f, 12.1f);
        Assert.Equal((body.Position.Z - 5) / 5, body.Position.Y, 0.05f);

        // Standing 0.1 to the right of the agent's line settles the side to which the body is
        // pushed. Its own sideways speed is cleared each frame, so what remains is the agent's
        // shove.
        body.Position = new(20.1f, 0, 5);
        Yard.Agent(new(20, 0, 0)).SetDestination(new(20, 0, 10));
        m_Yard.Run(200, () =>
        {
            body.Velocity = new(0, body.Velocity.Y, 0);
            Assert.Equal(0, body.Position.Y, 0.03f);
        });
        Assert.InRange(body.Position.X, 20.8f, 21.3f);
    }

    [Fact]
    public void ACrateTumblesToRestABallBouncesAndAShovePassesOn()
    {
        var crate = Yard.Box("crate", new(0, 3, 0), Vector3.One).Owner.Add<RigidBody>();
        crate.Rotation = Quaternion.Euler(30, 10, 20);
        var ball = Yard.Place("ball", new(9, 4.5f, 0)).Add<RigidBody>();
        // Under the Maximum rule the larger bounciness of the two surfaces counts. A fall of 4 at
        // a gravity of 9.81 ends at about 8.9 a second, and half of that, 4.4, is the rebound
        // expected below.
        ball.Owner.Add(new SphereCollider { Material = new PhysicsMaterial(Bounciness: 0.5f, BounceRule: CombineRule.Maximum) });
        var rebound = 0f;
        m_Yard.Run(400, () => rebound = MathF.Max(rebound, ball.Velocity.Y));
        Assert.Equal(0.5f, crate.Position.Y, 0.02f);
        Assert.True(crate.Velocity.Length() < 0.02f && crate.AngularVelocity.Length() < 0.05f);
        Assert.InRange(rebound, 4f, 4.8f);

        var rest = crate.Position;
        // A resting crate must not creep, so ten more seconds may move it by less than 0.02.
        m_Yard.Run(600);
        Assert.True(Vector3.Distance(rest, crate.Position) < 0.02f, $"crept from {rest} to {crate.Position}");
        ball.Position = rest + Vector3.Left * 2;
        ball.AddForce(Vector3.Right * 12, ForceMode.Impulse);
        m_Yard.Run(60);
        Assert.True(crate.Position.X > rest.X + 0.5f);
    }

    [Fact]
    public void ForcesActByModeAndBadNumbersAreRefusedAndReported()
    {
        var body = Yard.Place("ball", new(0, 20, 0)).Add(new RigidBody { Mass = 2, UseGravity = false });
        var agent = Yard.Agent(Vector3.Zero);
        // For a mass of 2 and one step of 0.02 s, the force adds 100 / 2 × 0.02 = 1 on x, the
        // acceleration 100 × 0.02 = 2 on y and the impulse 6 / 2 = 3 on z. The explosion, 3 away
        // with a radius of 4, adds 8 × (1 - 3/4) = 2 more on z, which makes (1, 2, 5).
        body.AddForce(new(100, 0, 0));
        body.AddForce(new(0, 100, 0), ForceMode.Acceleration);
        body.AddForce(new(0, 0, 6), ForceMode.Impulse);
        body.AddExplosionForce(8, new(0, 20, -3), 4, mode: ForceMode.VelocityChange);
        body.AddForce(new(float.NaN, 0, 0));
        body.Velocity = new(float.PositiveInfinity);
        body.Position = new(0, float.NaN, 0);
        Assert.False(agent.SetDestination(new(float.NaN)));
        m_Yard.Run(5);

        Assert.True(Vector3.Distance(new(1, 2, 5), body.Velocity) < 1e-4f);
        Assert.True(body.Position.IsValid && agent.Transform.Position.IsValid);
        // One line for each bad call: the force, the velocity, the position and the agent's
        // destination.
        Assert.Equal(4, m_Yard.Lines.Count(line => line.Contains("refused")));
    }

    /// <summary>
    /// The capsule's centre is raised by 1, so the body's position is at its feet and y = 0 means
    /// standing on the floor. Frozen rotation keeps it upright, and the lack of friction lets it
    /// slide along walls.
    /// </summary>
    private static RigidBody Character(Vector3 position)
    {
        var character = Yard.Place("character", position);
        character.Add(new CapsuleCollider { Center = Vector3.Up, Material = PhysicsMaterial.Frictionless });
        character.Add<Witness>();
        return character.Add(new RigidBody { Mass = 80, Frozen = FrozenAxes.Rotation });
    }
}
