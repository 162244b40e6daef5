namespace Ombrel.Tests;

public class BattleMixTests
{
    /// <summary>The battle's tune alone is louder in every second of it: a quieter second is a hole in the sound.</summary>
    private const double Silence = 0.02;

    /// <summary>
    /// The first level, defended by the campaign's player, pulled from the mixer frame by frame as the sound
    /// device would, and left as artifacts/battle-mix.wav to listen to.
    /// </summary>
    [Fact]
    public void AWholeBattleIsHeardWithNeitherAHoleNorAClip()
    {
        using var game = Playtest.AtMainMenu(new PlaytestOptions { Prepare = () => Prefs.Plain.SetInt("BulletModel.BulletCount", 400) });
        game.Own("plant_sunflower", 1).Own("plant_peashooter", 1).Own("weapon_doctor", 1);
        Mixer mixer = game.App.Service<Mixer>();
        mixer.Connect();

        // A sound is made on a worker when it is first played, and is heard from its start once made. This battle runs faster than
        // real time, and a busy machine makes sounds slower than that, so each would come late by as much as the machine is busy:
        // every one is made before the battle, and the mix is the same however busy the machine is.
        foreach (SoundClip clip in SoundBank.Clips)
            _ = clip.Samples;
        var heard = new HashSet<string>();
        var mix = new List<float>();
        mixer.Started += clip => heard.Add(clip.Name);
        var frame = new float[2 * (int)(SoundClip.SampleRate * Playtest.FrameTime)];
        game.Stepped += () =>
        {
            mixer.Read(frame);
            mix.AddRange(frame);
        };

        game.Click("btn_StartBattle").Click("btn_StartGame").WaitForScene("LevelScene_1");
        mix.Clear();

        // A few shots from the shoulder first, once the arms are up, since the campaign's player fires only when pressed.
        game.Click("StartGameButton").Wait(1f).Press(Key.M).Wait(1f).Hold(MouseButton.Left, 1f);
        for (int shot = 0; shot < 3; shot++) game.Wait(0.3f).Down(MouseButton.Left).Up(MouseButton.Left);
        game.Press(Key.M).Wait(1f);
        Assert.True(new Defender(game, 1) { UsesGun = true }.Play().IsWon);
        game.Wait(1f);
        Directory.CreateDirectory("artifacts");
        WavFile.Write("artifacts/battle-mix.wav", mix.ToArray(), channels: 2);

        // Each action of the battle, the settlement too, is heard.
        string[] unheard = [.. new[] { Sfx.BattleMusic, Sfx.Place, Sfx.PeaShot, Sfx.Splat, Sfx.ZombieDeath, Sfx.WaveHorn, "weapon_doctor", Sfx.Victory }
            .Except(heard)];
        Assert.True(unheard.Length == 0, $"Unheard: {string.Join(' ', unheard)}; heard: {string.Join(' ', heard)}");

        // The limiter holds the peaks at its ceiling: a mix that often reaches it is too hot, and is heard squashed.
        int second = 2 * SoundClip.SampleRate;
        double[] loudness = [.. mix.Chunk(second).Where(chunk => chunk.Length == second).Select(chunk => Math.Sqrt(chunk.Average(s => (double)s * s)))];
        Assert.True(loudness.Min() > Silence, $"second {Array.IndexOf(loudness, loudness.Min())} of {loudness.Length} is silent");
        Assert.InRange(mix.Count(sample => MathF.Abs(sample) >= 0.99f * Mixer.Ceiling), 0, mix.Count / 10000);
        Assert.InRange(loudness.Average(), 0.03, 0.3);
    }
}
