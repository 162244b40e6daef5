/*
 * Runs sound sources against simulated time and checks their play position, spectrum and mixed
 * output. Clips are one-second sine tones from Sine, whose samples are made by a delegate when
 * first needed; Ready forces that beforehand for the tests that must hear something. The mixing
 * test connects the mixer first and then pulls audio out itself through Listen, so each call
 * continues where the last one ended.
 */
namespace Ombrel.Tests;

public class AudioTests
{
    [Fact]
    public void ASourceKeepsTimeWithNoDeviceAndMakesNoSamples()
    {
        using var app = new TestApp();
        var source = new SceneObject("Radio").Add<SoundSource>(s => s.Clip = Sine(440f));
        source.Play();
        app.Run(0.5f);
        source.Pause();
        app.Run(5f);
        source.Resume();
        source.Pitch = 2f;
        app.Run(0.2f);
        // 0.5 s at normal pitch, nothing during the pause, then 0.2 s at double pitch: 0.5 + 0.4 =
        // 0.9.
        Assert.Equal(0.9f, source.PlayTime, 0.01f);
        Assert.True(source.IsPlaying);
        // Another 0.1 s at pitch 2 would reach 1.1 s, past the end of the one-second clip, so the
        // source stops by itself.
        app.Run(0.1f);
        Assert.False(source.IsPlaying || source.Clip!.IsReady);
    }

    [Fact]
    public void TheSpectrumPeaksAtTheTone()
    {
        using var app = new TestApp();
        // 128 bins spanning half the sample rate are SampleRate / 256 wide, so this tone falls
        // exactly on bin 20 and hardly leaks into bin 30.
        var source = new SceneObject("Radio").Add<SoundSource>(s => s.Clip = Sine(20f * SoundClip.SampleRate / 256f));
        source.Play();
        var bins = new float[128];
        source.GetSpectrum(bins);
        Assert.Equal(20, Array.IndexOf(bins, bins.Max()));
        Assert.True(bins[30] < bins[20] / 1000f);
    }

    [Fact]
    public void AFloodOfEffectsNeitherClipsNorCutsALoopOff()
    {
        using var app = new TestApp();
        Sounds.Mixer.Connect();
        new SceneObject("Camera").Add<SoundListener>();
        var engine = new SceneObject("Car").Add<SoundSource>(s => (s.Clip, s.Loop, s.SpatialBlend) = (Ready(Sine(100f)), true, 1f));
        engine.Transform.Position = new Vector3(20f, 0f, 0f);
        engine.Play();
        for (var i = 0; i < 100; i++) Sounds.Play(Ready(Sine(200f + i)));

        // Reading 1.5 s outlasts the one-second effects, which leaves the looping engine alone in
        // the next read.
        Assert.InRange(Listen(1.5f).Max(MathF.Abs), 0.9f, Mixer.Ceiling);
        var rest = Listen(1f);
        // Samples are interleaved, left at even indexes; the engine lies 20 units to the right, so
        // the left side must be quieter yet audible.
        var (left, right) = (rest.Where((_, i) => i % 2 == 0).Max(), rest.Where((_, i) => i % 2 == 1).Max());
        Assert.InRange(left, 0.05f, right / 2f);

        engine.Owner.DestroyNow();
        // Skips whatever still sounds just after the source is destroyed; exact silence is
        // required only from the next read on.
        Listen(0.1f);
        Assert.Equal(0f, Listen(0.1f).Max(MathF.Abs));
    }

    private static float[] Listen(float seconds)
    {
        var stereo = new float[2 * (int)(seconds * SoundClip.SampleRate)];
        Sounds.Mixer.Read(stereo);
        return stereo;
    }

    private static SoundClip Ready(SoundClip clip)
    {
        _ = clip.Samples;
        return clip;
    }

    private static SoundClip Sine(float hz) =>
        new("Sine", 1f, () => [.. Enumerable.Range(0, SoundClip.SampleRate).Select(i => 0.8f * (float)Math.Sin(Math.Tau * hz * i / SoundClip.SampleRate))]);
}
