/*
 * Follows the ammunition count while enabled: at zero, one routine swaps the button between two
 * sizes, and a higher count stops it and restores the resting size.
 */
namespace Ombrel;

/// <summary>Opens the ammunition panel, and pulses while there is no ammunition.</summary>
public sealed class OpenBulletPanelButton : Component
{
    private const float ShortestHalfBlink = 0.05f;

    public Button? button;

    /// <summary>Seconds of game time.</summary>
    public float blinkInterval = 0.5f;

    public float blinkScaleMax = 1.15f;

    private Vector3 m_RestScale;
    private Routine? m_Pulse;

    private static Observable<int> Count => Game.Model<BulletModel>().BulletCount;

    private Transform Pulsing => button?.Transform ?? Transform;

    protected override void OnCreate()
    {
        button ??= Get<Button>();
        // Taken once, before a pulse can change the size.
        m_RestScale = Pulsing.LocalScale;
    }

    protected override void OnEnable()
    {
        button?.Clicked.Add(OpenPanel);
        Count.ListenNow(OnCountChanged);
    }

    protected override void OnDisable()
    {
        button?.Clicked.Remove(OpenPanel);
        Count.Unlisten(OnCountChanged);
        StopPulse();
    }

    private static void OpenPanel() => Panels.Open<BulletPanel>();

    private void OnCountChanged(int count)
    {
        if (count <= 0) m_Pulse ??= StartRoutine(Pulse());
        else StopPulse();
    }

    private void StopPulse()
    {
        StopRoutine(m_Pulse);
        // Cleared so that the next count of zero can start a pulse again.
        m_Pulse = null;
        // The pulse may have been stopped at the large size.
        Pulsing.LocalScale = m_RestScale;
    }

    private IEnumerator<Wait> Pulse()
    {
        for (bool isLarge = true; ; isLarge = !isLarge)
        {
            Pulsing.LocalScale = m_RestScale * (isLarge ? blinkScaleMax : 1f);
            // An interval of 0.5 holds each size for 0.25 seconds; the floor keeps an interval of
            // zero from switching every frame.
            yield return Wait.Seconds(MathF.Max(blinkInterval * 0.5f, ShortestHalfBlink));
        }
    }
}
