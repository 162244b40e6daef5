using Ombrel.Desktop;

namespace Ombrel.Playtesting;

/// <summary>Shows a playtest in the real window. Only some frames are drawn, so that a script runs faster than real time.</summary>
internal sealed class PlaytestWindow(GridPoint size) : IDisposable
{
    private const int FramesPerPicture = 30;

    private readonly GameWindow m_Window = new(size.X, size.Y);

    public void Attach(Application app) => m_Window.Attach(app);

    /// <summary>Gives what the picture cost, when it drew one.</summary>
    /// <param name="inputRead">When the frame's input was taken, as a timestamp: the start of its step.</param>
    public PictureCost? AfterFrame(Application app, bool mustDraw, long inputRead)
    {
        if (!mustDraw && Time.FrameCount % FramesPerPicture != 1) return null;
        m_Window.InputRead = inputRead;
        m_Window.Draw(app);
        return m_Window.LastPicture;
    }

    public void Resize(GridPoint pixels) => m_Window.Resize(pixels.X, pixels.Y);

    /// <summary>Gives whether the picture shows anything.</summary>
    public bool Photograph(Application app, string path) => m_Window.Screenshot(app, path);

    public void Dispose() => m_Window.Dispose();
}
