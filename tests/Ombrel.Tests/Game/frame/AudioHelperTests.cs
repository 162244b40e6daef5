namespace Ombrel.Tests;

public class AudioHelperTests
{
    [Fact]
    public void TheMenuLogoBeatsWithTheMusicAndHoldsStillWhileItPauses()
    {
        using var game = Playtest.AtMainMenu();
        Transform logo = Panels.Get<MainPanel>()!.Transform.FindDeep("Logo")!;
        SoundSource music = MenuScenes.Music()!;
        Assert.True(music.IsPlaying);
        Assert.Same(music, logo.Owner.Get<AudioRhythmScaler>()?.audioSource);

        List<float> sizes = [];
        game.Stepped += () => sizes.Add(logo.LocalScale.X);
        game.Wait(6f);
        Assert.InRange(sizes.Min(), 1f, 1.01f);
        Assert.InRange(sizes.Max(), 1.025f, 1.06f);

        // A beat is felt, not seen as a tremble: from one frame to the next the size barely moves.
        Assert.InRange(sizes.Zip(sizes.Skip(1), (before, after) => MathF.Abs(after - before)).Max(), 0.001f, 0.015f);

        music.Pause();
        game.Step();
        float held = logo.LocalScale.X;
        game.Wait(1f);
        Assert.Equal(held, logo.LocalScale.X);
    }
}
