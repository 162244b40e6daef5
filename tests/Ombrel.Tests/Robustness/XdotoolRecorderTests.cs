using VornTPS;

namespace Ombrel.Tests;

/// <summary>The recording that a real window is played with waits for the game's own word before each input that needs it.</summary>
public class XdotoolRecorderTests
{
    [Fact]
    public void AnInputWaitsForWhatTheGameShowsAndKeepsOnlyThePausesWithinItself()
    {
        using var app = new TestApp();
        app.App.MakeCurrent();
        var output = new StringWriter();
        var recorder = new XdotoolRecorder(output);
        var (down, up) = (new InputEvent(InputEventKind.MouseButton, (int)MouseButton.Left, Down: true), new InputEvent(InputEventKind.MouseButton, (int)MouseButton.Left));
        void After(float seconds, InputEvent input)
        {
            app.Run(seconds);
            recorder.Write(input);
        }

        // A line that tells of nothing shown to act on is not waited for.
        recorder.Hear("[WaveSystem] 生成敌人: zombieNormal_Tutorial 在生成点 Start_3");
        After(1, down);
        // Said while the button is held, it is waited for after the release.
        recorder.Hear($"{TutorialStepControllerBase.DoctorSays} 点一下它");
        After(2, up);
        After(3, down);
        After(0.4f, up);
        app.Run(0.2f);
        recorder.Hear(VornCharacterBrain.GunRaised);
        After(0.3f, new InputEvent(InputEventKind.Key, (int)Key.E, Down: true));
        After(1, new InputEvent(InputEventKind.Key, (int)Key.E));

        string[] expected =
        [
            "sleep 1.25", "mousedown 1", "sleep 2.50", "mouseup 1",
            "# await 0.10 [Tutorial] 博士说: 点一下它", "sleep 0.10", "mousedown 1", "sleep 0.50", "mouseup 1",
            $"# await 0.25 {VornCharacterBrain.GunRaised}", "sleep 0.10", "keydown e",
            "sleep 1.25", "keyup e",
        ];
        Assert.Equal(expected, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
