using System.Diagnostics;
using Ombrel.Desktop;

namespace Ombrel.Tests;

public sealed class StopWindowTests
{
    private static readonly PlayerNotice s_Held = new("游戏已经在运行", "另一个打开的游戏正在使用这个存档文件夹。", "/saves/Ombrel", "the system's words");

    /// <summary>A failure that says what the player should know is told as it says; another fatal one by its message; a fault as a fault.</summary>
    [Fact]
    public void EachFailureIsToldInTheGamesLanguage()
    {
        Assert.Same(s_Held, StopWindow.NoticeOf(new FatalException("Another copy…") { Notice = s_Held }));
        Assert.Equal(new PlayerNotice("游戏无法继续运行", "数据表 Enemy.csv 无法读取：缺少 Id 列"), StopWindow.NoticeOf(new FatalException("数据表 Enemy.csv 无法读取：缺少 Id 列")));

        var fault = StopWindow.NoticeOf(new InvalidOperationException("a null where none belongs"));
        Assert.Equal(("游戏无法继续运行", "InvalidOperationException: a null where none belongs"), (fault.Heading, fault.Detail));
        Assert.True(Fonts.CanShow(fault.Heading + fault.Text + s_Held.Heading + s_Held.Text));
    }

    /// <summary>
    /// A folder deep enough to wrap over many lines, in a fault whose own words quote a file in it, leaves every line of the notice and
    /// its button on the screen of the window's first size.
    /// </summary>
    [Fact]
    public void ALongFolderKeepsTheNoticeOnTheScreen()
    {
        string folder = "/home/player" + string.Concat(Enumerable.Range(1, 6).Select(i => $"/第{i}层-a-rather-long-folder-name-number-{i}-of-the-nest")) + "/Ombrel";
        var notice = new PlayerNotice("磁盘空间已满", "存档文件夹所在的磁盘已经没有空间，游戏无法保存进度。", folder, $"No space left on device : '{folder}/save.key.tmp'");
        using var app = new TestApp(StopNotice.Catalog(notice));
        Screen.Resize(1280, 720);
        app.Step(120);
        var shown = SceneObject.FindComponents<Label>().Where(label => label.Owner.ActiveInHierarchy && label.PlainText.Length > 0).Select(label => label.Owner);
        Assert.Equal(5, shown.Count());
        Assert.All(shown.Append(SceneObject.Find("btn_Quit")!), shown => Assert.True(
            shown.UiRect.ScreenRect is { X: >= 0, Y: >= 0 } rect && rect.XMax <= Screen.Width && rect.YMax <= Screen.Height, $"{shown.Name} lies at {shown.UiRect.ScreenRect}"));
        Assert.Empty(ScreenReader.ClippedTexts());
    }

    /// <summary>The notice shows the reason, the folder and the system's words, and stays until its button, Escape or Enter closes it.</summary>
    [Theory]
    [InlineData("btn_Quit")]
    [InlineData("Escape")]
    [InlineData("Enter")]
    public void TheNoticeStaysUntilThePlayerClosesIt(string closing)
    {
        using var app = new TestApp(StopNotice.Catalog(s_Held));
        Screen.Resize(1280, 720);
        app.Step(120);
        Assert.False(app.App.IsQuitting);
        Assert.Subset(new HashSet<string>([s_Held.Heading, s_Held.Text, "/saves/Ombrel", "the system's words", StopNotice.QuitText]), ScreenReader.Texts().ToHashSet());

        if (Enum.TryParse<Key>(closing, out var key))
        {
            Input.Push(InputEvent.ForKey(key, true));
        }
        else
        {
            Input.Push(InputEvent.MouseMove(ScreenReader.Locate(closing) ?? throw new InvalidOperationException($"{closing} is not in view")));
            app.Step();
            Input.Push(InputEvent.ForMouse(MouseButton.Left, true));
            app.Step();
            Input.Push(InputEvent.ForMouse(MouseButton.Left, false));
        }

        app.Step();
        Assert.True(app.App.IsQuitting);
    }

    /// <summary>
    /// A start that fails, here for want of a display, writes each line that it says on the error stream into the log that the player
    /// named too, although no application has logged a line yet.
    /// </summary>
    [Fact]
    public void AFailedStartSaysWhyInTheNamedLogToo()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TemporaryFolder();
        string log = folder.PathOf("log.txt");
        var start = new ProcessStartInfo("dotnet", [typeof(StopWindow).Assembly.Location, "--data-dir", folder.PathOf("new"), "--log", log])
        {
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = "";
        using Process game = Process.Start(start)!;
        string[] said = game.StandardError.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("Ombrel cannot open a window: there is no display.", said);
        string logged = File.ReadAllText(log);
        Assert.All(said, line => Assert.Contains(line, logged));
    }
}
