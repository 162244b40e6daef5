namespace Ombrel;

/// <summary>One message: it slides up, stays, fades and destroys itself. It runs on real time, so a paused game shows it too.</summary>
public sealed class Toast : Component
{
    public Label messageText = null!;
    public Image? background;

    /// <summary>The one on this object when unset.</summary>
    public OpacityGroup canvasGroup = null!;

    /// <summary>Seconds of the slide-in.</summary>
    public float showDuration = 0.3f;

    public float stayDuration = 2;
    public float fadeDuration = 0.5f;

    /// <summary>How far below its place the toast starts.</summary>
    public float moveDistance = 100;

    public Ease showEase = Ease.OutBack;
    public Ease fadeEase = Ease.InQuad;
    public Color backgroundColor = new(0, 0, 0, 0.8f);
    public Color textColor = Color.White;
    public int fontSize = 24;

    private Vector2 m_OriginalPosition;
    private Tween? m_CurrentSequence;

    /// <summary>Whether it has slid in, stayed and faded out, rather than gone before its end.</summary>
    public bool HasRun { get; private set; }

    /// <summary>Keeps the message in full view for <paramref name="seconds"/>, where given, in place of <see cref="stayDuration"/>.</summary>
    public Toast WithStay(float? seconds)
    {
        if (seconds is { } stay)
            stayDuration = stay;
        return this;
    }

    /// <summary>Starts, or restarts, the animation with a new text.</summary>
    public Toast ShowMessage(string message)
    {
        HasRun = false;
        messageText.Text = message;
        this.UiRect.AnchoredPosition = m_OriginalPosition - new Vector2(0, moveDistance);
        canvasGroup.Alpha = 0;
        m_CurrentSequence?.Kill();
        m_CurrentSequence = Tween.Sequence()
            .Then(Tween.AnchoredMove(this.UiRect, m_OriginalPosition, showDuration).Eased(showEase))
            .With(Tween.Fade(canvasGroup, 1, showDuration))
            .Pause(stayDuration)
            .Then(Tween.Fade(canvasGroup, 0, fadeDuration).Eased(fadeEase))
            .Unscaled().For(this).OnComplete(() =>
            {
                HasRun = true;
                Owner.Destroy();
            });
        return this;
    }

    /// <summary>Where the top of its place is, in its parent, once it has slid in.</summary>
    public float Top => m_OriginalPosition.Y + this.UiRect.Bounds.YMax;

    /// <summary>How far, in its parent, it has still to rise to its place; 0 once it has slid in.</summary>
    public float Rise => m_OriginalPosition.Y - this.UiRect.AnchoredPosition.Y;

    /// <summary>Takes a place just above <paramref name="below"/>, which keeps its own, so that neither hides the other.</summary>
    public void StandAbove(Toast below)
    {
        float lift = below.Top + Gap - (m_OriginalPosition.Y + this.UiRect.Bounds.Y);
        m_OriginalPosition += new Vector2(0, lift);
        ShowMessage(messageText.Text);
    }

    /// <summary>
    /// Takes a place just above <paramref name="control"/> where its own would cover any of it, so that the answer to a press leaves the
    /// pressed control in view: its place near the bottom of the screen is where a panel puts its main button.
    /// </summary>
    public void StandClearOf(UiRect control)
    {
        Rect own = this.UiRect.ScreenRect, clear = control.ScreenRect;
        float scale = own.Height / MathF.Max(this.UiRect.Bounds.Height, 1);
        float bottom = own.Y + (m_OriginalPosition.Y - this.UiRect.AnchoredPosition.Y) * scale;
        bool isCovering = bottom < clear.YMax && bottom + own.Height > clear.Y && own.X < clear.XMax && own.XMax > clear.X;
        if (!isCovering)
            return;
        m_OriginalPosition += new Vector2(0, (clear.YMax - bottom) / scale + Gap);
        ShowMessage(messageText.Text);
    }

    /// <summary>Units between two toasts that stand one above the other.</summary>
    private const float Gap = 16;

    protected override void OnCreate()
    {
        background?.Color = backgroundColor;
        messageText.Color = textColor;
        messageText.FontSize = fontSize;
        m_OriginalPosition = this.UiRect.AnchoredPosition;
        canvasGroup ??= Owner.GetOrAdd<OpacityGroup>();
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksPointer = false;
    }
}
