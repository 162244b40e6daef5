namespace Ombrel;

/// <summary>The reserve ammunition that all guns share, and the clock of its free claim. Every change is saved.</summary>
public sealed class BulletModel : GameModel
{
    /// <summary>This many rounds or more are unlimited.</summary>
    public const int InfiniteBullets = 99999;

    public const string BulletCountKey = "BulletModel.BulletCount";
    public const string LastFreeClaimKey = "BulletModel.LastFreeClaimTicks";

    public Observable<int> BulletCount { get; } = new(0);

    /// <summary>Local time; the minimum date before the first claim.</summary>
    public Observable<DateTime> LastFreeClaimTime { get; } = new(DateTime.MinValue);

    public void AddBullet(int amount)
    {
        if (amount > 0) BulletCount.Value = int.CreateSaturating((long)BulletCount.Value + amount);
    }

    /// <summary>False, with nothing spent, when there are too few.</summary>
    public bool SpendBullet(int amount)
    {
        if (amount <= 0 || IsInfiniteBullets()) return true;
        if (BulletCount.Value < amount)
        {
            Log.Warning($"[BulletModel] 子弹不足，需要 {amount}，当前 {BulletCount.Value}");
            return false;
        }

        BulletCount.Value -= amount;
        return true;
    }

    public bool IsInfiniteBullets() => BulletCount.Value >= InfiniteBullets;

    public void SetInfiniteBullets()
    {
        if (TutorialIsolationContext.Enabled) Log.Info("[BulletModel] 教程关已启用数据隔离，拒绝开启无限子弹");
        else BulletCount.Value = InfiniteBullets;
    }

    public bool HasFreeClaimAvailable(TimeSpan cooldown) =>
        LastFreeClaimTime.Value == DateTime.MinValue || WallClock.Now - LastFreeClaimTime.Value >= cooldown;

    public TimeSpan GetFreeClaimRemaining(TimeSpan cooldown) =>
        HasFreeClaimAvailable(cooldown) ? TimeSpan.Zero : cooldown - (WallClock.Now - LastFreeClaimTime.Value);

    public void MarkFreeClaimNow() => LastFreeClaimTime.Value = WallClock.Now;

    public void LoadFromStorage()
    {
        // Both are read first: setting either property writes both keys.
        string? claimKey = TutorialIsolationContext.FormatKey(LastFreeClaimKey);
        DateTime claimed = Prefs.Plain.HasKey(claimKey) ? StoredDates.Parse(Prefs.Plain.GetString(claimKey)) : LastFreeClaimTime.Value;
        BulletCount.Value = Math.Max(0, Prefs.Plain.GetInt(TutorialIsolationContext.FormatKey(BulletCountKey)));
        LastFreeClaimTime.Value = claimed;
    }

    public void SaveToStorage()
    {
        Prefs.Plain.SetInt(TutorialIsolationContext.FormatKey(BulletCountKey), BulletCount.Value);
        Prefs.Plain.SetString(TutorialIsolationContext.FormatKey(LastFreeClaimKey), LastFreeClaimTime.Value.Ticks.ToString());
        Prefs.Plain.Save();
    }

    protected override void OnInit()
    {
        LoadFromStorage();
        BulletCount.Listen(_ => SaveToStorage());
        LastFreeClaimTime.Listen(_ => SaveToStorage());
    }
}
