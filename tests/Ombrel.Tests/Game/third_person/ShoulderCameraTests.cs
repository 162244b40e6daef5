/*
 * Checks where the third-person camera goes when scenery crowds it, and when the player's body is
 * hidden from it. The first test puts walls round a ShooterBattle player and measures the camera
 * against her start. The second swings the camera about beside the house of a real level and looks
 * for house geometry in between.
 */
namespace Ombrel.Tests;

public sealed class ShoulderCameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWallBehindPutsTheCameraBesideHerHeadAndACornerHidesHer(bool cornered)
    {
        using var battle = new ShooterBattle(build: () =>
        {
            GunTests.Wall(ShooterBattle.Start + new Vector3(0f, 2f, -0.9f), new Vector3(6f, 4f, 1f));
            if (cornered) GunTests.Wall(ShooterBattle.Start + new Vector3(0.9f, 2f, 0f), new Vector3(1f, 4f, 6f));
        });
        List<MeshRenderer> body = battle.Player.GetAllInChildren<MeshRenderer>();
        // Relative to her start, so z is the distance ahead of her and x the distance to the side.
        Vector3 eye = battle.View.Rig.mCamera!.Transform.Position - ShooterBattle.Start;
        Assert.InRange(eye.Z, -0.3f, 0.1f);
        // With the back wall alone the camera sits 0.8 to 1 to the side; the second wall at x 0.9
        // takes that room and presses it to within 0.3, where her body would fill the view.
        Assert.InRange(eye.X, cornered ? 0f : 0.8f, cornered ? 0.3f : 1f);
        Assert.All(body, part => Assert.Equal(cornered, part.ShadowOnly));

        // As the mode switch does.
        battle.View.Rig.Owner.SetActive(false);
        // Switching the rig off while she is hidden must give her body back, or she would stay a
        // mere shadow in the other mode.
        Assert.DoesNotContain(body, part => part.ShadowOnly);
    }

    [Fact]
    public void SwungRoundUnderTheEavesTheCameraStaysOnHerSideOfThem()
    {
        using Playtest game = Playtest.InScene("LevelScene_1").Wait(1f).Press(Key.M);
        (VornCharacterController player, BattleLayout map) = (VornGameManager.GetPlayer()!, CampaignMaps.Levels[0]);
        VornCameraController rig = player.MyPivotCamera!;
        player.Transform.Position = map.House + map.HomeFacing * new Vector3(0f, 0f, 5f);
        rig.rotxtarget = 40f;
        game.Wait(0.5f);

        // The porch roof juts out of the box that stops her.
        MeshCollider house = SceneObject.Find("Scenery/House")!.GetInChildren<MeshCollider>()!;
        // 90 frames of 5 degrees make 450, a full turn and a quarter, so the camera passes each
        // bearing at least once.
        for (int frame = 0; frame < 90; frame++)
        {
            rig.rotytarget += 5f;
            game.Step();
            // The mask holds the house's layer alone, so other colliders between pivot and camera
            // do not count.
            Assert.False(Physics.Linecast(rig.Transform.Position, rig.mCamera!.Transform.Position, out _, 1 << house.Owner.Layer));
        }
    }
}
