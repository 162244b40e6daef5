/*
 * Plays the shooter side of a battle through real input to check how the player character moves,
 * switches items, takes damage and dies. Most tests open a ShooterBattle, whose Game sends keys,
 * mouse, gamepad or touch events and waits on conditions; the others start a whole scene as a
 * Playtest. State is read from the character, her gun and the camera rig. Waits between inputs
 * matter, because stances, reloads, jumps and rolls take time and block one another.
 */
namespace Ombrel.Tests;

public class CharacterTests
{
    [Theory]
    [InlineData(null, 3.2f)]
    [InlineData(Key.C, 1.8f)]
    [InlineData(Key.Z, 1.8f)]
    public void SheTravelsAtThePaceOfHerStanceTheWayTheCameraLooks(Key? stance, float pace)
    {
        using var battle = new ShooterBattle();
        if (stance is { } key) battle.Game.Press(key);
        // The look turns the camera a quarter to the left, so W must lead along Vector3.Left. The
        // first 1.2 seconds let her reach her pace before the measuring starts.
        battle.Game.Look(-500f, 0f).Down(Key.W).Wait(1.2f);
        Vector3 before = battle.Position;
        battle.Game.Wait(1f);
        // Over one second the distance covered equals the speed, and comparing vectors catches a
        // wrong direction as well as a wrong pace.
        Assert.InRange(Vector3.Distance(battle.Position - before, Vector3.Left * pace), 0f, 0.1f);

        battle.Game.Up(Key.W).Wait(0.4f);
        Assert.Equal(0f, battle.Player.VelocityMultiplier);
    }

    [Fact]
    public void RunningJumpingAndRollingAtTheEdgeKeepHerAndTheCameraInTheField()
    {
        // The wall behind her has its front face 1 unit back, so the camera has to be pulled in to
        // stay within 0.95 of her.
        using var battle = new ShooterBattle(build: () => GunTests.Wall(ShooterBattle.Start + new Vector3(0f, 2f, -1.5f), new Vector3(4f, 4f, 1f)));
        Assert.InRange(battle.View.Rig.mCamera!.Transform.Position.Z - ShooterBattle.Start.Z, -0.95f, 0f);

        (float lowest, float highest) = (0f, 0f);
        // The extremes are gathered on each step, because a dip through the ground or the top of a
        // jump would be missed by looking only at the end.
        battle.Game.Stepped += () => (lowest, highest) = (MathF.Min(lowest, battle.Position.Y), MathF.Max(highest, battle.Position.Y));
        battle.Game.Down(Key.D).Down(Key.LeftShift);
        // Four rounds of 2.6 seconds are long enough to run into the edge of the field and go on
        // jumping and rolling against it.
        for (int i = 0; i < 4; i++) battle.Game.Wait(0.4f).Press(Key.Space).Wait(1.4f).Press(Key.LeftControl).Wait(0.8f);

        Assert.InRange(battle.Position.X, 23f, TestBattle.Bend.Bounds.XMax);
        Assert.InRange(lowest, -0.1f, 0.01f);
        Assert.InRange(highest, 1f, 1.8f);
        Assert.True(battle.Player is { IsGrounded: true, IsRolling: false });
    }

    [Fact]
    public void SheWalksUpAStep()
    {
        // The box is 0.3 high and reaches from 2 to 12 units ahead. At 3.2 units a second she
        // covers 8 at most in 2.5 seconds, so she is still on top when her height is read.
        using var battle = new ShooterBattle(build: () => GunTests.Wall(ShooterBattle.Start + new Vector3(0f, 0.15f, 7f), new Vector3(4f, 0.3f, 10f)));
        battle.Game.Hold(Key.W, 2.5f);
        Assert.Equal(0.3f, battle.Position.Y, 0.05f);
    }

    [Fact]
    public void KeysAndTheWheelSwitchItemsButNotFromTheTowerViewOrDuringAReload()
    {
        using var battle = new ShooterBattle(["weapon_doctor", "weapon_uzi"]);
        // Switching off the input component puts her in the state of the tower view, where the
        // wheel and the digit keys must not reach her.
        battle.View.Input.Enabled = false;
        battle.Game.Wheel(1f).Press(Key.Digit2).Step();
        Assert.Equal("1911", battle.Gun.Name);

        battle.View.Input.Enabled = true;
        // The wheel brings up the UZI, which starts to reload, and the Q that follows must be
        // ignored until that is done.
        battle.Game.Step().Wheel(1f).Step(3).Press(Key.Q);
        Assert.Equal(("UZI", true), (battle.Gun.Name, battle.Player.IsReloading));

        battle.Game.Wait(1.6f).Press(Key.Digit1).Step();
        // The list has to hold exactly one item: the former gun is taken away on a switch and not
        // merely hidden behind the new one.
        Assert.Equal(["1911"], battle.Player.GetAllInChildren<VornItem>().Select(item => item.Name));
        battle.Game.Press(Key.Digit5).WaitFor("Hand", 0.1f);
    }

    [Fact]
    public void TheGamepadDrivesHer()
    {
        using var battle = new ShooterBattle(["weapon_doctor", "weapon_uzi"]);
        VornCharacterController player = battle.Player;
        Tap(GamepadButton.DpadRight).WaitUntil(() => battle.Gun is { Name: "UZI", BulletsAmounts: > 0 } && !player.IsReloading, 3f);
        Push(GamepadAxis.LeftTrigger, 1f).WaitUntil(() => player.IsAiming, 1f);
        // A trigger pulled to 0.8 must not fire yet. The gun's condition drops with its shots, so
        // a value of 1 proves that none was fired.
        Push(GamepadAxis.RightTrigger, 0.8f).Wait(0.3f);
        Assert.Equal(1f, battle.Gun.Condition);

        Push(GamepadAxis.RightTrigger, 1f).WaitUntil(() => battle.Gun.Condition < 1f, 1f);
        Push(GamepadAxis.RightTrigger, 0f);
        Tap(GamepadButton.West).WaitUntil(() => player.IsReloading, 0.1f);
        Push(GamepadAxis.RightX, 1f).WaitUntil(() => battle.View.Rig.rotY > 30f, 1f);
        Push(GamepadAxis.LeftY, 1f).WaitUntil(() => player.IsMoving, 0.1f);
        Tap(GamepadButton.South).WaitUntil(() => player.IsJumping, 0.1f).Wait(1.5f);
        Tap(GamepadButton.East).WaitUntil(() => player.IsRolling, 0.1f).Wait(1f);
        // The button is pressed and not released, so one long press takes her first into the
        // crouch and then down to prone.
        battle.Game.Send(InputEvent.ForGamepad(GamepadButton.DpadDown, true)).WaitUntil(() => player.IsCrouched, 0.1f).WaitUntil(() => player.IsProne, 1f);

        Playtest Push(GamepadAxis axis, float value) => battle.Game.Send(InputEvent.ForGamepad(axis, value));
        Playtest Tap(GamepadButton button) => battle.Game.Send(InputEvent.ForGamepad(button, true)).Send(InputEvent.ForGamepad(button, false));
    }

    [Fact]
    public void OnAHandheldTheTouchControlsDriveHerAndTheKeysDoNot()
    {
        using var battle = new ShooterBattle(["weapon_doctor", "weapon_uzi"], handheld: true);
        (VornCharacterController player, Playtest game) = (battle.Player, battle.Game);
        // The W key must do nothing on a handheld, which is checked before any finger touches the
        // screen.
        game.Hold(Key.W, 0.3f);
        Assert.Equal(0f, player.VelocityMultiplier);

        Tap("NextWeaponButton").WaitUntil(() => battle.Gun is { Name: "UZI", BulletsAmounts: > 0 } && !player.IsReloading, 3f);
        // Finger 1 stays on the joystick to the end, while finger 2 fires and finger 0 taps, so
        // the controls have to keep several touches apart.
        Touch(1, TouchPhase.Began, game.Reach("Joystick") + Vector2.UnitY * 70f).WaitUntil(() => battle.Position.Z > ShooterBattle.Start.Z + 1f, 1f);
        Vector2 shot = game.Reach("ShotButton2");
        Touch(2, TouchPhase.Began, shot).WaitUntil(() => battle.Gun.Condition < 1f, 1f);
        // Dragging the finger that holds the shot button also turns the camera, so she can aim
        // while firing.
        Touch(2, TouchPhase.Moved, shot + Vector2.UnitX * 80f).WaitUntil(() => battle.View.Rig.rotY > 15f, 0.5f);
        Touch(2, TouchPhase.Ended, shot + Vector2.UnitX * 80f);
        Tap("AimingButton").Wait(0.5f).WaitUntil(() => player.IsAiming, 0.1f);
        Tap("ReloadButton").WaitUntil(() => player.IsReloading, 0.1f);
        Tap("CrouchButton").WaitUntil(() => player.IsCrouched, 0.1f);
        Tap("JumpButton").WaitUntil(() => player.IsJumping, 0.1f).Wait(1.5f);
        Tap("RollButton").WaitUntil(() => player.IsRolling, 0.1f);

        Playtest Touch(int finger, TouchPhase phase, Vector2 at) => game.Send(InputEvent.ForTouch(finger, phase, at));

        Playtest Tap(string button)
        {
            Vector2 at = game.Reach(button);
            Touch(0, TouchPhase.Began, at);
            return Touch(0, TouchPhase.Ended, at);
        }
    }

    [Fact]
    public void EachBiteCostsItsDamageOnceAndHerDeathIsReportedOnce()
    {
        using var battle = new ShooterBattle();
        (VornHealth health, PlayerAsTower tower, int deaths) = (battle.Player.CharacterHealth!, battle.Player.Require<PlayerAsTower>(), 0);
        Game.Listen<PlayerDeathEvent>(_ => deaths++);
        AttackingAgent enemy = ShooterBattle.Target(Horde.Plain, distance: 1.2f);
        battle.Game.WaitUntil(() => health.Health < 1000f, 5f).Wait(0.3f);
        // After a further 0.3 seconds the loss is still one bite, and the tower's health matches
        // the character's, since enemies and guns see her through different components.
        Assert.Equal((1000f - enemy.attackDamage, health.Health), (health.Health, tower.configuration.currentHealth));

        health.Health = 3f * enemy.attackDamage;
        // Three more bites are enough to kill her. The 3 seconds after that give a second death
        // report time to show up.
        battle.Game.WaitUntil(() => health.IsDead, 15f).Wait(3f);
        Assert.Equal((1, true, true, true), (deaths, battle.Player != null && battle.Player.IsDead, tower.isDead, health.HatDropped));
    }

    [Fact]
    public void ZombiesThatCatchHerEndTheLevelInOneDefeat()
    {
        using var game = Playtest.InScene("LevelScene_1").Wait(1f).Press(Key.M).Wait(0.3f).Click("StartGameButton").WaitUntil(() => Cursor.Locked, 1f);
        VornCharacterController player = VornGameManager.GetPlayer()!;
        int deaths = 0;
        Game.Listen<PlayerDeathEvent>(_ => deaths++);
        (player.Transform.Position, player.CharacterHealth!.Health) = (CampaignMaps.Levels[0].Route[1] + Vector3.Left * 2.5f, 40f);

        // She goes to the tower view and back before dying, which must not add a second listener
        // or defeat: one death is reported and the return button stays clickable.
        game.Press(Key.M).Wait(1f).Press(Key.M).WaitUntil(() => player.IsDead, 40f).WaitFor("btn_Return", 15f).Wait(3f);
        Assert.Equal((1, false), (deaths, Cursor.Locked));
        Assert.True(game.CanClick("btn_Return"));
    }

    [Fact]
    public void BodyPartsScaleDamageAndArmourSoftensItUntilItIsWornOut()
    {
        using var game = Playtest.InScene(ShootingRangePack.SceneName).Wait(0.5f);
        Armor armour = SceneObject.FindComponent<Armor>()!;
        List<DamageableBodyPart> parts = armour.GetInParent<DamageableBody>()!.AllParts;
        float Hit(string bone, float damage) => parts.Find(part => part.Name.Contains(bone))!.DoDamage(damage);

        // The head takes five times the damage and the leg 0.8 times. Armour halves the first two
        // hits on the spine and is then used up, so the third costs the full 60. Together that is
        // 236, which leaves 764 of 1000.
        Assert.Equal([100f, 16f, 30f, 30f, 60f], [Hit("Head", 20f), Hit("Leg", 20f), Hit("Spine", 60f), Hit("Spine", 60f), Hit("Spine", 60f)]);
        Assert.Equal((764f, 0f, 0), (parts[0].Health!.Health, armour.Health, armour.ItemQuantity));
    }

    [Theory]
    [InlineData(-1, 20f)]
    [InlineData(17, 40f)]
    public void APunchOrASwingStrikesOnce(int item, float damage)
    {
        using var game = Playtest.InScene(ShootingRangePack.SceneName).Wait(0.5f);
        VornCharacterController player = VornGameManager.GetPlayer()!;
        SceneObject sack = GunTests.Wall(player.Transform.TransformPoint(new Vector3(0f, 1f, 1.2f)), new Vector3(0.5f, 2f, 2f));
        sack.Layer = KitLayers.HitBoxes;
        VornHealth health = sack.Add<VornHealth>();
        player.SwitchToItem(item);
        game.Wait(0.6f).Down(MouseButton.Left).Up(MouseButton.Left).Wait(1.2f);

        // One click takes the damage exactly once, even if the strike overlaps the sack for
        // several frames, and it does not hurt her.
        Assert.Equal((1000f - damage, 1000f, false), (health.Health, player.CharacterHealth!.Health, player.IsPunching || player.IsMeleeAttacking));
    }
}
