using Ombrel.Content;

namespace Ombrel.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            var content = OmbrelContent.Create();
            var options = LaunchOptions.Parse(arguments, content);
            if (options.Help)
                Console.WriteLine(options.Usage(content));
            else
                Play(content, options);
            return 0;
        }
        catch (FatalException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void Play(ContentCatalog content, LaunchOptions options)
    {
        using var window = new GameWindow();
        var settings = new ApplicationSettings { DataDirectory = options.DataDirectory, Scene = options.Scene, OpenLink = Browser.Open };
        using var application = new Application(content, settings);
        if (Prefs.RecoveryNotice is { } notice)
            Console.Error.WriteLine(notice);
        window.Run(application);
        if (application.Failure is { } failure)
            throw new FatalException(failure);
    }
}
