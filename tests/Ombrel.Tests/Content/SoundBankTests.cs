/*
 * Matches the names declared in Sfx against the clips of SoundBank, then measures each clip's
 * samples for peak, loudness and the step between its ends.
 */
namespace Ombrel.Tests;

public class SoundBankTests
{
    [Fact]
    public void EveryNameHasAnAudibleSoundThatStartsAndEndsWithoutAClick()
    {
        using var app = TestApp.InScene();
        var names = typeof(Sfx).GetFields().Select(field => (string)field.GetValue(null)!).ToList();
        // Sorted lists keep duplicates, so a name given twice on one side fails too.
        Assert.Equal(names.Order(), SoundBank.Clips.Select(clip => clip.Name).Order());
        Assert.All(names, name =>
        {
            var samples = Sounds.Clip(name)!.Samples;
            // NaN fails here as well, since it compares false with everything.
            Assert.True(Array.TrueForAll(samples, sample => MathF.Abs(sample) < Mixer.Ceiling), "too loud, or not a number");
            Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.01, 0.3);
            Assert.InRange(samples[0] - samples[^1], -0.05f, 0.05f);
        });
    }
}
