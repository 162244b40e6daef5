/*
 * Drives tweens through a TestApp by running set spans of time, then checks the target's scale,
 * the callbacks and whether each tween still plays. The application is created before the target,
 * which is a scene object living in it. xunit builds the class anew for each test, and Dispose
 * ends that test's application.
 */
namespace Ombrel.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestApp m_App = new();
    private readonly Transform m_Target = new SceneObject("Target").Transform;

    public void Dispose() => m_App.Dispose();

    [Fact]
    public void ASequenceRunsItsStepsFromWhereTheLastLeftOffEvenWhilePaused()
    {
        var seen = new List<float>();
        Time.Scale = 0;
        Tween frozen = Tween.After(0.1f, () => seen.Add(-1));
        Tween sequence = Tween.Sequence().Then(Tween.Scale(m_Target, 3, 0.5f)).Call(() => seen.Add(m_Target.LocalScale.X)).Pause(0.5f)
            .Then(Tween.Scale(m_Target, 1, 1).Eased(Ease.Linear)).Loops(2).Unscaled();
        // One pass lasts 0.5 + 0.5 + 1 = 2 s, so 1.5 s falls halfway through the linear step from
        // 3 to 1.
        m_App.Run(1.5f);
        Assert.Equal(2, m_Target.LocalScale.X, 0.01f);
        m_App.Run(2.6f);
        Assert.Equal([3, 3], seen);
        Assert.Equal((1, false, true), (m_Target.LocalScale.X, sequence.IsPlaying, frozen.IsPlaying));
    }

    [Fact]
    public void AYoyoEndsWhereItBeganAndKillingCompletesOnlyWhenAsked()
    {
        int completions = 0;
        Tween.Scale(m_Target, 2, 0.2f).Loops(2, yoyo: true).Delay(0.1f).OnComplete(() => completions++);
        m_App.Run(0.6f);
        Assert.Equal((1, 1), (m_Target.LocalScale.X, completions));

        Tween.Scale(m_Target, 9, 1).OnComplete(() => completions++);
        // This kill leaves the count at 1; the later one, asked to complete, jumps to 5 and counts
        // 2.
        Tween.KillAll(m_Target);
        Tween.Scale(m_Target, 5, 1).OnComplete(() => completions++);
        Tween.KillAll(m_Target, complete: true);
        m_App.Run(2);
        Assert.Equal((5, 2), (m_Target.LocalScale.X, completions));
    }

    [Fact]
    public void ATweenEndsQuietlyWithItsTarget()
    {
        Tween tween = Tween.Move(m_Target, Vector3.One, 0.2f).OnComplete(() => Assert.Fail("It completed."));
        m_Target.Owner.Destroy();
        m_App.Run(0.5f);
        Assert.False(tween.IsPlaying);
    }
}
