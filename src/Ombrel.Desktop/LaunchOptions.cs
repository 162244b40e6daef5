/*
 * Folds the command line into an immutable record, left to right, each option replacing the record
 * with a changed copy. The scene is checked against the catalog once all arguments are read, and
 * the data folder is settled last, since its default depends on whether a scene was named. The
 * finished record also writes the help text, which therefore shows the folder really chosen.
 */
namespace Ombrel.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataDirectory, string? Scene = null, string? LogFile = null, bool Help = false)
{
    /// <summary>Throws a <see cref="FatalException"/> that says what is wrong with the arguments.</summary>
    public static LaunchOptions Parse(string[] arguments, ContentCatalog content)
    {
        var options = new LaunchOptions(DataDirectory: "");
        var left = new Queue<string>(arguments);
        while (left.TryDequeue(out var option))
        {
            // ValueOf takes the value off the same queue, so the loop next meets the option after
            // it. A repeated option overwrites: "--scene A --scene B" leaves B.
            options = option switch
            {
                "--data-dir" => options with { DataDirectory = ValueOf(option) },
                "--scene" => options with { Scene = ValueOf(option) },
                "--log" => options with { LogFile = ValueOf(option) },
                "--help" or "-h" => options with { Help = true },
                _ => throw new FatalException($"Unknown option \"{option}\". See --help."),
            };
        }

        if (options.Scene is not null && !content.Scenes.ContainsKey(options.Scene))
            throw new FatalException($"There is no scene named \"{options.Scene}\". See --help.");

        // Developer tools empty the inventory and pay out at a key press, so --scene never has the player's own save by default.
        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var usual = Path.Combine(userData, options.Scene is null ? "Ombrel" : "Ombrel-Developer");
        // Empty means that no folder was named, since ValueOf refuses an empty value.
        return options.DataDirectory.Length > 0 ? options : options with { DataDirectory = usual };

        // Refusing a leading "--" makes "--scene --log x" fail at --scene instead of looking for a
        // scene called "--log". A single dash passes as a value.
        string ValueOf(string option) => left.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new FatalException($"{option} needs a value. See --help.");
    }

    public string Usage(ContentCatalog content) => $"""
        Ombrel: plant towers against the zombies, and step into the battle yourself.

        Options:
          --data-dir FOLDER  where saves are kept (now: {DataDirectory})
          --scene NAME       open a scene instead of the game's first, on a separate save unless --data-dir names one
          --log FILE         write every line of the game's log to a file, also those that it keeps quiet
          --help             show this text

        Developer scenes:
        {string.Join('\n', content.Scenes.Values.Where(scene => scene.IsForDevelopers).Select(scene => $"  {scene.Name,-24} {scene.DeveloperDescription}"))}
        """;
}
