namespace Ombrel;

/// <summary>Section switches, fades and progress colours for a showcase layout, to wire to buttons and clip events.</summary>
public sealed class VipRewardShowcasePanelUI : Component
{
    private const float FadeSeconds = 0.3f;

    public SceneObject? currentVipSection, nextVipSection, maxVipSection;
    public Slider? nextVipProgressSlider;

    // The layout's elements, for whoever fills and binds them.
    public Label? currentVipLevelText, currentVipDescriptionText, currentDailyRewardText, currentDowngradeTimeText, claimCurrentRewardButtonText;
    public Label? nextVipLevelText, nextVipDescriptionText, nextDailyRewardText, nextDowngradeTimeText, nextVipProgressText, remainingAdCountText;
    public Label? watchAdButtonText, upgradeHintText, maxVipTitleText, maxVipDescriptionText;
    public Button? claimCurrentRewardButton, watchAdButton, closeButton, continueButton;

    /// <summary>Receives "Show" and "Hide"; without one the group fades.</summary>
    public Animator? panelAnimator;

    public OpacityGroup? panelCanvasGroup;

    public static void SetButtonInteractable(Button? button, bool interactable) => button?.Interactable = interactable;

    public static void SetTextColor(Label? text, Color color) => text?.Color = color;

    public void Initialize()
    {
        SetCurrentVipSectionVisible(false);
        SetNextVipSectionVisible(false);
        SetMaxVipSectionVisible(false);
        panelCanvasGroup?.Alpha = 0;
    }

    public void ShowPanelAnimation() => Animate("Show", 0, 1);

    public void HidePanelAnimation() => Animate("Hide", 1, 0);

    public void SetCurrentVipSectionVisible(bool visible) => currentVipSection?.SetActive(visible);

    public void SetNextVipSectionVisible(bool visible) => nextVipSection?.SetActive(visible);

    public void SetMaxVipSectionVisible(bool visible) => maxVipSection?.SetActive(visible);

    public void UpdateProgressBarColor(float progress) => nextVipProgressSlider?.FillImage?.Color = VipColors.OfProgress(progress);

    /// <summary>Like <see cref="PlayUpgradeEffect"/>, a hook that a layout may wire and that does nothing.</summary>
    public void PlayButtonClickSound() { }

    public void PlayUpgradeEffect() { }

    private void Animate(string trigger, float fromAlpha, float toAlpha)
    {
        if (panelAnimator != null)
            panelAnimator.SetTrigger(trigger);
        else if (panelCanvasGroup is { } group)
            StartRoutine(Fade(group, fromAlpha, toAlpha));
    }

    private static IEnumerator<Wait> Fade(OpacityGroup group, float from, float to)
    {
        yield return TimedSteps.Over(FadeSeconds, t => group.Alpha = float.Lerp(from, to, t));
    }
}
