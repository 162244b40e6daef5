/*
 * Applies stored frame pacing settings to the screen on handhelds, with a separate frame rate for
 * the background. EnsureApplied does the writing and may be repeated, as it derives its values
 * afresh from preferences and the shared focus flag. EarlyInit applies them once and brings up the
 * runner, which calls it again on enabling, on scene loads, on focus changes and on a timer, so a
 * value altered elsewhere is soon put back.
 */
namespace Ombrel;

/// <summary>Pins a handheld's frame pacing to the stored settings, and keeps it pinned. On a desktop it changes nothing.</summary>
public static class FrameRatePolicy
{
    public const string PolicyEnabledKey = "ZANTH_FRAMERATE_POLICY_ENABLED";
    public const string TargetFpsKey = "ZANTH_TARGET_FPS";
    public const string BackgroundFpsKey = "ZANTH_BACKGROUND_FPS";
    public const string VSyncCountKey = "ZANTH_VSYNC_COUNT";
    public const string DisableSleepKey = "ZANTH_DISABLE_SLEEP";

    private static readonly AppLocal<bool> s_InBackground = new();

    /// <summary>Applies the policy and starts its runner; safe to call again.</summary>
    public static void EarlyInit()
    {
        EnsureApplied();
        _ = FrameRatePolicyRunner.Instance;
    }

    public static void EnsureApplied()
    {
        // A missing key counts as 1, so the policy is on unless the stored value is something
        // else.
        if (!IsSupportedPlatform() || Prefs.Plain.GetInt(PolicyEnabledKey, 1) != 1)
            return;
        Screen.VSyncCount = s_InBackground.Value ? 0 : Prefs.Plain.GetInt(VSyncCountKey, 0);
        Screen.TargetFrameRate = s_InBackground.Value ? Prefs.Plain.GetInt(BackgroundFpsKey, 30) : Prefs.Plain.GetInt(TargetFpsKey, 60);
        // This can only switch the flag on: a stored 0 leaves it as it stands.
        Screen.NeverSleep |= Prefs.Plain.GetInt(DisableSleepKey, 1) == 1;
    }

    public static void SetFocusState(bool hasFocus) => s_InBackground.Value = !hasFocus;

    public static bool IsSupportedPlatform() => Application.Current.Settings.IsHandheld;

    public sealed class FrameRatePolicyRunner : PersistentService<FrameRatePolicyRunner>
    {
        private const float CheckPeriod = 0.25f;

        private float m_NextCheckTime;

        protected override void OnEnable()
        {
            Scenes.Loaded += OnSceneLoaded;
            EnsureApplied();
        }

        protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

        protected override void OnFrame()
        {
            if (Time.UnscaledNow < m_NextCheckTime)
                return;
            // Counted from now rather than from the missed due time, so a long frame causes one
            // check and not a burst.
            m_NextCheckTime = Time.UnscaledNow + CheckPeriod;
            EnsureApplied();
        }

        protected override void OnApplicationFocus(bool focused)
        {
            // The flag must be set first, because EnsureApplied reads it to choose between the two
            // rates.
            SetFocusState(focused);
            EnsureApplied();
        }

        protected override void OnApplicationPause(bool paused) => OnApplicationFocus(!paused);

        private static void OnSceneLoaded(string sceneName) => EnsureApplied();
    }
}
