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
}
