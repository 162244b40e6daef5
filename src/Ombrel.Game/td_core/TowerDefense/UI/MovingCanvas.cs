/*
 * Places the canvas at a screen point plus an offset, held in by half the content's size, and
 * shows or hides it through the canvas's own enabled flag, which leaves this component itself
 * enabled.
 */
namespace TowerDefense;

/// <summary>A canvas that follows a screen point without leaving the screen. It starts hidden.</summary>
public class MovingCanvas : Component
{
    public UiRect? content;

    /// <summary>Pixels from the point.</summary>
    public Vector2 offset;

    private Canvas? m_Canvas;

    public bool canvasEnabled
    {
        get => OwnCanvas.Enabled;
        set => OwnCanvas.Enabled = value;
    }

    /// <summary>
    /// Looked up at first use and then kept.
    /// </summary>
    private Canvas OwnCanvas => m_Canvas ??= Owner.Require<Canvas>();

    public void TryMove(Vector3 position)
    {
        Vector2 size = content?.Size ?? Vector2.Zero;
        Vector2 point = position.XY + offset;
        Transform.Position = new Vector3(Confine(point.X, size.X, Screen.Width), Confine(point.Y, size.Y, Screen.Height), position.Z);
    }

    protected override void OnCreate() => canvasEnabled = false;

    private static float Confine(float at, float length, float screenLength)
    {
        // The position is the content's middle: with a length of 200, a point at 30 moves to 100.
        at = MathF.Max(at, length / 2f);
        return at + length > screenLength - length / 2f ? screenLength - length / 2f : at;
    }
}
