using Ombrel.Content;

namespace Ombrel.Desktop;

/// <summary>
/// Tells the player in the window why the game cannot go on, until they close it. A player who starts the game from a desktop
/// never sees the error stream, and would take a window that closes at once for a broken game.
/// </summary>
internal static class StopWindow
{
    private const string UnexpectedHeading = "游戏无法继续运行";
    private const string UnexpectedText = "游戏遇到了意外的错误，无法继续运行。错误的详细内容已写入错误输出。";

    /// <summary>Shows the reason, in the game's own look where its fonts can show it, and returns once the player has closed it.</summary>
    public static void Show(GameWindow window, Exception failure)
    {
        try
        {
            Fonts.DoWithReadable();
            var notice = NoticeOf(failure);
            if (Fonts.CanShow(notice.Heading + notice.Text + StopNotice.QuitText))
            {
                using var application = new Application(StopNotice.Catalog(notice), new ApplicationSettings());
                window.Run(application);
            }
            else
            {
                // Without the game's fonts no Chinese can be drawn: the library's own letters say it in English.
                window.ShowPlain(["Ombrel cannot go on.", failure is FatalException ? failure.Message : $"{failure.GetType().Name}: {failure.Message}"]);
            }
        }
        catch (Exception fault)
        {
            RunLog.Tell($"The reason cannot be shown in the window: {fault}");
        }
    }

    /// <summary>What the window says of a failure.</summary>
    public static PlayerNotice NoticeOf(Exception failure) => failure switch
    {
        FatalException { Notice: { } notice } => notice,
        FatalException => new PlayerNotice(UnexpectedHeading, failure.Message),
        _ => new PlayerNotice(UnexpectedHeading, UnexpectedText, Detail: $"{failure.GetType().Name}: {failure.Message}"),
    };
}
