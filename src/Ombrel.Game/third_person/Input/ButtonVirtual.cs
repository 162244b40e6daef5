/*
 * Turns pointer events into a held flag and two frame stamps; each edge property compares its
 * stamp with the current frame, so it reads true only in the frame of its event.
 */
namespace VornTPS;

/// <summary>An on-screen button that is read like a key.</summary>
public sealed class ButtonVirtual : Component, IPointerDown, IPointerUp
{
    private const float PressedScale = 0.9f;

    /// <summary>
    /// -1 matches no frame count, so neither edge reads true beforehand.
    /// </summary>
    private int m_DownFrame = -1, m_UpFrame = -1;

    public bool IsPressed { get; private set; }

    public bool IsPressedVisual => IsPressed;

    public bool IsPressedDown => m_DownFrame == Time.FrameCount;

    public bool IsPressedUp => m_UpFrame == Time.FrameCount;

    public void OnPointerDown(PointerEvent pointer) => (IsPressed, m_DownFrame, Transform.LocalScale) = (true, Time.FrameCount, new Vector3(PressedScale));

    public void OnPointerUp(PointerEvent pointer) => (IsPressed, m_UpFrame, Transform.LocalScale) = (false, Time.FrameCount, Vector3.One);

    protected override void OnDisable() => (IsPressed, m_DownFrame, m_UpFrame, Transform.LocalScale) = (false, -1, -1, Vector3.One);
}
