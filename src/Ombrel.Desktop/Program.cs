using System.Runtime.InteropServices;
using System.Text;
using Ombrel.Content;

namespace Ombrel.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        GameWindow? window = null;
        WriteWords();
        RunLog? log = null;
        try
        {
            var content = OmbrelContent.Create();
            var options = LaunchOptions.Parse(arguments, content);
            if (options.Help)
            {
                Console.WriteLine(options.Usage(content));
                return 0;
            }

            // Opened first, so that it holds why a start failed, the window's among them, and is closed after the last line that
            // the game writes as it quits.
            log = RunLog.Open(options.LogFile);
            window = new GameWindow();
            return Play(content, options, window, log);
        }
        catch (Exception failure)
        {
            // A fault is caught too: an unhandled one would end the process before the stores are flushed. The game has let go of
            // its data folder by now, so that the player may start it again while the reason is still shown.
            RunLog.Tell(failure is FatalException ? failure.Message : failure.ToString());
            if (window is not null)
                StopWindow.Show(window, failure);
            return 1;
        }
        finally
        {
            window?.Dispose();
            log?.Dispose();
        }
    }

    /// <summary>Plays the game, and then asks what to do with progress that its close could not save. Gives what the process ends with.</summary>
    private static int Play(ContentCatalog content, LaunchOptions options, GameWindow window, RunLog? log)
    {
        // The notice after the game goes on from the game's clock, so that the log's times still rise.
        void Hear(Application application, double from) => log?.Hear(application, from);

        var settings = new ApplicationSettings
        {
            DataDirectory = options.DataDirectory,
            Scene = options.Scene,
            OpenLink = Browser.Open,
            KeepsUnsavedProgress = true,
            LogFile = options.LogFile is { } named ? Path.GetFullPath(named) : null,
        };
        var application = new Application(content, settings);
        var running = application;
        using var onInterrupt = QuitOn(PosixSignal.SIGINT, () => running);
        using var onTerminate = QuitOn(PosixSignal.SIGTERM, () => running);
        var closedAt = 0d;
        using (application)
        {
            Hear(application, 0);
            if (Prefs.RecoveryNotice is { } notice)
                RunLog.Tell(notice, LogSeverity.Warning);
            window.Run(application);
            closedAt = Time.UnscaledNow;
        }

        if (application.Fatal is { } failure)
            throw failure;
        return application.Unsaved is { } unsaved ? UnsavedWindow.Show(unsaved, shown => window.Run(running = shown), shown => Hear(shown, closedAt)) : 0;
    }

    /// <summary>
    /// On Windows the runtime writes the standard streams in the console's code page, which has no Chinese and often no typographic
    /// quotes. A console is written to through its wide API instead, which shows every character that its font has and leaves its code
    /// page as the player set it; a stream sent to a file or a pipe is written in UTF-8.
    /// </summary>
    private static void WriteWords()
    {
        if (!OperatingSystem.IsWindows()) return;
        // The runtime writes a console wide where the encoding is UTF-16, and sets no code page for it.
        if (!Console.IsOutputRedirected || !Console.IsErrorRedirected)
            Console.OutputEncoding = Encoding.Unicode;
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        if (Console.IsOutputRedirected)
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput(), utf8) { AutoFlush = true });
        if (Console.IsErrorRedirected)
            Console.SetError(new StreamWriter(Console.OpenStandardError(), utf8) { AutoFlush = true });
    }

    /// <summary>
    /// The first signal quits the game in good order, which saves; a second one while that quit is under way ends the process at once.
    /// Where the close could not save, a signal to the notice that asks about it closes the notice as the window's close does: one
    /// more try to save, and status 1 if that fails too.
    /// </summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Func<Application> running) => PosixSignalRegistration.Create(signal, context =>
    {
        var application = running();
        context.Cancel = !application.IsQuitting;
        application.Quit();
    });
}
