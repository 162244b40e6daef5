/*
 * Shows a short-lived banner with the current standing. OnInit parks it to the left and
 * transparent; ShowPanel redraws it and starts SlideInAndHold, which slides in, waits ShowDuration
 * and calls HidePanel, whose routine slides out and closes the panel. Both slides run through
 * Slide, which holds m_IsAnimating for its length so that no second slide is started meanwhile.
 * Opening the panel, a successful upgrade and a refresh after an advert all lead to ShowPanel.
 */
namespace Ombrel;

public sealed class VipProgressPopupPanelData : PanelData
{
    public bool AutoShowOnAdWatch = true;

    /// <summary>Seconds that the banner stays fully in.</summary>
    public float ShowDuration = 3;

    /// <summary>Only carried: the banner fades while it slides, by the panel's own durations.</summary>
    public float FadeInDuration = 0.3f, FadeOutDuration = 0.5f;
}

/// <summary>A banner that slides in from the left with the progress towards the next level, and closes itself. It runs on game time.</summary>
public sealed class VipProgressPopupPanel : ListeningPanel
{
    public UiRect Banner = null!;
    public OpacityGroup BannerGroup = null!;
    public Label? CurrentLevelText, NextLevelText, ProgressText, ProgressBarText;
    public VipProgressBar? ProgressBar;

    public float SlideInDistance = 200;
    public float SlideInDuration = 0.5f;
    public float SlideOutDuration = 0.3f;
    public Curve SlideCurve = Curve.EaseInOut(0, 0, 1, 1);

    private VipProgressPopupPanelData m_PanelData = new();
    /// <summary>
    /// True only while Slide moves the banner, not during the hold between the two slides.
    /// </summary>
    private bool m_IsAnimating;

    /// <summary>Redraws and slides in; ignored during a slide.</summary>
    public void ShowPanel()
    {
        if (m_IsAnimating)
            return;
        // Activation comes before the redraw and the routine: the progress bar animates only when
        // it is active in the hierarchy, and otherwise jumps to its value.
        Owner.SetActive(true);
        UpdatePanelContent();
        StartRoutine(SlideInAndHold());
    }

    /// <summary>Slides out and closes; ignored during a slide.</summary>
    public void HidePanel()
    {
        if (!m_IsAnimating)
            StartRoutine(SlideOutAndClose());
    }

    public void TriggerShow() => ShowPanel();

    public void TriggerHide() => HidePanel();

    protected override void OnInit(PanelData? data)
    {
        Listen<VipUpgradeSuccessEvent>(_ => ShowPanel());
        Listen<RefreshVipInterfaceEvent>(refresh =>
        {
            if (refresh.FollowsAdvert)
                ShowPanel();
        });
        // Shifted once by the distance that the slide inwards adds again, so the first slide ends
        // at the layout's own position.
        Banner.AnchoredPosition -= new Vector2(SlideInDistance, 0);
        BannerGroup.Alpha = 0;
    }

    protected override void OnOpen(PanelData? data)
    {
        // Opening without data of this type keeps the settings of the opening before, or the
        // defaults.
        m_PanelData = data as VipProgressPopupPanelData ?? m_PanelData;
        // Governs only the opening; the events heard in OnInit call ShowPanel whatever this says.
        if (m_PanelData.AutoShowOnAdWatch)
            ShowPanel();
    }

    // Hiding ends the routines with the object.
    protected override void OnHide() => m_IsAnimating = false;

    private IEnumerator<Wait> SlideInAndHold()
    {
        yield return Wait.For(Slide(inwards: true, SlideInDuration));
        yield return Wait.Seconds(m_PanelData.ShowDuration);
        // Gets through because Slide has cleared m_IsAnimating by now; if another slide is running
        // at this moment, the call does nothing.
        HidePanel();
    }

    private IEnumerator<Wait> SlideOutAndClose()
    {
        yield return Wait.For(Slide(inwards: false, SlideOutDuration));
        CloseSelf();
    }

    private IEnumerator<Wait> Slide(bool inwards, float seconds)
    {
        m_IsAnimating = true;
        // The move is relative to where the banner stands. With a distance of 200, an eased value
        // of 0.5 puts it 100 to the right of the start at alpha 0.5 when sliding in, and 100 to
        // the left when sliding out.
        var start = Banner.AnchoredPosition;
        yield return TimedSteps.Over(seconds, t =>
        {
            // Clamped so that a curve that overshoots cannot carry the banner past its end or the
            // alpha out of 0 to 1.
            var eased = Maths.Clamp01(SlideCurve.Evaluate(t));
            Banner.AnchoredPosition = start + new Vector2((inwards ? SlideInDistance : -SlideInDistance) * eased, 0);
            BannerGroup.Alpha = inwards ? eased : 1 - eased;
        });
        m_IsAnimating = false;
    }

    private void UpdatePanelContent()
    {
        var standing = VipStanding.Now;
        CurrentLevelText?.Text = standing.Level == 0 ? "无VIP" : $"VIP {standing.Level}";
        // A null Next means the top level, where the texts are fixed and the bar jumps to full
        // without easing.
        if (standing.Next is { } next)
        {
            NextLevelText?.Text = $"VIP {next.Level}";
            ProgressText?.Text = standing.BarCaption;
            ProgressBarText?.Text = standing.Remaining > 0 ? $"{standing.Count}/{standing.Required}" : "完成";
            ProgressBar?.AnimateTo(standing.Ratio);
        }
        else
        {
            NextLevelText?.Text = "已满级";
            ProgressText?.Text = "已达到最高等级";
            ProgressBarText?.Text = "满级";
            ProgressBar?.JumpTo(1);
        }
    }
}
