/*
 * Opens the showcase panel by two ways. OnStart schedules ShowVipShowcase after ShowDelay, and
 * that method obeys the once-only flag; ManualShowVipShowcase neither reads nor sets it. The flag
 * is a field of this component, so a new instance starts with it unset.
 */
namespace Ombrel;

/// <summary>Opens the VIP showcase a moment after its scene starts. The main menu's launcher does that by itself.</summary>
public sealed class VipShowcaseManager : Component
{
    public bool EnableAutoShow = true;

    /// <summary>Seconds of game time.</summary>
    public float ShowDelay = 2;

    /// <summary>Once in the life of this component.</summary>
    public bool ShowOnlyOncePerSession = true;

    public bool EnableDebugLog = true;

    private bool m_HasShownThisSession;

    public void ShowVipShowcase()
    {
        // The flag is set below even while ShowOnlyOncePerSession is off, so switching that on
        // later blocks the next call until ResetSessionState runs.
        if (ShowOnlyOncePerSession && m_HasShownThisSession)
        {
            Trace("本会话已显示过VIP展示面板，跳过");
            return;
        }

        Open();
        m_HasShownThisSession = true;
        Trace("已打开VIP奖励展示面板");
    }

    public void ManualShowVipShowcase()
    {
        Open();
        Trace("手动打开VIP奖励展示面板");
    }

    public void ResetSessionState()
    {
        m_HasShownThisSession = false;
        Trace("已重置会话显示状态");
    }

    public void TestVipCountdown()
    {
        Game.Run(new TestVipCountdownCommand());
        Trace("已发送VIP倒计时测试命令");
    }

    public void FixVipCountdown()
    {
        Game.Run(new FixVipCountdownCommand());
        Trace("已发送VIP倒计时修复命令");
    }

    protected override void OnStart()
    {
        // EnableAutoShow is read here only: clearing it after the start does not call off the
        // opening already scheduled.
        if (EnableAutoShow)
            CallLater(ShowVipShowcase, ShowDelay);
    }

    private static void Open() => Panels.Open<VipRewardShowcasePanel>(VipRewardShowcasePanelData.BuiltOnce);

    private void Trace(string line)
    {
        if (EnableDebugLog)
            Log.Info($"[VipShowcaseManager] {line}");
    }
}
