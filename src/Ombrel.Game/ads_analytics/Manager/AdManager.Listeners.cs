/*
 * Turns the provider's callbacks for one video showing into the manager's events, rewards and
 * analytics. ShowingListener owns the end of a showing: close, skip and error all pass through
 * TryEnd, and just the first gets true and goes on to raise events. RewardListener adds the single
 * grant and leaves it to its variants which event pays and what a skip means. The flags HasClosed
 * and m_HasRewarded are never reset, so each showing needs a new listener.
 */
namespace Ombrel;

public sealed partial class AdManager
{
    /// <summary>Judges one showing. Only the first of close, skip and error ends it; whatever follows is ignored.</summary>
    internal abstract class ShowingListener(AdManager manager, VideoChannel channel) : IAdvertListener
    {
        protected AdManager Manager => manager;

        protected bool HasClosed { get; private set; }

        public virtual void OnShown() => manager.onAdShow?.Invoke();

        public virtual void OnClosed()
        {
            if (TryEnd())
                RaiseClosed();
        }

        public abstract void OnSkipped();

        public virtual void OnRewardArrived(bool valid, int rewardType, string extraInfo) { }

        public void OnClicked() => Note($"{channel.Label}被点击");

        public void OnVideoCompleted() => Note($"{channel.Label}播放完成");

        public void OnVideoError()
        {
            if (!TryEnd())
                return;
            // The error goes out before the close, so whoever waits for both hears the cause
            // first.
            ReportVideoError();
            RaiseClosed();
        }

        protected virtual void ReportVideoError() => manager.onAdError?.Invoke($"{channel.Label}播放出错");

        /// <summary>Ends the showing, gives up its handle and schedules the next load. False when it had ended already.</summary>
        protected bool TryEnd()
        {
            if (HasClosed)
                return false;
            // Set before the clean-up, so that a callback arriving during the disposal finds the
            // showing ended.
            HasClosed = true;
            channel.IsPlaying = false;
            // The handle must go before the reload is due, because DelayedReload and Load both do
            // nothing while one is held.
            manager.m_Example.Live()?.DisposeHandle(channel.Kind);
            // A channel of the rewarded kind reloads through m_Reward, the one whose loading flag
            // and times the preload loop reads.
            manager.StartRoutine(manager.DelayedReload(channel.Kind == AdvertKind.Rewarded ? manager.m_Reward : channel));
            return true;
        }

        protected void RaiseClosed() => manager.RaiseClosed(channel);
    }

    /// <summary>Grants at most one reward, and none after the end.</summary>
    internal abstract class RewardListener(AdManager manager, VideoChannel channel, string analyticsName) : ShowingListener(manager, channel)
    {
        private bool m_HasRewarded;

        /// <summary>The manager's event for this variant's reward.</summary>
        protected abstract Action? Rewarded { get; }

        public override void OnShown()
        {
            base.OnShown();
            DataAnalyticsManager.RecordAdShow(analyticsName);
        }

        /// <summary>
        /// An invalid report leaves m_HasRewarded unset, so a valid one may still pay later: false
        /// then true grants once, true then true also once, and true after the close grants
        /// nothing.
        /// </summary>
        public override void OnRewardArrived(bool valid, int rewardType, string extraInfo)
        {
            Note($"收到奖励回调: valid={valid}, type={rewardType}, extra={extraInfo}");
            if (HasClosed)
                Note("广告已关闭，忽略奖励事件");
            if (HasClosed || m_HasRewarded)
                return;
            if (valid)
                Grant(wasWatched: true);
            else
                ToastManager.Show("广告没有完整观看，无法获得奖励");
        }

        public override void OnSkipped()
        {
            // A skip after the reward is a false report; the close that follows ends the showing.
            if (m_HasRewarded || !TryEnd())
                return;
            JudgeSkip();
            RaiseClosed();
        }

        protected abstract void JudgeSkip();

        /// <summary>
        /// Checks neither flag itself. OnRewardArrived has tested both before the call, while a
        /// skip that pays calls it with HasClosed already true.
        /// </summary>
        protected void Grant(bool wasWatched)
        {
            // Set before the events, so that a subscriber who causes another reward callback
            // cannot be paid twice.
            m_HasRewarded = true;
            Rewarded?.Invoke();
            Manager.onRewardGranted?.Invoke();
            if (wasWatched)
                Manager.SendAdWatchEvent(AdWatchEvent.Reward);
            Manager.onAdSuccess?.Invoke();
        }
    }

    internal sealed class CustomRewardAdInteractionListener(AdManager manager) : RewardListener(manager, manager.m_Reward, "reward_ad")
    {
        /// <summary>
        /// Read at the moment of the grant, so it reaches those subscribed then, not those at
        /// construction.
        /// </summary>
        protected override Action? Rewarded => Manager.onRewardedVideo;

        protected override void JudgeSkip()
        {
            DataAnalyticsManager.RecordAdSkip("reward_ad");
            ToastManager.Show("广告观看不完整，无法获得奖励");
        }
    }

    /// <summary>For a rewarded video that pays even when skipped. No feature offers one.</summary>
    internal sealed class CustomSkipableRewardAdInteractionListener(AdManager manager)
        : RewardListener(manager, manager.m_SkipableReward, "skipable_reward_ad")
    {
        protected override Action? Rewarded => Manager.onSkipableRewardVideo;

        protected override void JudgeSkip()
        {
            Note("可跳过激励视频被跳过，发放奖励");
            ToastManager.Show("广告已跳过，获得奖励！");
            // Pays without a watch event. The order is TryEnd, the toast, the reward events, then
            // the close event from OnSkipped.
            Grant(wasWatched: false);
        }

        protected override void ReportVideoError()
        {
            ToastManager.Show("广告播放出错，请稍后再试");
            Manager.onAdError?.Invoke("广告播放出错");
        }
    }

    internal sealed class CustomFullScreenAdInteractionListener(AdManager manager) : ShowingListener(manager, manager.m_FullScreen)
    {
        /// <summary>
        /// The close is raised before the watch event and the success, whereas a reward raises its
        /// success ahead of the close. A playback error does not come through here, so it counts as
        /// neither watched nor successful.
        /// </summary>
        public override void OnClosed()
        {
            if (!TryEnd())
                return;
            RaiseClosed();
            Manager.SendAdWatchEvent(AdWatchEvent.FullScreen);
            Manager.onAdSuccess?.Invoke();
        }

        /// <summary>A skipped full-screen video counts as watched.</summary>
        public override void OnSkipped() => OnClosed();
    }
}
