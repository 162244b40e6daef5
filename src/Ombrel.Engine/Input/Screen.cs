namespace Ombrel.Engine;

/// <summary>The window as its host reports it, and the frame pacing that the game asks of the host.</summary>
public static class Screen
{
    public static int Width => State.Width;

    public static int Height => State.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>Pixels per inch.</summary>
    public static float Density { get => State.Density; set => State.Density = value; }

    /// <summary>Frames per second; 0 or less lifts the cap.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }

    /// <summary>Display refreshes to wait for in each frame; 0 switches vertical sync off.</summary>
    public static int VSyncCount { get => State.VSyncCount; set => State.VSyncCount = value; }

    /// <summary>Asks that the display stay on while the player touches nothing.</summary>
    public static bool NeverSleep { get => State.NeverSleep; set => State.NeverSleep = value; }

    private static ScreenState State => Application.Current.Service<ScreenState>();

    /// <summary>For the host. A minimised window has no area and keeps its last size.</summary>
    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0) (State.Width, State.Height) = (width, height);
    }

    private sealed class ScreenState
    {
        public int Width = 1920;
        public int Height = 1080;
        public float Density = 96f;
        public int TargetFrameRate = 60;
        public int VSyncCount;
        public bool NeverSleep;
    }
}
