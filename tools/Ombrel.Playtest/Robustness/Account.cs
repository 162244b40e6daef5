using System.Security.Cryptography;
using System.Text;
using Ombrel.Content;

namespace Ombrel.Playtesting;

/// <summary>What the player has earned, read from the running game's models rather than from its stores.</summary>
public static class Account
{
    /// <summary>One line, which is the same for two games exactly when they hold the same progress.</summary>
    public static string Describe()
    {
        (InventoryModel inventory, VipModel vip) = (Game.Model<InventoryModel>(), Game.Model<VipModel>());
        IEnumerable<string> items = inventory.Items.Value.Select(item => $"{item.Id}:{item.Level}x{item.Count}{(item.IsEquipped ? "*" : "")}").Order();
        return $"coins {Game.Model<OutGameCoinModel>().OutGameCoins.Value}; bullets {Game.Model<BulletModel>().BulletCount.Value}; " +
            $"at {Game.Model<LevelModel>().CurrentLevelId.Value}; VIP {vip.CurrentVipLevel.Value} after {vip.TotalAdCount.Value}; " +
            $"items {string.Join(' ', items)}";
    }

    /// <summary>A short digest of everything in both stores.</summary>
    public static string DigestOfStores()
    {
        IEnumerable<string> entries = new[] { Prefs.Plain, Prefs.Secure }.SelectMany(store => store.Entries.Select(entry => $"{entry}").Order());
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', entries))), 0, 8);
    }

    /// <summary>Reads a data folder's save as a launch would, without opening a scene. A copy is read, so the folder stays as it is.</summary>
    /// <exception cref="PlaytestException">The save does not load as it stands.</exception>
    public static (string Digest, string Description) Read(string dataDirectory)
    {
        using var copy = TemporaryFolder.CopyOf(dataDirectory);
        using var app = new Application(OmbrelContent.Create(), new ApplicationSettings { DataDirectory = copy.Path, SimulatedStartTime = Playtest.LaunchTime });
        var watch = new FaultWatch(app);
        if (Prefs.RecoveryNotice is { } notice) throw new PlaytestException($"The save was damaged: {notice}");
        (string, string) found = (DigestOfStores(), Describe());
        watch.ThrowIfFaulted();
        return found;
    }
}
