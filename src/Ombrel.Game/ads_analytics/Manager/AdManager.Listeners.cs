namespace Ombrel;

public sealed partial class AdManager
{
    /// <summary>Judges one showing. Only the first of close, skip and error ends it; whatever follows is ignored.</summary>
    private abstract class ShowingListener(AdManager manager, VideoChannel channel) : IAdvertListener
    {
        protected AdManager Manager => manager;

        protected bool HasClosed { get; private set; }

        public virtual void OnShown() => manager.onAdShow?.Invoke();

        public abstract void OnClosed();

        public abstract void OnSkipped();

        public virtual void OnRewardArrived(bool valid, int rewardType, string extraInfo) { }

        public void OnVideoCompleted() => Note($"{channel.Label}播放完成");

        public void OnVideoError()
        {
            if (!TryEnd())
                return;
            manager.onAdError?.Invoke($"{channel.Label}播放出错");
            RaiseClosed();
        }

        /// <summary>Ends the showing, gives up its handle and schedules the next load. False when it had ended already.</summary>
        protected bool TryEnd()
        {
            if (HasClosed)
                return false;
            HasClosed = true;
            channel.IsPlaying = false;
            manager.m_Example.Live()?.DisposeHandle(channel.Kind);
            manager.StartRoutine(manager.DelayedReload(channel));
            return true;
        }

        protected void RaiseClosed() => manager.RaiseClosed(channel);
    }

    private sealed class CustomRewardAdInteractionListener(AdManager manager) : ShowingListener(manager, manager.m_Reward)
    {
        private bool m_HasRewarded;

        public override void OnShown()
        {
            base.OnShown();
            DataAnalyticsManager.RecordAdShow("reward_ad");
        }

        public override void OnRewardArrived(bool valid, int rewardType, string extraInfo)
        {
            Note($"收到奖励回调: valid={valid}, type={rewardType}, extra={extraInfo}");
            if (HasClosed)
                Note("广告已关闭，忽略奖励事件");
            if (HasClosed || m_HasRewarded)
                return;
            if (!valid)
            {
                ToastManager.Show("广告没有完整观看，无法获得奖励");
                return;
            }

            m_HasRewarded = true;
            Manager.onRewardedVideo?.Invoke();
            Manager.onRewardGranted?.Invoke();
            Manager.SendAdWatchEvent(AdWatchEvent.Reward);
            Manager.onAdSuccess?.Invoke();
        }

        public override void OnClosed()
        {
            if (TryEnd())
                RaiseClosed();
        }

        public override void OnSkipped()
        {
            // A skip after the reward is a false report; the close that follows ends the showing.
            if (m_HasRewarded || !TryEnd())
                return;
            DataAnalyticsManager.RecordAdSkip("reward_ad");
            ToastManager.Show("广告观看不完整，无法获得奖励");
            RaiseClosed();
        }
    }

    private sealed class CustomFullScreenAdInteractionListener(AdManager manager) : ShowingListener(manager, manager.m_FullScreen)
    {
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
