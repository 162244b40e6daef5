/*
 * Plays through the training yard scene to test driving, cover, partners, hazards and explosions
 * as a player would meet them. The test framework makes a new instance for each case, so each
 * starts with a fresh Playtest that Dispose ends. The static properties look the yard, player and
 * driver up in the live scene on each use. Most tests send keys or move the player, let time pass,
 * and then read her state or the car's.
 */
namespace Ombrel.Tests;

public sealed class TrainingYardTests : IDisposable
{
    /// <summary>
    /// The 0.8 s let the scene settle before a test acts.
    /// </summary>
    private readonly Playtest m_Game = Playtest.InScene(TrainingYardPack.SceneName).Wait(0.8f);

    private static YardTools Yard => SceneObject.FindComponent<YardTools>()!;

    private static VornCharacterController Player => Yard.Player;

    private static DriveVehicles Driver => Player.Require<DriveVehicles>();

    private static float Health => Player.CharacterHealth!.Health;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void TheCarDrivesSteersBrakesAndRightsItself()
    {
        Car car = Yard.Car;
        m_Game.Press(Key.F).Wait(0.3f).Down(Key.W).Wait(2f);
        Assert.InRange(car.ForwardSpeed, 8f, car.Engine.MaxForwardSpeed);
        // The left hand has to rest near the wheel while driving; the lower bound allows for the
        // gap between hand bone and helm centre.
        Assert.InRange(Vector3.Distance(Player.anim!.GetBone(HumanBone.LeftHand)!.Position, car.Transform.FindDeep("Helm")!.Position), 0.1f, 0.25f);

        // W is still down while D steers, so the car turns under power before the brake goes on.
        m_Game.Hold(Key.D, 0.3f).Up(Key.W).Down(Key.Space).Wait(0.6f);
        Assert.InRange(car.Transform.EulerAngles.Y, 5f, 60f);
        Assert.Equal(car.Engine.AutoBrakeForce, car.GetWheel(0)!.Wheel!.BrakeTorque);
        m_Game.Up(Key.Space).Down(Key.S).WaitUntil(() => car.ForwardSpeed < -1f, 2f).Up(Key.S);

        // Rolled by 180 degrees, the car lies on its roof; it gets 4 s to come upright by itself.
        car.Transform.SetPose(new Vector3(-27f, 1.21f, -20f), Quaternion.Euler(0f, 0f, 180f));
        m_Game.Wait(4f);
        Assert.True(car.Transform.Up.Y > 0.99f && car.IsGrounded);
    }

    [Theory]
    [InlineData(new float[0], -1.75f)]
    [InlineData(new[] { -1.4f }, 1.75f)]
    [InlineData(new[] { -1.4f, 1.4f }, 0f)]
    public void SheGetsOutOnAFreeSideOrOnTop(float[] walls, float side)
    {
        m_Game.Press(Key.F).Wait(0.3f);
        Vector3 car = Yard.Car.Transform.Position;
        // The walls are placed after boarding and measured from the car. One at -1.4 stands
        // between it and the left exit at -1.75, which sends her to 1.75; with both sides shut she
        // comes out on top, 1.2 up.
        foreach (float x in walls)
            new SceneObject("Wall").Add(new BoxCollider { Size = new Vector3(0.2f, 4f, 4f) }).Transform.Position = car + Vector3.Right * x;
        m_Game.Press(Key.F).Wait(1f);
        Assert.False(Driver.IsDriving);
        Assert.True(Vector3.Distance(Player.Transform.Position, car + new Vector3(side, side == 0f ? 1.2f : 0f, 0f)) < 0.3f,
            $"{Player.Transform.Position - car}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHiddenDriverGetsOutByTheKeyAndAKnockedDownOneIsThrownOut(bool hidden)
    {
        Driver.DisableCharacterOnEnter = hidden;
        m_Game.Press(Key.F).Wait(0.3f).Hold(Key.W, 0.5f);
        // ActiveSelf has to be the opposite of hidden: a hidden driver's object is switched off, a
        // visible one's stays on.
        Assert.True(Driver.IsDriving && Player.Owner.ActiveSelf != hidden);

        if (hidden) m_Game.Press(Key.F);
        else Player.Ragdoller!.Fall();
        // Being out is not enough: she must be active again, able to move and have her item in
        // hand.
        m_Game.Wait(0.1f).WaitUntil(() => Player is { IsActiveAndEnabled: true, IsDriving: false, CanMove: true, IsItemEquiped: true }, 4f);
    }

    [Fact]
    public void AutomaticCoverTakesHerInAndGlidesOnToTheNextWall()
    {
        VornCoverController cover = Player.Require<VornCoverController>();
        Player.Transform.Position = new Vector3(-5f, 0f, -30.5f);
        Player.MyPivotCamera!.rotytarget = 0f;
        m_Game.Press(Key.V).Down(Key.W).WaitUntil(() => cover.IsCovering, 2f).Up(Key.W).Wait(0.6f);

        (VornCoverTrigger? first, Vector3 last) = (cover.CurrentCoverTrigger, Player.Transform.Position);
        // Runs on every step from here on, so a break in cover or a jump of 0.15 or more between
        // two steps fails at once, where a check at the end would miss it.
        m_Game.Stepped += () =>
        {
            Assert.True(cover.IsCovering && Vector3.Distance(last, Player.Transform.Position) < 0.15f);
            last = Player.Transform.Position;
        };
        // A changed trigger shows that she has reached the next wall, and coverPoint above 0.3
        // that she has moved on along it.
        m_Game.Down(Key.D).WaitUntil(() => cover.CurrentCoverTrigger != first && cover.coverPoint > 0.3f, 4f);
    }

    [Fact]
    public void AWallBetweenHerAndTheCarHidesIt()
    {
        Driver.FindNearVehicles();
        // The car is found first without the post, so the null further down can be put down to the
        // post alone.
        Assert.Same(Yard.Car, Driver.NearestVehicle);

        // Halfway between her collider's centre and the vehicle area, where even a 0.2 cube cuts
        // the line of sight.
        Vector3 between = Vector3.Lerp(Player.coll!.Bounds.Center, Yard.Car.Transform.FindDeep("Vehicle Area")!.Position, 0.5f);
        new SceneObject("Post").Add(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) }).Transform.Position = between;
        m_Game.Step();
        Driver.FindNearVehicles();
        Assert.Null(Driver.NearestVehicle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheOnScreenButtonBoardsARollingCar(bool byButton)
    {
        // At 4 units a second the car counts as rolling: the key is refused there, while the
        // button's handler still boards.
        Yard.Car.RigidBody!.Velocity = Yard.Car.Transform.Forward * 4f;
        if (byButton) ((IDrivingAbility)Driver).OnPressEnterVehicleButton();
        else m_Game.Press(Key.F);
        m_Game.Wait(0.3f);
        Assert.Equal(byButton, Driver.IsDriving);
    }

    [Fact]
    public void ThePromptOffersCoverBeforeTheCar()
    {
        // The first text is the prompt to drive and the one below the prompt to take cover;
        // setting the trigger by hand spares the walk to a wall.
        Assert.Contains("驾驶", m_Game.VisibleTexts);
        Player.Require<VornCoverController>().CurrentCoverTrigger = SceneObject.FindComponent<VornCoverTrigger>();
        m_Game.Step();
        Assert.Contains("进入掩体", m_Game.VisibleTexts);
        Assert.DoesNotContain("驾驶", m_Game.VisibleTexts);
    }

    [Fact]
    public void ACancelledEntryLeavesHerWalkingAudibly()
    {
        Driver.TryDriveNearestVehicle();
        Assert.True(Driver.IsCharacterEntering);
        m_Game.Step();
        // Pushes her away while she is still getting in, which breaks the entry off. Movement and
        // footsteps, which driving suspends, must then be back.
        Player.rb!.Velocity = Vector3.Left * 3f;
        m_Game.Wait(0.5f);
        Assert.True(!Driver.IsDriving && Player.CanMove && Player.Require<Footsteps>().Enabled);
    }

    [Fact]
    public void SheCrouchesInLowCoverStandsToFireAndWalksOut()
    {
        VornCoverController cover = Player.Require<VornCoverController>();
        m_Game.Press(Key.F2).Wait(0.2f).Press(Key.F).Wait(0.6f);
        Assert.True(Player.IsCrouched && Player.Transform.Forward.Z < -0.95f);

        // coverPoint 1 is the end of the wall, where aiming makes her stand and lean out past the
        // corner by CornerPositionOffset.
        m_Game.Down(Key.D).WaitUntil(() => cover.coverPoint == 1f, 4f).Up(Key.D);
        float end = Player.Transform.Position.X;
        m_Game.Down(MouseButton.Right).Wait(1f);
        Assert.False(Player.IsCrouched);
        Assert.Equal(end + cover.CornerPositionOffset, Player.Transform.Position.X, 0.1f);

        m_Game.Up(MouseButton.Right).Wait(1f);
        Assert.True(Player.IsCrouched);
        m_Game.Hold(Key.S, 0.4f);
        Assert.False(cover.IsCovering);
        // Leaving cover has to put the fire mode time back to the value the controller noted at
        // its start.
        Assert.Equal(cover.StartFireModeDuration, Player.FireModeMaxTime);
    }

    [Theory]
    [InlineData(Key.F3, 40f)]
    [InlineData(Key.F4, 8f)]
    public void ThePartnersFindHerAndHit(Key station, float blow)
    {
        // The wait ends at the first loss of health, so the check sees one blow: 40 leaves 960 and
        // 8 leaves 992.
        m_Game.Press(station).WaitUntil(() => Health < 1000f, 10f);
        Assert.Equal(1000f - blow, Health);
    }

    [Fact]
    public void LeftAloneTheGuardWalksItsRouteAndTheJoyriderKeepsRoaming()
    {
        PatrolAI guard = SceneObject.FindComponent<PatrolAI>()!;
        Vehicle joyrider = SceneObject.FindComponent<VehicleAI>()!.Require<Vehicle>();
        Vector3 start = guard.WaypointPath!.WaypointPathPositions[0], end = guard.WaypointPath.WaypointPathPositions[^1];
        // Going to the end, back and to the end again proves that the guard turns round at both
        // ends of the route.
        foreach (Vector3 stop in (Vector3[])[end, start, end]) m_Game.WaitUntil(() => Vector3.Distance(guard.Transform.Position, stop) < 1.1f, 12f);
        m_Game.WaitUntil(() => joyrider.ForwardSpeed > 2.5f, 8f);
        Assert.True(joyrider.Transform.Position.Length() < 17f);
    }

    [Fact]
    public void AHardLandingHurts()
    {
        // She leaves the ground before she is moved up, so that IsGrounded is not still true from
        // standing, which would end the wait below at once.
        m_Game.Press(Key.Space).Wait(0.1f);
        Player.Transform.Position = new Vector3(-20f, 10f, -36f);
        m_Game.WaitUntil(() => Player.IsGrounded, 4f).Step(2);
        Assert.InRange(Health, 950f, 980f);
    }

    [Fact]
    public void TheThornsHurtAtEveryStepInAndTheFirstAidHealsOnlyTheHurt()
    {
        SceneObject aid = SceneObject.Find("First Aid")!, thorns = SceneObject.Find("Thorns")!;
        StepTo(aid.Transform.Position);
        // At full health the kit must not be used up.
        Assert.False(aid.IsDestroyed);

        Vector3 spikes = thorns.Transform.Position;
        // The middle stop, 3 units off, takes her out of the thorns, so she steps in twice: 1000
        // less 2 times 150 is 700. The kit then gives back 150.
        foreach (Vector3 place in (Vector3[])[spikes, spikes + Vector3.Forward * 3f, spikes]) StepTo(place);
        Assert.Equal(700f, Health);
        StepTo(aid.Transform.Position);
        Assert.Equal(850f, Health);
        Assert.True(aid.IsDestroyed);

        void StepTo(Vector3 place)
        {
            (Player.Transform.Position, Player.rb!.Velocity) = (place, Vector3.Zero);
            m_Game.Wait(0.3f);
        }
    }

    [Fact]
    public void AnExplosionHitsThePlayerOnce()
    {
        Explosion blast = new SceneObject("Blast").Add(new Explosion { DamageCharacters = true, CharacterLayer = LayerMask.All });
        blast.Transform.Position = Player.Transform.Position + Vector3.Left * 2.49f;
        blast.Explode();
        // One hit takes 55 from 1000. The mask admits all layers, so several colliders of hers may
        // lie in the blast, and counting them singly would take more.
        Assert.Equal(945f, Health);
    }

    [Fact]
    public void AKegBreaksItsNeighboursInSlowMotionThatAPauseOutlasts()
    {
        m_Game.Press(Key.F6).Wait(1f).Down(MouseButton.Left).WaitUntil(() => Time.Scale < 1f, 2f).Up(MouseButton.Left);
        Panels.Open<UIPausePanel>();
        // 6 s are meant to outlast the slow motion, whose end must not set time going under the
        // open pause panel.
        m_Game.Wait(6f);
        Assert.Equal(0f, Time.Scale);

        Panels.Close<UIPausePanel>();
        m_Game.WaitUntil(() => Time.Scale == 1f, 6f);
        Assert.Null(SceneObject.Find("Crate"));
        // A scale set by hand has to stay, which shows that the finished slow motion no longer
        // writes to it.
        Time.Scale = 0.5f;
        m_Game.Wait(1f);
        Assert.Equal(0.5f, Time.Scale);
    }
}
