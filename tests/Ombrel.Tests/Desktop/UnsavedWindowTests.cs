using Ombrel.Desktop;

namespace Ombrel.Tests;

public sealed class UnsavedWindowTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// A returning player's coins change while the save cannot be written, which is told then, and the game closes: the close says
    /// so again, keeps the folder from another copy and asks. A retry while the disk is still full, and Escape, leave the question
    /// open, and nothing of it is cut at any of the usual sizes; then the choice, or a close of the window, ends it with the save
    /// written and 0, or the older save left and not 0. The error stream, which told of the failed close, tells that end too.
    /// </summary>
    [Theory]
    [InlineData("btn_Retry", true, 375)]
    [InlineData("Enter", true, 375)]
    [InlineData("btn_Quit", true, 275)]
    [InlineData("window closed", true, 375)]
    [InlineData("window closed", false, 275)]
    public void ACloseThatCannotSaveAsksUntilItIsSavedOrGivenUp(string choice, bool isSpaceFreed, int coinsAfter)
    {
        using (Launch()) Prefs.Secure.SetInt("coins", 275);
        DirectoryInfo fullDisk = Directory.CreateDirectory(m_Folder.PathOf("save.json.tmp"));
        var told = new List<string>();
        using var errors = new CaughtErrors();
        var game = new Application(null, new ApplicationSettings { DataDirectory = m_Folder.Path, KeepsUnsavedProgress = true });
        game.LineLogged += (_, line) => told.Add(line);
        game.Start();
        Prefs.Secure.SetInt("coins", 375);
        Prefs.Secure.Save();
        var saves = game.Service<SaveService>();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            game.Step();
            return saves.FailedWrites > 0;
        }, TimeSpan.FromMinutes(1)));
        game.Quit();
        game.Dispose();

        Assert.Contains(told, line => line.StartsWith("The game could not be saved, and keeps trying"));
        Assert.Contains(told, line => line.StartsWith("The game could not be saved as it closed"));
        UnsavedProgress unsaved = game.Unsaved ?? throw new InvalidOperationException("The close left nothing to save.");
        using (TestApp other = Launch()) Assert.StartsWith("Another copy of the game", other.App.Failure);

        int exit = UnsavedWindow.Show(unsaved, notice =>
        {
            notice.Start();
            Screen.Resize(1280, 720);
            Step(notice, 120);
            Assert.Superset(new HashSet<string>([UnsavedNotice.Heading, UnsavedNotice.Text, m_Folder.Path, UnsavedNotice.RetryText, UnsavedNotice.QuitText]),
                ScreenReader.Texts().ToHashSet());
            Click(notice, "btn_Retry");
            Press(notice, Key.Escape);
            Assert.False(notice.IsQuitting);
            Assert.Contains(ScreenReader.Texts(), text => text.StartsWith("仍然无法保存（已重试 1 次）"));
            foreach ((int width, int height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
            {
                Screen.Resize(width, height);
                Step(notice, 30);
                Assert.Empty(ScreenReader.ClippedTexts());
                Assert.All(new[] { "btn_Retry", "btn_Quit" }.Select(name => SceneObject.Find(name)!.UiRect.ScreenRect), rect =>
                    Assert.True(rect is { X: >= 0, Y: >= 0 } && rect.XMax <= width && rect.YMax <= height, $"A button lies at {rect} of {width}x{height}"));
            }

            if (isSpaceFreed) fullDisk.Delete();
            if (choice == "window closed") notice.Quit();
            else if (choice == "Enter") Press(notice, Key.Enter);
            else Click(notice, choice);
            Assert.True(notice.IsQuitting);
        }, notice => notice.LineLogged += (_, line) => told.Add(line));

        bool isSaved = coinsAfter == 375;
        Assert.Equal(isSaved ? 0 : UnsavedWindow.UnsavedExit, exit);
        string verdict = isSaved ? "The game is saved." : $"The game closed without saving what changed since its last save: {unsaved.Reason}";
        Assert.Contains(verdict, told);
        Assert.Superset(new HashSet<string>([told.First(line => line.StartsWith("The game could not be saved as it closed")), verdict]), errors.Lines.ToHashSet());
        if (fullDisk.Exists) fullDisk.Delete();
        using TestApp next = Launch();
        Assert.Equal(coinsAfter, Prefs.Secure.GetInt("coins"));
    }

    /// <summary>What the process writes to the error stream until disposed; lines of tests that run beside this one may come in too.</summary>
    private sealed class CaughtErrors : IDisposable
    {
        private readonly TextWriter m_Stream = Console.Error;
        private readonly StringWriter m_Caught = new();

        public CaughtErrors() => Console.SetError(TextWriter.Synchronized(m_Caught));

        public string[] Lines => m_Caught.ToString().Split(Environment.NewLine);

        public void Dispose() => Console.SetError(m_Stream);
    }

    private TestApp Launch() => new(settings: new ApplicationSettings { DataDirectory = m_Folder.Path });

    private static void Step(Application app, int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++) app.Step();
    }

    private static void Press(Application app, Key key)
    {
        Input.Push(InputEvent.ForKey(key, true));
        Step(app);
        Input.Push(InputEvent.ForKey(key, false));
        Step(app);
    }

    private static void Click(Application app, string target)
    {
        Input.Push(InputEvent.MouseMove(ScreenReader.Locate(target) ?? throw new InvalidOperationException($"{target} is not in view")));
        Step(app);
        Input.Push(InputEvent.ForMouse(MouseButton.Left, true));
        Step(app);
        Input.Push(InputEvent.ForMouse(MouseButton.Left, false));
        Step(app);
    }
}
