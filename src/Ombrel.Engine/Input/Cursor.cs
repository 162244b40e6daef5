namespace Ombrel.Engine;

/// <summary>What the game asks of the mouse cursor; the window follows it.</summary>
public static class Cursor
{
    private static readonly AppLocal<bool> s_Locked = new();
    private static readonly AppLocal<bool> s_Hidden = new();

    /// <summary>A locked cursor is hidden and stays in the window, and the mouse only reports <see cref="Input.MouseDelta"/>.</summary>
    public static bool Locked { get => s_Locked.Value && !Input.InterfaceOnly; set => s_Locked.Value = value; }

    public static bool Visible { get => !s_Hidden.Value || Input.InterfaceOnly; set => s_Hidden.Value = !value; }
}
