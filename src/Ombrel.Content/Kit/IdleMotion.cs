namespace Ombrel.Content;

/// <summary>Keeps an interface object breathing, swaying or turning, on real time.</summary>
public sealed class IdleMotion : Widget
{
    /// <summary>How much its scale swings.</summary>
    public float Swell;

    /// <summary>How far it swings from its place, in units.</summary>
    public Vector2 Sway;

    /// <summary>Degrees a second, clockwise.</summary>
    public float Spin;

    /// <summary>Seconds to a swing.</summary>
    public float Period = 1;

    private float m_Time;
    private Vector2 m_Offset;

    protected override void OnLateFrame()
    {
        m_Time += Time.UnscaledDelta;
        float wave = MathF.Sin(m_Time * MathF.Tau / Period);
        if (Swell != 0)
            Transform.LocalScale = new Vector3(1 + Swell * wave);
        if (Spin != 0)
            Transform.LocalEulerAngles = new Vector3(0, 0, -Spin * m_Time);

        // Only the change is applied, so that the game may move it meanwhile.
        if (Sway != default)
            UiRect.AnchoredPosition += Sway * wave - m_Offset;
        m_Offset = Sway * wave;
    }
}
