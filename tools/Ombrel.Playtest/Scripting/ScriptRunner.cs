/*
 * Plays a playtest script by splitting each line into words and offering them in turn to three
 * matchers: set-up, actions and checks. RunFile feeds its lines to Run, and an include step comes
 * back into RunFile on the same runner, so the game and its options carry over. The launch steps
 * only alter the options, and the first step that reads the Game property builds the Playtest from
 * them, so launch steps have to come before it. A step fails by throwing, and RunFile puts the
 * script's name and the line's number in front of the message.
 */
using System.Text.RegularExpressions;

namespace Ombrel.Playtesting;

/// <summary>Plays a script of one step a line. The game is launched by the first step that needs it.</summary>
public sealed partial class ScriptRunner(PlaytestOptions options, TextWriter output, string? shotFolder = null) : IDisposable
{
    /// <summary>
    /// The step names are matched by hand in TrySetUp, TryAct and TryCheck, so a step added or
    /// renamed there has to be changed here too.
    /// </summary>
    public const string Help = """
        A step a line; "quote" what has spaces; # starts a comment line. A TARGET is a visible text, an object's name or
        path (Panel/Button), with #2 for the second match; or @x,y,z in the world; or %x,y in fractions of the screen.
          scene NAME | returning | handheld   before the launch: open a scene; skip the tutorial; pose as a handheld
          menu                                wait for the main menu and click its pop-ups away
          click | right-click | move TARGET   wait up to 5 s for the target to be uncovered, then act
          try-click TARGET [SECONDS]          click only if the target can be reached
          drag TARGET TARGET                  wheel NOTCHES          look RIGHT UP          type TEXT
          press | down | up KEY               hold KEY SECONDS       (keys: A, Digit1, Escape, MouseLeft ...)
          wait SECONDS                        until | until-gone TARGET [SECONDS]           until-scene NAME [SECONDS]
          expect | expect-not TARGET          expect-locked TARGET   expect-log TEXT        expect-tidy (no clipped text)
          expect-value TARGET VALUE           a slider's value (0.50), a toggle (on, off), an image's picture or a text
          dump                                shot NAME              size WxH
          set | expect-key STORE KEY VALUE    get STORE KEY          (stores: plain, secure)
          clock AMOUNT (90s, 5m, 8h, -1d)     relaunch [SCENE]       include SCRIPT
          seed N | splash                     before the launch: seed the game; let relaunches show the splash advert
          own ID LEVEL                        give a plant or gun, equipped          sunlight AMOUNT (in a battle)
          minimise | unfocus SECONDS          adverts FAULT (None, FailLoads, FailPlayback ...)
          referee                             from here on, fail on a negative balance, a lost result, a stalled wave or a dead end
        """;

    /// <summary>
    /// Replaced by copies until the launch; the Playtest gets the copy that stands when it is
    /// built.
    /// </summary>
    private PlaytestOptions m_Options = options;
    private Playtest? m_Game;

    /// <summary>The folder of the shipped scripts.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "scripts");

    /// <summary>
    /// Reading this launches the game, so code that must not launch it tests m_Game instead.
    /// </summary>
    public Playtest Game => m_Game ??= new Playtest(m_Options);

    /// <summary>Set by the step of that name.</summary>
    public Referee? Referee { get; private set; }

    /// <summary>A path as it stands, or the name of a shipped script.</summary>
    public static string Resolve(string script) =>
        new[] { script, Path.Combine(Folder, Path.ChangeExtension(Path.GetFileName(script), ".play")) }.FirstOrDefault(File.Exists)
        ?? throw new PlaytestException($"There is no script \"{script}\".");

    public void RunFile(string script)
    {
        string path = Resolve(script);
        string[] lines = File.ReadAllLines(path);
        for (int i = 0; i < lines.Length; i++)
        {
            try
            {
                Run(lines[i]);
            }
            catch (Exception e) when (e is PlaytestException or FormatException)
            {
                // With an include, each level adds its own line in front, so the message leads
                // from the outer script down to the failing step. Exceptions of other types pass
                // through without a position.
                throw new PlaytestException($"{Path.GetFileName(path)}:{i + 1}: {lines[i].Trim()}\n{e.Message}");
            }
        }
    }

    public void Run(string line)
    {
        // A quote groups words only where it begins one: click "Start Game" gives two words, click
        // and Start Game. A backslash followed by n becomes a line break, so that a target or text
        // can span lines.
        string[] words = [.. Words().Matches(line).Select(word => word.Value.Trim('"').Replace("\\n", "\n"))];
        // Only a first word beginning with # makes a comment; a later one, as in Button#2, stays
        // part of the step.
        if (words is [] or [['#', ..], ..]) return;
        // The first matcher to return true ends the search. False means that no pattern fitted, be
        // it for an unknown name, a wrong number of words or a launch step given after the launch.
        if (!TrySetUp(words) && !TryAct(words) && !TryCheck(words)) throw new PlaytestException("That is no step. See --help.");
    }

    /// <summary>
    /// Goes by the field, so that a script that never needed the game does not launch one here.
    /// </summary>
    public void Dispose() => m_Game?.Dispose();

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Words();

    /// <summary>
    /// Takes the word only if there is exactly one; none, or several, give the default.
    /// </summary>
    private static float Seconds(string[] optional, float otherwise) => optional is [var seconds] ? float.Parse(seconds) : otherwise;

    /// <summary>
    /// The last character is the unit and the rest the number, which may be negative: 5m is 5 * 60
    /// = 300 seconds, -1d is -86400.
    /// </summary>
    private static TimeSpan Duration(string amount) => TimeSpan.FromSeconds(double.Parse(amount[..^1]) * amount[^1] switch
    {
        's' => 1,
        'm' => 60,
        'h' => 3600,
        'd' => 86400,
        _ => throw new FormatException("An amount of time ends in s, m, h or d."),
    });

    /// <summary>
    /// MouseLeft becomes the button Left, in that exact case, while keys match in any case. A lone
    /// digit gets its prefix first, 1 becoming Digit1, because Enum.TryParse would otherwise take
    /// it for the enum's underlying number.
    /// </summary>
    private static InputEvent KeyEvent(string name, bool down) =>
        name.StartsWith("Mouse") && Enum.TryParse(name[5..], out MouseButton button) ? InputEvent.ForMouse(button, down)
        : Enum.TryParse(name is [>= '0' and <= '9'] ? "Digit" + name : name, ignoreCase: true, out Key key) ? InputEvent.ForKey(key, down)
        : throw new FormatException($"There is no key \"{name}\".");

    private static KeyValueStore Store(string name) =>
        name switch { "plain" => Prefs.Plain, "secure" => Prefs.Secure, _ => throw new FormatException("The stores are plain and secure.") };

    /// <summary>
    /// The value's form decides the stored type: 7 is written as an integer, 7.5 or abc as a
    /// string.
    /// </summary>
    private static void Write(string store, string key, string value)
    {
        if (int.TryParse(value, out int number)) Store(store).SetInt(key, number);
        else Store(store).SetString(key, value);
    }

    private bool TrySetUp(string[] step)
    {
        switch (step)
        {
            case ["scene", var scene] when m_Game is null: m_Options = m_Options with { Scene = scene }; break;
            case ["handheld"] when m_Game is null: m_Options = m_Options with { IsHandheld = true }; break;
            case ["seed", var seed] when m_Game is null: m_Options = m_Options with { Seed = int.Parse(seed) }; break;
            case ["splash"] when m_Game is null: m_Options = m_Options with { CountLaunches = true }; break;
            case ["returning"] when m_Game is null: Prepare(Playtest.MarkTutorialDone); break;
            // Before the launch the write is queued in the options; this case must stay above the
            // next, unguarded one, which would otherwise take it and write at once.
            case ["set", var store, var key, var value] when m_Game is null: Prepare(() => Write(store, key, value)); break;
            case ["set", var store, var key, var value]: Write(store, key, value); break;
            case ["own", var id, var level]: Game.Own(id, int.Parse(level)); break;
            // The guard is there for its effect: it steps the game before the amount is added.
            // Without a LevelManager instance nothing is added, and the step still counts as done.
            case ["sunlight", var amount] when Game.Step() is not null: TowerDefense.LevelManager.instance?.currency.AddCurrency(int.Parse(amount)); break;
            // An unknown fault name fails the guard, so the line is reported as no step.
            case ["adverts", var fault] when Enum.TryParse(fault, out AdvertFaults faults): Game.App.Service<AdvertProvider>().Faults = faults; break;
            // A repeated step keeps the first referee.
            case ["referee"]: Referee ??= new Referee(Game); break;
            case ["minimise" or "unfocus", var seconds]: Game.LookAway(float.Parse(seconds), minimises: step[0] == "minimise"); break;
            case ["include", var script]: RunFile(script); break;
            case ["clock", var amount]: Game.MoveClock(Duration(amount)); break;
            case ["relaunch", .. var scene]: Game.Relaunch(scene.FirstOrDefault()); break;
            case ["size", var size] when CommandLine.ParseSize(size) is var pixels: Game.Resize(pixels.X, pixels.Y); break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// Each arm yields what its call returns, and null stands for no match, so a new arm must
    /// return something other than null. This is why try-click ends in a Step of 1 or 0 frames: it
    /// counts as done whether or not the click landed.
    /// </summary>
    private bool TryAct(string[] step) => step switch
    {
        ["menu"] => Game.SettleAtMainMenu(),
        ["click", var target] => Game.Click(target),
        ["right-click", var target] => Game.Click(target, MouseButton.Right),
        ["try-click", var target, .. var seconds] => Game.Step(Game.TryClick(target, Seconds(seconds, 0.5f)) ? 1 : 0),
        ["move", var target] => Game.MoveTo(target),
        ["drag", var from, var to] => Game.Drag(from, to),
        ["wheel", var notches] => Game.Wheel(float.Parse(notches)),
        ["look", var right, var up] => Game.Look(float.Parse(right), float.Parse(up)),
        ["type", var text] => Game.Type(text),
        ["down" or "up", var key] => Game.Send(KeyEvent(key, step[0] == "down")),
        ["press" or "hold", var key, .. var seconds] => Game.Send(KeyEvent(key, true)).Wait(Seconds(seconds, 0f)).Send(KeyEvent(key, false)),
        ["wait", var seconds] => Game.Wait(float.Parse(seconds)),
        ["until", var target, .. var seconds] => Game.WaitFor(target, Seconds(seconds, 30f)),
        ["until-gone", var target, .. var seconds] => Game.WaitUntilGone(target, Seconds(seconds, 30f)),
        ["until-scene", var scene, .. var seconds] => Game.WaitForScene(scene, Seconds(seconds, 30f)),
        ["shot", var name] => Game.Screenshot(Path.Combine(shotFolder ?? "artifacts/shots", name + ".png")),
        _ => null,
    } is not null;

    /// <summary>
    /// A check that does not hold throws; false is returned only when no pattern fits. The "is var"
    /// guards always match and merely name a value for the case's body.
    /// </summary>
    private bool TryCheck(string[] step)
    {
        switch (step)
        {
            // The short limit asks for what is on screen about now, where until waits up to 30
            // seconds by default.
            case ["expect", var target]: Game.WaitFor(target, 0.1f); break;
            case ["expect-not", var target]: Game.WaitUntilGone(target, 0.1f); break;
            // The target must be seen as well, so a missing one fails too.
            case ["expect-locked", var target]: Expect(Game.Sees(target) && !Game.CanClick(target), "It is missing, or can be clicked."); break;
            case ["expect-log", var text]: Expect(Game.Watch.Lines.Exists(line => line.Contains(text)), "No such line was logged."); break;
            case ["expect-tidy"] when Game.Step() is not null && ScreenReader.ClippedTexts() is var clipped:
                Expect(clipped.Count == 0, $"Clipped: {string.Join("; ", clipped)}");
                break;
            case ["expect-key", var store, var key, var value] when Read(store, key) is var stored:
                // A stored integer must match whole, so 12 does not pass for 1; any other text
                // need only contain the value.
                Expect(int.TryParse(stored, out _) ? stored == value : stored.Contains(value), $"It holds {stored}.");
                break;
            case ["expect-value", var target, var value] when Game.Value(target) is var shown:
                // Compared as text: 0.5 does not match a shown 0.50.
                Expect(shown == value, $"It shows {shown ?? "nothing, or is missing"}.");
                break;
            case ["get", var store, var key]: output.WriteLine($"{key} = {Read(store, key)}"); break;
            case ["dump"]: output.WriteLine(Game.Describe()); break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// Adding delegates keeps their order, so the queued actions run as the script lists them,
    /// after any Prepare that the options came with.
    /// </summary>
    private void Prepare(Action action) => m_Options = m_Options with { Prepare = m_Options.Prepare + action };

    /// <summary>
    /// Launches the game if need be and makes its app current before the static stores are read. A
    /// missing key gives the text (nothing) instead of null, which expect-key can search and get
    /// can print.
    /// </summary>
    private string Read(string store, string key)
    {
        Game.App.MakeCurrent();
        return Store(store).Entries.GetValueOrDefault(key)?.ToString() ?? "(nothing)";
    }

    private void Expect(bool holds, string otherwise)
    {
        if (!holds) throw Game.Failure(otherwise);
    }
}
