using System.Diagnostics;
using Ombrel.Desktop;

namespace Ombrel.Tests;

public sealed class WindowOpeningTests
{
    /// <summary>
    /// A start with no display named says that there is none; one on a display that lets it in to nowhere says which display it was
    /// and what the window library said of it, rather than that there is none. Either ends with status 1 before a data folder is made.
    /// </summary>
    [Fact]
    public void AStartWithoutAWindowSaysWhy()
    {
        if (!OperatingSystem.IsLinux()) return;
        string unused = $":{Enumerable.Range(900, 99).First(number => !File.Exists($"/tmp/.X11-unix/X{number}"))}";
        using var folder = new TemporaryFolder();
        foreach ((string display, string said) in new[]
        {
            ("", "Ombrel cannot open a window: there is no display."),
            (unused, $"Ombrel cannot open a window on the display \"{unused}\". The window library says: X11: Failed to open display {unused}"),
        })
        {
            var start = new ProcessStartInfo(Path.ChangeExtension(typeof(GameWindow).Assembly.Location, null), ["--data-dir", folder.PathOf("save")])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            // The window library lies where a test's build keeps the native libraries of every system, not beside the game.
            start.Environment["LD_LIBRARY_PATH"] = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native");
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
            using Process game = Process.Start(start)!;
            string errors = game.StandardError.ReadToEnd();
            game.WaitForExit();
            Assert.Equal((1, said), (game.ExitCode, errors.TrimEnd()));
            Assert.False(Directory.Exists(folder.PathOf("save")), $"the start on \"{display}\" made its data folder");
        }
    }
}
