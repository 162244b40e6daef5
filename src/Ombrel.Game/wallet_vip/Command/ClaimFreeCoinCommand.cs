/*
 * Pays free coins and stores the moment in the plain preferences, so that the next claim has to
 * wait out the cool-down. Execute and the static queries share one key and one calculation,
 * GetFreeClaimRemaining.
 */
namespace Ombrel;

/// <summary>Credits the free coins, once per cool-down of the local clock. A cool-down of 0 or less stands for 8 hours.</summary>
public sealed record ClaimFreeCoinCommand(int AddAmount, double CooldownHours = 8) : ICommand
{
    public const string LastFreeClaimTicksKey = "CoinModel.LastFreeClaimTicks";

    private static string Key => TutorialIsolationContext.FormatKey(LastFreeClaimTicksKey);

    public static bool HasFreeClaimAvailable(TimeSpan cooldown) => GetFreeClaimRemaining(cooldown) == TimeSpan.Zero;

    /// <summary>How long the cool-down still runs; never negative.</summary>
    public static TimeSpan GetFreeClaimRemaining(TimeSpan cooldown)
    {
        var lastClaim = StoredDates.Parse(Prefs.Plain.GetString(Key, "0"));
        var remaining = cooldown - (WallClock.Now - lastClaim);
        // MinValue stands for no earlier claim, so nothing remains. With a cool-down of 8 hours, a
        // claim 3 hours ago leaves 5; one 9 hours ago gives -1, which becomes zero.
        return lastClaim != DateTime.MinValue && remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
    }

    public void Execute()
    {
        // This fallback belongs to Execute; the static queries use the cool-down exactly as given.
        var cooldown = TimeSpan.FromHours(CooldownHours > 0 ? CooldownHours : 8);
        var remaining = GetFreeClaimRemaining(cooldown);
        if (remaining > TimeSpan.Zero)
        {
            Log.Warning($"[ClaimFreeCoinCommand] 冷却中，剩余 {remaining}");
            // Rounded up, so 10 minutes left read as 1 hour and not 0.
            ToastManager.Show($"还需等待约{Math.Ceiling(remaining.TotalHours)}小时");
            return;
        }

        Game.Model<OutGameCoinModel>().AddOutGameCoins(AddAmount);
        Prefs.Plain.SetString(Key, WallClock.Now.Ticks.ToString());
        Prefs.Plain.Save();
        ToastManager.Show($"获得金币 +{AddAmount}");
        Log.Info($"[ClaimFreeCoinCommand] 免费领取金币 {AddAmount}，冷却 {cooldown}");
    }
}
