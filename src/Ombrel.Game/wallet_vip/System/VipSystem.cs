namespace Ombrel;

/// <summary>Turns watched rewarded adverts into VIP progress, and runs the periodic VIP rules and the rewards.</summary>
public sealed class VipSystem : GameSystem
{
    private const string Tag = "[VipSystem]";

    /// <summary>Seconds within which a second advert event is taken for a repeat of the first.</summary>
    private const float AD_WATCH_PROCESS_COOLDOWN = 1f;

    private const float ActivatedTimePerTick = 0.1f;

    private VipModel m_VipModel = null!;
    private OutGameCoinModel m_OutGameCoinModel = null!;
    private float m_LastAdWatchProcessTime;
    private int m_KnownLevel;

    /// <summary>Levels whose reward the player has been told is waiting for room, once a run rather than at every tick.</summary>
    private readonly HashSet<int> m_ToldNoRoom = [];

    public event Action<VipUpgradeEvent>? OnVipUpgraded;
    public event Action<VipDowngradeEvent>? OnVipDowngraded;
    public event Action<AdWatchEvent>? OnAdWatched;
    public event Action<DailyRewardEvent>? OnDailyRewardClaimed;
    public event Action<VipLevelRewardClaimedEvent>? OnVipLevelRewardClaimed;
    public event Action<VipLevelRewardAvailableEvent>? OnVipLevelRewardAvailable;

    private int Level => m_VipModel.CurrentVipLevel.Value;

    public static ItemType ConvertContentTypeToItemType(ContentType type) => type switch
    {
        ContentType.Plant => ItemType.Plant,
        ContentType.Weapon => ItemType.Weapon,
        _ => ItemType.Material,
    };

    /// <summary>Counts one advert and announces it again with the VIP figures filled in.</summary>
    public void ProcessAdWatch()
    {
        // Unscaled, so that an advert watched during a pause counts; frame time, so that the event sent below is always refused.
        var sinceLast = Time.UnscaledNow - m_LastAdWatchProcessTime;
        if (sinceLast < AD_WATCH_PROCESS_COOLDOWN)
        {
            Log.Warning($"{Tag} ⚠️ 检测到重复处理，忽略本次调用（距离上次处理: {sinceLast:F2}秒）");
            return;
        }

        m_LastAdWatchProcessTime = Time.UnscaledNow;
        var (level, count, total) = (Level, m_VipModel.CurrentLevelAdCount.Value, m_VipModel.TotalAdCount.Value);
        m_VipModel.AddAdCount(1);
        Log.Info($"{Tag} ✅✅✅ 已增加广告观看次数:");
        Log.Info($"{Tag}   等级: {level} → {Level}");
        Log.Info($"{Tag}   当前等级广告次数: {count} → {m_VipModel.CurrentLevelAdCount.Value}");
        Log.Info($"{Tag}   总广告次数: {total} → {m_VipModel.TotalAdCount.Value}");
        Game.Send(new AdWatchEvent(AdWatchEvent.Reward, 1, Level, m_VipModel.CurrentLevelAdCount.Value));
        Game.Send(RefreshVipInterfaceEvent.Create());
        Log.Info($"{Tag} ✅✅✅ VIP成长处理完成！");
    }

    /// <summary>
    /// The rules that run once a second: lapse, activated time, daily amount, the level's reward, and whatever waited for room in the inventory.
    /// </summary>
    public void Tick()
    {
        CheckVipDowngrade();
        UpdateVipActivatedTime();
        SyncDailyRewardAmount();
        CheckLevelRewards();
        GrantWaitingLimitedItems();
    }

    public void CheckVipDowngrade() => m_VipModel.CheckVipDowngrade();

    public void UpdateVipActivatedTime()
    {
        if (m_VipModel.GetCurrentVipLevel() is not { IsActive: true } row)
            return;
        row.ActivatedTime = (float)row.HoursSinceLastAd;
        m_VipModel.AddActivatedTime(ActivatedTimePerTick);
    }

    /// <summary>Jumps to a higher level and pays its reward; levels in between are skipped.</summary>
    public void UpgradeVip(int targetLevel)
    {
        var oldLevel = Level;
        m_VipModel.UpgradeToLevel(targetLevel);
        if (Level == oldLevel)
            return;
        Game.Send(new VipUpgradeEvent(oldLevel, targetLevel, m_VipModel.TotalActivatedTime.Value));
        CheckAndClaimLevelReward(targetLevel);
        UpdateDailyRewardAmount(targetLevel);
        Log.Info($"{Tag} VIP升级: {oldLevel} -> {targetLevel}");
    }

    public void DowngradeVip(int targetLevel)
    {
        var oldLevel = Level;
        m_VipModel.DowngradeToLevel(targetLevel);
        if (Level == oldLevel)
            return;
        Game.Send(new VipDowngradeEvent(oldLevel, targetLevel, m_VipModel.TotalActivatedTime.Value));
        Log.Info($"{Tag} VIP降级: {oldLevel} -> {targetLevel}");
    }

    public string GetVipStatistics() =>
        $"当前VIP等级: {Level}\n等级描述: {m_VipModel.GetCurrentVipLevel()?.Description ?? "无VIP等级"}\n" +
        $"累计激活时间: {m_VipModel.TotalActivatedTime.Value:F1} 小时\n当前等级广告次数: {m_VipModel.CurrentLevelAdCount.Value}\n" +
        $"总广告次数: {m_VipModel.TotalAdCount.Value}\n每日金币奖励: {m_VipModel.GetDailyOutGameCoins()}";

    /// <summary>Back to a new player's VIP state, with an empty wallet.</summary>
    public void ResetVipSystem()
    {
        m_VipModel.ResetVipData();
        m_OutGameCoinModel.ResetOutGameCoinData();
    }

    /// <summary>Only logs; adverts are requested with <see cref="WatchAdCommand"/>.</summary>
    public void WatchAd(string adType, int rewardAmount) => Log.Info($"{Tag} 开始观看广告: {adType}，奖励: {rewardAmount}");

    public void CheckVipLimitedItemsUnlock(int newLevel) => VipItemGrants.GrantLimitedItems(newLevel);

    public void AddRewardsToInventory(List<string>? rewardIds) => VipItemGrants.GrantRewards(rewardIds ?? []);

    /// <summary>
    /// Claims the current level's reward if it is still open, and any open reward of another level that the player reached: one that waited
    /// for room in the inventory stays open when the player rises again, or lapses below it, before making room.
    /// </summary>
    public void CheckLevelRewards()
    {
        // In table order, so that the lower levels come first; by index, so that a grant's listeners cannot upset the walk.
        var rows = m_VipModel.VipLevels.Value;
        for (int i = 0; i < rows.Count; i++)
        {
            if (IsFirstOfItsLevel(rows[i]) && m_VipModel.IsRewardOwed(rows[i].Level))
                ClaimFitting(rows[i].Level, true, m_VipModel.ClaimOwedLevelReward);
        }
    }

    /// <summary>
    /// Grants the limited items that found no room when their level was reached, once there is room, while the player stands at that level
    /// or above it; a level that the player only jumped over owes none.
    /// </summary>
    public void GrantWaitingLimitedItems()
    {
        var rows = m_VipModel.VipLevels.Value;
        for (int i = 0; i < rows.Count; i++)
        {
            var level = rows[i].Level;
            if (level >= 1 && level <= Level && IsFirstOfItsLevel(rows[i]) && m_VipModel.HasReached(level))
                VipItemGrants.GrantWaitingItems(level);
        }
    }

    public void CheckAndClaimLevelReward(int level)
    {
        if (m_VipModel.CanClaimLevelReward(level) && RewardFits(level))
            PayLevelReward(level, m_VipModel.ClaimLevelReward(level)!);
    }

    /// <summary>
    /// Claims and grants a level's reward. Returns its content ids, or null when the claim is refused, also when the reward would not
    /// fit in the inventory: it then stays open, and the tick claims it once there is room.
    /// </summary>
    public List<string>? ClaimVipLevelReward(int level) =>
        ClaimFitting(level, m_VipModel.CanClaimLevelReward(level), m_VipModel.ClaimLevelReward);

    public void SyncDailyRewardAmount()
    {
        var amount = m_VipModel.GetDailyOutGameCoins();
        if (amount != m_OutGameCoinModel.DailyRewardAmount.Value)
            m_OutGameCoinModel.SetDailyRewardAmount(amount);
    }

    public void UpdateDailyRewardAmount(int level)
    {
        if (m_VipModel.GetVipLevel(level) is not { } row)
            return;
        m_OutGameCoinModel.SetDailyRewardAmount(row.DailyOutGameCoins);
        Log.Info($"{Tag} 更新每日金币奖励: {row.DailyOutGameCoins} 金币");
    }

    public bool ClaimDailyReward()
    {
        if (!m_OutGameCoinModel.ClaimDailyReward())
            return false;
        Game.Send(new DailyRewardEvent(m_OutGameCoinModel.DailyRewardAmount.Value, Level));
        return true;
    }

    protected override void OnInit()
    {
        m_VipModel = Game.Model<VipModel>();
        m_OutGameCoinModel = Game.Model<OutGameCoinModel>();
        m_KnownLevel = Level;
        m_VipModel.CurrentVipLevel.Listen(OnLevelChanged);
        Game.Listen<VipUpgradeEvent>(e => OnVipUpgraded?.Invoke(e));
        Game.Listen<VipDowngradeEvent>(e => OnVipDowngraded?.Invoke(e));
        Game.Listen<AdWatchEvent>(OnAdWatch);
        Game.Listen<DailyRewardEvent>(e => OnDailyRewardClaimed?.Invoke(e));
        Game.Listen<VipLevelRewardClaimedEvent>(e => OnVipLevelRewardClaimed?.Invoke(e));
        Game.Listen<VipLevelRewardAvailableEvent>(e => OnVipLevelRewardAvailable?.Invoke(e));
        Game.Listen<VipLevelChangedEvent>(e => Log.Info($"{Tag} 收到VIP等级变化事件: {e.OldLevel} -> {e.NewLevel}"));
        Game.Listen<VipLimitedItemsUnlockedEvent>(LogUnlockedItems);
        Log.Info($"{Tag} VIP系统初始化完成");
    }

    private void OnAdWatch(AdWatchEvent advert)
    {
        if (advert.AdType is AdWatchEvent.Splash or AdWatchEvent.FullScreen)
        {
            Log.Info($"{Tag} 开屏/插屏广告({advert.AdType})不计入VIP，跳过");
            return;
        }

        ProcessAdWatch();
        OnAdWatched?.Invoke(advert);
    }

    private void OnLevelChanged(int newLevel)
    {
        var oldLevel = m_KnownLevel;
        m_KnownLevel = newLevel;
        Log.Info($"{Tag} VIP等级变化: {newLevel}");
        Game.Send(new VipLevelChangedEvent(oldLevel, newLevel, WallClock.Now));
        Log.Info($"{Tag} 已通知商店系统VIP等级变化: {newLevel}");
        if (newLevel > oldLevel && !m_VipModel.IsLoading)
            CheckVipLimitedItemsUnlock(newLevel);
    }

    /// <summary>Claims an open reward through the claim given when it fits in the inventory; a refused claim is the claim's to report.</summary>
    private List<string>? ClaimFitting(int level, bool isOpen, Func<int, List<string>?> claim)
    {
        if (isOpen && !RewardFits(level))
            return null;
        if (claim(level) is not { } rewards)
            return null;
        VipItemGrants.MarkUnlocked(rewards);
        PayLevelReward(level, rewards);
        return rewards;
    }

    private void PayLevelReward(int level, List<string> rewards)
    {
        if (rewards.Count == 0)
            return;
        AddRewardsToInventory(rewards);
        Game.Send(new VipLevelRewardClaimedEvent(level, rewards));
        Log.Info($"{Tag} 成功领取VIP等级 {level} 的奖励，共 {rewards.Count} 个物品");
    }

    /// <summary>Only the first row of a level counts.</summary>
    private bool IsFirstOfItsLevel(VipLevel row) => m_VipModel.GetVipLevel(row.Level) == row;

    private bool RewardFits(int level)
    {
        if (VipItemGrants.HasRoomFor(m_VipModel.GetVipLevel(level)!.Rewards))
            return true;
        if (m_ToldNoRoom.Add(level))
        {
            Log.Info($"{Tag} 背包已满，VIP等级 {level} 的奖励等待空位");
            ToastManager.Show($"背包已满，VIP{level}级奖励将在腾出空位后发放");
        }

        return false;
    }

    private static void LogUnlockedItems(VipLimitedItemsUnlockedEvent unlocked)
    {
        Log.Info($"{Tag} 收到VIP限定商品解锁事件: VIP{unlocked.VipLevel}级解锁了{unlocked.UnlockedItems.Count}个商品");
        foreach (var id in unlocked.UnlockedItems)
            Log.Info($"{Tag} 解锁商品: {id}");
    }
}
