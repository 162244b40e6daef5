/*
 * Checks HatDropController, which lets a hat fall, and HatPositionKeeper, which returns a strayed
 * hat to its seat. Each test builds its own TestApp and scene objects. The two that watch motion
 * step the app once before they act, then let time run and read the transform.
 */
namespace Ombrel.Tests;

public sealed class HatTests
{
    [Theory]
    [InlineData(0, 0.25f, 0f)]
    [InlineData(2, 0.25f, 1f)]
    [InlineData(2, 0.75f, 0.7f)]
    [InlineData(2, 0.5f, 0f)]
    public void EachBounceIsAHalfArchLowerThanTheOneBefore(int bounces, float progress, float height)
    {
        using var app = new TestApp();
        var drop = new SceneObject("Hat").Add(new HatDropController { bounceCount = bounces });
        // Two bounces share the progress equally: 0.25 is the top of the first arch, 0.5 the touch
        // between them at height 0, and 0.75 the top of the second at 0.7.
        Assert.Equal(height, drop.CalculateBounceValue(progress), 1e-5f);
    }

    [Fact]
    public void AHatWithoutABodyFallsAlongTheCurveOnceAndIsGoneAfterTheDelay()
    {
        using var app = new TestApp();
        var head = new SceneObject("Head");
        var hat = new SceneObject("Hat");
        hat.Transform.SetParent(head.Transform);
        hat.Transform.LocalPosition = Vector3.Up * 3f;
        HatDropController drop = hat.Add(new HatDropController { usePhysics = false, bounceCount = 0, dropDuration = 1f, destroyDelay = 0.5f });
        app.Step();

        drop.StartDropAnimation();
        app.Run(0.5f);
        // Both calls come in mid-fall and must change nothing; a restart would put dropTimer back
        // near 0 instead of about 0.5.
        drop.StartDropAnimation();
        drop.ResetHatPosition();
        Assert.InRange(hat.Transform.Position.Y, 1f, 3f);
        Assert.InRange(drop.dropTimer, 0.45f, 0.55f);

        app.Run(0.6f);
        Assert.Equal(1f, hat.Transform.Position.Y, 1e-3f);
        app.Run(0.6f);
        // By now 1.7 s have run, past the 1 s fall plus the 0.5 s delay.
        Assert.True(hat == null);
    }

    [Fact]
    public void TheKeeperPutsBackOnlyAHatThatStrayedPastItsThreshold()
    {
        using var app = new TestApp();
        var hat = new SceneObject("Hat");
        hat.Transform.SetParent(new SceneObject("Head").Transform);
        HatPositionKeeper keeper = hat.Add(new HatPositionKeeper { targetLocalScale = Vector3.One });
        app.Step();

        Vector3 seat = keeper.targetLocalPosition, nudged = seat + Vector3.Right * 0.09f;
        hat.Transform.LocalPosition = nudged;
        app.Run(0.2f);
        Assert.Equal(nudged, hat.Transform.LocalPosition);

        hat.Transform.LocalPosition = seat + Vector3.Right * 0.3f;
        app.Run(0.12f);
        Assert.Equal(seat, hat.Transform.LocalPosition);

        // After this call the same 0.3 offset that was just corrected has to stay.
        keeper.StartDropping();
        hat.Transform.LocalPosition = seat + Vector3.Right * 0.3f;
        app.Run(0.2f);
        Assert.NotEqual(seat, hat.Transform.LocalPosition);
    }
}
