namespace VornTPS;

/// <summary>While paused, characters take no input and do not move.</summary>
public static class VornPauseGame
{
    private static readonly AppLocal<bool> s_IsPaused = new();

    public static bool IsPaused { get => s_IsPaused.Value; set => s_IsPaused.Value = value; }
}
