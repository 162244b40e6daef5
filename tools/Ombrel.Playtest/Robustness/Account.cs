using System.Security.Cryptography;
using System.Text;
using Ombrel.Content;

namespace Ombrel.Playtesting;

/// <summary>What the player has earned, read from the running game's models rather than from its stores.</summary>
public static class Account
{
    /// <summary>Every figure by name. More is always further on.</summary>
    public static SortedDictionary<string, int> Figures()
    {
        (VipModel vip, LevelModel levels, EquipSlotManager slots) = (Game.Model<VipModel>(), Game.Model<LevelModel>(), Game.Model<EquipSlotManager>());
        var figures = new SortedDictionary<string, int>
        {
            ["coins"] = Game.Model<OutGameCoinModel>().OutGameCoins.Value,
            ["coins owed"] = Game.Model<OutGameCoinModel>().OwedCoins.Value,
            ["bullets"] = Game.Model<BulletModel>().BulletCount.Value,
            ["days passed"] = levels.GetPassedLevelCount(),
            ["days won"] = levels.LevelConfigs.Value.Count(level => Game.System<ILevelSystem>().IsLevelCompleted(level.Id)),
            ["VIP level"] = vip.CurrentVipLevel.Value,
            ["VIP adverts"] = vip.TotalAdCount.Value,
            ["VIP rewards"] = vip.VipLevels.Value.Count(level => level.IsRewardClaimed),
            ["slots"] = slots.PlantSlotsUnlocked.Value.Concat(slots.WeaponSlotsUnlocked.Value).Count(slot => slot.Value),
            ["equipped"] = Game.Model<InventoryModel>().EquippedItems.Value.Count,
        };
        foreach (InventoryItem item in Game.Model<InventoryModel>().Items.Value) figures[item.Id] = item.Level;
        foreach (GiftPackageState gift in Game.Model<GiftPackageModel>().PackageStates.Value.Values)
        {
            (figures[$"{gift.packageId} claims"], figures[$"{gift.packageId} adverts"]) = (gift.claimedTimes, gift.watchedAdCount);
        }

        foreach (PlayerBlindBoxData box in Game.Model<BlindBoxModel>().PlayerBlindBoxData.Value.Values) figures[box.boxId] = box.totalDrawCount;
        foreach (string name in figures.Keys.Where(name => figures[name] == 0).ToList()) figures.Remove(name);
        return figures;
    }

    /// <summary>The figures that the next start makes of these: it pays what was owed.</summary>
    public static SortedDictionary<string, int> AfterStart(SortedDictionary<string, int> figures)
    {
        var started = new SortedDictionary<string, int>(figures);
        if (started.Remove("coins owed", out int owed)) started["coins"] = started.GetValueOrDefault("coins") + owed;
        return started;
    }

    /// <summary>The balance that the next start would make of this moment's saved wallet: it pays what was owed.</summary>
    public static int CoinsAfterStart()
    {
        var wallet = Game.Model<OutGameCoinModel>();
        return wallet.OutGameCoins.Value + wallet.OwedCoins.Value;
    }

    /// <summary>One line that tells two states apart: by the stores, and by what the models made of them.</summary>
    public static string Describe(string digest, SortedDictionary<string, int> figures) => $"{digest} {string.Concat(figures)}";

    /// <summary>A short digest of everything in both stores.</summary>
    public static string DigestOfStores()
    {
        IEnumerable<string> entries = new[] { Prefs.Plain, Prefs.Secure }.SelectMany(store => store.Entries.Select(entry => $"{entry}").Order());
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', entries))), 0, 8);
    }

    /// <summary>
    /// Reads a data folder's save as a launch would, without opening a scene, and then as the launch after that would. A copy is read,
    /// so the folder stays as it is.
    /// </summary>
    /// <exception cref="PlaytestException">The save does not load as it stands, or the second launch finds what the first did not.</exception>
    public static (string Digest, SortedDictionary<string, int> Figures) Read(string dataDirectory)
    {
        using var copy = TemporaryFolder.CopyOf(dataDirectory);
        var first = Launch(copy.Path);
        var second = Launch(copy.Path);
        if (!second.Figures.SequenceEqual(first.Figures))
        {
            throw new PlaytestException($"The second launch found {string.Concat(second.Figures)}, the first {string.Concat(first.Figures)}");
        }

        return first;
    }

    private static (string Digest, SortedDictionary<string, int> Figures) Launch(string dataDirectory)
    {
        using var app =
            new Application(OmbrelContent.Create(), new ApplicationSettings { DataDirectory = dataDirectory, SimulatedStartTime = Playtest.LaunchTime });
        var watch = new FaultWatch(app);
        if (Prefs.RecoveryNotice is { } notice) throw new PlaytestException($"The save was damaged: {notice}");
        var found = (DigestOfStores(), Figures());
        watch.ThrowIfFaulted();
        return found;
    }
}
