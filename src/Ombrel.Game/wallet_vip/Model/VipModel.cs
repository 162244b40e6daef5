namespace Ombrel;

/// <summary>The VIP table and the player's place in it, with the rules for rising and lapsing. Every change is saved at once.</summary>
public sealed class VipModel : GameModel
{
    private const string Tag = "[VipModel]";

    private VipStorageUtility m_VipStorage = null!;

    /// <summary>
    /// The saved rows of levels that the table lacks at present, kept so that a mended table neither offers their rewards again nor
    /// loses what they still owe: a level reached whose reward or limited items waited for room in the inventory.
    /// </summary>
    private List<VipLevel> m_UnlistedClaims = [];

    /// <summary>The saved level that the table lacks at present, kept until the player's level changes; -1 for none.</summary>
    private int m_UnlistedLevel = -1;

    public Observable<List<VipLevel>> VipLevels { get; } = new([]);
    public Observable<int> CurrentVipLevel { get; } = new(0);
    public Observable<float> TotalActivatedTime { get; } = new(0);

    /// <summary>Adverts counted since the current level was reached.</summary>
    public Observable<int> CurrentLevelAdCount { get; } = new(0);

    public Observable<int> TotalAdCount { get; } = new(0);
    public Observable<DateTime> LastAdWatchTime { get; } = new(WallClock.Now);

    /// <summary>True while the stored record is being applied: a level that changes then was not earned just now.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>
    /// During a level change, whether the row reached had been current before, as on a rise back after a lapse. Its reward's claim does not
    /// tell, as that may still be waiting for room in the inventory.
    /// </summary>
    public bool IsReturning { get; private set; }

    public VipLevel? GetCurrentVipLevel() => GetVipLevel(CurrentVipLevel.Value);

    public VipLevel? GetVipLevel(int level) => VipLevels.Value.Find(row => row.Level == level);

    public int GetDailyOutGameCoins() => GetCurrentVipLevel()?.DailyOutGameCoins ?? 0;

    public void AddActivatedTime(float hours) => TotalActivatedTime.Value += hours;

    /// <summary>Counts adverts, restarts the lapse clock, and rises one level when the requirement is met.</summary>
    public void AddAdCount(int count)
    {
        CurrentLevelAdCount.Value += count;
        TotalAdCount.Value += count;
        LastAdWatchTime.Value = WallClock.Now;
        if (GetCurrentVipLevel() is { } row)
        {
            row.LastAdWatchTime = LastAdWatchTime.Value;
            Log.Info($"{Tag} 更新VIP等级{row.Level}的LastAdWatchTime为: {row.LastAdWatchTime}");
        }

        CheckVipUpgrade();
        SaveVipData();
    }

    public void CheckVipUpgrade()
    {
        if (GetCurrentVipLevel() is not { } row)
            return;
        var count = CurrentLevelAdCount.Value;
        if (count < row.RequiredAdCount)
            Log.Info($"{Tag} VIP升级检查：当前等级{row.Level}，当前等级广告次数{count}，需要{row.RequiredAdCount}次，还需{row.RequiredAdCount - count}次");
        else if (GetVipLevel(row.Level + 1) != null)
            UpgradeToLevel(row.Level + 1);
    }

    public void UpgradeToLevel(int level)
    {
        var oldLevel = CurrentVipLevel.Value;
        if (oldLevel >= level || MoveTo(level, "升级") is not { } row)
            return;
        Game.Send(new VipUpgradeSuccessEvent(oldLevel, level, row.Rewards));
        DataAnalyticsManager.RecordVipUpgrade(level);
    }

    /// <summary>Drops one level, however long the absence, when the current row's lapse time has run out.</summary>
    public void CheckVipDowngrade()
    {
        if (GetCurrentVipLevel() is { IsActive: true } row && row.DowngradeTimeHours <= row.HoursSinceLastAd)
            DowngradeToLevel(Math.Max(0, row.Level - 1));
    }

    public void DowngradeToLevel(int level)
    {
        if (level < CurrentVipLevel.Value)
            MoveTo(level, "降级");
    }

    /// <summary>
    /// Whether the player has stood at the level: everyone starts at 0, and a row that has once been current stays active through lapses and
    /// relaunches until a reset. A level jumped over was never reached.
    /// </summary>
    public bool HasReached(int level) => level == 0 || GetVipLevel(level) is { IsActive: true };

    public bool CanClaimLevelReward(int level) => CurrentVipLevel.Value >= level && GetVipLevel(level) is { IsRewardClaimed: false };

    /// <summary>
    /// Whether the level's reward is open at a level that the player stands at or has stood at: one that waited for room in the inventory was
    /// earned when the level was reached, and a lapse since does not take it back.
    /// </summary>
    public bool IsRewardOwed(int level) => GetVipLevel(level) is { IsRewardClaimed: false } && (level == CurrentVipLevel.Value || HasReached(level));

    /// <summary>Marks the level's reward claimed and returns its content ids; null when it cannot be claimed.</summary>
    public List<string>? ClaimLevelReward(int level) => Claim(level, CanClaimLevelReward(level));

    /// <summary>Claims an owed reward, also of a level that the player has lapsed below since; null when none is owed.</summary>
    public List<string>? ClaimOwedLevelReward(int level) => Claim(level, IsRewardOwed(level));

    private List<string>? Claim(int level, bool isOpen)
    {
        if (!isOpen)
        {
            Log.Warning($"{Tag} 无法领取等级 {level} 的奖励");
            return null;
        }

        var row = GetVipLevel(level)!;
        row.IsRewardClaimed = true;
        row.RewardClaimTime = WallClock.Now;
        SaveVipData();
        Log.Info($"{Tag} 成功领取等级 {level} 的奖励: {string.Join(",", row.Rewards)}");
        return row.Rewards;
    }

    public void ResetVipData()
    {
        Log.Info("[VIP_STORAGE] Hard reset remainingAdCount=0");
        (m_UnlistedClaims, m_UnlistedLevel) = ([], -1);
        CurrentVipLevel.Value = 0;
        TotalActivatedTime.Value = 0;
        CurrentLevelAdCount.Value = 0;
        TotalAdCount.Value = 0;
        LastAdWatchTime.Value = WallClock.Now;
        foreach (var row in VipLevels.Value)
        {
            row.IsActive = false;
            row.ActivatedTime = 0;
            row.LastAdWatchTime = WallClock.Now;
            row.IsRewardClaimed = false;
            row.RewardClaimTime = DateTime.MinValue;
            row.ItemsWaitingForRoom = [];
        }

        Log.Info($"{Tag} VIP数据已重置");
    }

    public void SaveVipData()
    {
        // Saving in the middle of a reload would write the rows not yet merged over the stored ones, and lose their claims.
        if (IsLoading)
            return;
        m_VipStorage.SaveVipData(new VipData
        {
            CurrentVipLevel = CurrentVipLevel.Value,
            TotalActivatedTime = TotalActivatedTime.Value,
            CurrentLevelAdCount = CurrentLevelAdCount.Value,
            TotalAdCount = TotalAdCount.Value,
            LastAdWatchTimeTicks = LastAdWatchTime.Value.Ticks,
            VipLevels = [.. VipLevels.Value, .. m_UnlistedClaims],
            UnlistedVipLevel = m_UnlistedLevel,
        });
    }

    /// <summary>Loads the record under the key scope now in force.</summary>
    public void ReloadVipDataFromStorage()
    {
        // Adverts and activated hours only ever add up, so a figure below nothing, or beyond what its field holds, was written by
        // hand: it is read as none, or as the largest, told once with the save as it stood kept aside, and written back, as the
        // wallet's figures are.
        var figures = new FiguresBelowNothing();
        var data = m_VipStorage.LoadVipData(figures.BeyondRange);
        bool isRestored = false;
        if (data != null)
        {
            isRestored = ReadLevel(data, figures);
            data.TotalActivatedTime = figures.Read(data.TotalActivatedTime, nameof(data.TotalActivatedTime), "累计激活时间");
            data.CurrentLevelAdCount = figures.Read(data.CurrentLevelAdCount, nameof(data.CurrentLevelAdCount), "当前等级广告次数");
            data.TotalAdCount = figures.Read(data.TotalAdCount, nameof(data.TotalAdCount), "总广告次数");
            figures.KeepAside(Tag, m_VipStorage.KeepMendedVipData);
        }

        m_UnlistedClaims = data?.VipLevels.FindAll(saved => (saved.IsRewardClaimed || saved.IsActive) && GetVipLevel(saved.Level) is null) ?? [];
        m_UnlistedLevel = data?.UnlistedVipLevel ?? -1;
        IsLoading = true;
        if (data != null)
            Apply(data);
        else
            CurrentVipLevel.Value = CurrentLevelAdCount.Value = TotalAdCount.Value = 0;
        IsLoading = false;

        if (data == null)
            return;
        if (figures.IsMended || isRestored)
            SaveVipData();
        FixVipStatus();
        if (GetCurrentVipLevel() is { } row)
            Log.Info($"{Tag} 最终验证 - VIP等级{row.Level}: IsActive={row.IsActive}, LastAdWatchTime={row.LastAdWatchTime}");
    }

    /// <summary>
    /// A level that no row of the table holds leaves the player where no rule acts: no daily coins, no advert counted towards the next
    /// level, no lapse. It is read as the nearest level below it that the table holds, where everyone's first level, 0, counts as held
    /// whatever the table says, and never as one above it, whose reward and limited items the player has not earned; while the table holds no row at all nothing can be made of it, and it stands. A level below nothing or beyond
    /// what the field holds was written by hand, and is mended as the other figures are. Any other is progress that an edited table
    /// dropped: it is mended and told the same way, but the record keeps it, and it comes back once the table holds it again, unless
    /// the player's level has changed since, so that a damaged table costs no progress.
    /// </summary>
    /// <returns>Whether a level kept so has come back.</returns>
    private bool ReadLevel(VipData data, FiguresBelowNothing figures)
    {
        HashSet<int> held = VipLevels.Value.Count == 0 ? [] : [0, .. VipLevels.Value.Select(row => row.Level)];
        if (held.Contains(data.UnlistedVipLevel))
        {
            Log.Info($"{Tag} VIP表中又有了存档原先的VIP等级{data.UnlistedVipLevel}，恢复到这一级");
            (data.CurrentVipLevel, data.UnlistedVipLevel) = (data.UnlistedVipLevel, -1);
            return true;
        }

        int saved = data.CurrentVipLevel;
        bool isProgress = saved >= 0 && !figures.BeyondRange.ContainsKey(nameof(data.CurrentVipLevel));
        data.CurrentVipLevel = figures.ReadOneOf(saved, nameof(data.CurrentVipLevel), "VIP等级", held, isProgress ? "（VIP表中没有这一级，表中补回后照旧）" : "");
        if (isProgress && data.CurrentVipLevel != saved && data.UnlistedVipLevel < 0)
            data.UnlistedVipLevel = saved;
        return false;
    }

    /// <summary>Makes the current row active, with its lapse clock at the model's last advert time.</summary>
    public void FixVipStatus()
    {
        var level = CurrentVipLevel.Value;
        if (level == 0)
        {
            Log.Info($"{Tag} 当前VIP等级为0，无需修复");
        }
        else if (GetCurrentVipLevel() is not { } row)
        {
            Log.Error($"{Tag} 强制修复失败：找不到VIP等级{level}的数据");
        }
        else if (row.IsActive && row.LastAdWatchTime == LastAdWatchTime.Value)
        {
            Log.Info($"{Tag} VIP等级{level}状态正常，无需修复");
        }
        else
        {
            row.IsActive = true;
            row.LastAdWatchTime = LastAdWatchTime.Value;
            SaveVipData();
            Log.Info($"{Tag} 强制修复完成，已保存数据");
        }
    }

    public void ManualFixVipStatus()
    {
        FixVipStatus();
        DebugVipStatus();
    }

    public void DebugVipStatus()
    {
        Log.Info("=== VIP状态调试信息 ===");
        Log.Info($"当前VIP等级: {CurrentVipLevel.Value}, LastAdWatchTime: {LastAdWatchTime.Value}, 当前等级广告次数: {CurrentLevelAdCount.Value}");
        if (GetCurrentVipLevel() is { } current)
            Log.Info($"{Describe(current)}, DowngradeTimeHours={current.DowngradeTimeHours}, IsRewardClaimed={current.IsRewardClaimed}");
        else
            Log.Warning("当前VIP等级数据为null");
        Log.Info("所有VIP等级状态:");
        foreach (var row in VipLevels.Value)
            Log.Info($"  {Describe(row)}");
        Log.Info("=== VIP状态调试完成 ===");

        static string Describe(VipLevel row) => $"VIP {row.Level}: IsActive={row.IsActive}, LastAdWatchTime={row.LastAdWatchTime}";
    }

    protected override void OnInit()
    {
        m_VipStorage = Game.Utility<VipStorageUtility>();
        VipLevels.Value = VipTableLoaderUtility.LoadVipLevelsFromTable();
        Log.Info($"{Tag} 从表格加载了{VipLevels.Value.Count}个VIP等级数据");
        ReloadVipDataFromStorage();
        // A level that the player moves to leaves behind the one that the table lacked.
        CurrentVipLevel.Listen(_ => m_UnlistedLevel = IsLoading ? m_UnlistedLevel : -1);
        CurrentVipLevel.Listen(SaveChange);
        TotalActivatedTime.Listen(SaveChange);
        CurrentLevelAdCount.Listen(SaveChange);
        TotalAdCount.Listen(SaveChange);
        LastAdWatchTime.Listen(SaveChange);
        Log.Info($"{Tag} VIP数据模型初始化完成");
    }

    private void SaveChange<T>(T _) => SaveVipData();

    private VipLevel? MoveTo(int level, string verb)
    {
        if (GetVipLevel(level) is not { } row)
        {
            Log.Error($"{Tag} 尝试{verb}到VIP等级 {level} 失败，未找到该等级数据。");
            return null;
        }

        var now = WallClock.Now;
        IsReturning = row.IsActive || row.IsRewardClaimed;
        row.IsActive = true;
        row.LastAdWatchTime = now;
        CurrentVipLevel.Value = level;
        CurrentLevelAdCount.Value = 0;
        LastAdWatchTime.Value = now;
        // A view that redrew during the level change has repaired the row's clock back to the earlier advert.
        row.LastAdWatchTime = now;
        Log.Info($"{Tag} VIP{verb}到 {level} 级，激活状态: {row.IsActive}，LastAdWatchTime设置为: {row.LastAdWatchTime}");
        return row;
    }

    /// <summary>Only the player's state comes from the record, so an edited table takes effect at the next start.</summary>
    private void Apply(VipData data)
    {
        CurrentVipLevel.Value = data.CurrentVipLevel;
        TotalActivatedTime.Value = data.TotalActivatedTime;
        CurrentLevelAdCount.Value = data.CurrentLevelAdCount;
        TotalAdCount.Value = data.TotalAdCount;
        LastAdWatchTime.Value = data.LastAdWatchTime;
        foreach (var saved in data.VipLevels.DistinctBy(row => row.Level))
        {
            if (GetVipLevel(saved.Level) is not { } row)
                continue;
            row.IsActive = saved.IsActive;
            row.LastAdWatchTime = saved.LastAdWatchTime;
            row.IsRewardClaimed = saved.IsRewardClaimed;
            row.RewardClaimTime = saved.RewardClaimTime;
            row.ItemsWaitingForRoom = [.. saved.ItemsWaitingForRoom ?? []];
            Log.Info($"{Tag} 合并VIP等级{row.Level}数据: IsActive={row.IsActive}, LastAdWatchTime={row.LastAdWatchTime}");
        }
    }
}
