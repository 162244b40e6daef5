namespace Ombrel;

/// <summary>While enabled, keeps a label at an observed count and flashes it at every change.</summary>
public abstract class CountListener : Component
{
    private const float FlashAlpha = 0.3f;

    /// <summary>Seconds of game time.</summary>
    public float flashDuration = 0.2f;

    /// <summary>Set while a flash runs; overlapping flashes all return to the colour from before the first.</summary>
    private Color? m_ColorBeforeFlash;

    protected abstract Label? Text { get; }

    protected abstract Observable<int> Count { get; }

    protected override void OnEnable()
    {
        Text?.Text = Count.Value.ToString();
        Count.Listen(OnCountChanged);
    }

    protected override void OnDisable()
    {
        Count.Unlisten(OnCountChanged);
        EndFlash();
    }

    private void OnCountChanged(int count)
    {
        if (Text.Live() is not { } label)
            return;
        label.Text = count.ToString();
        m_ColorBeforeFlash ??= label.Color;
        label.Alpha = FlashAlpha;
        CancelCall(EndFlash);
        CallLater(EndFlash, flashDuration);
    }

    private void EndFlash()
    {
        if (m_ColorBeforeFlash is { } color)
            Text.Live()?.Color = color;
        m_ColorBeforeFlash = null;
    }
}
