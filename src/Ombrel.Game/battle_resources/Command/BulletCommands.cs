/*
 * Commands that change the ammunition held in BulletModel: plain adding and spending, a purchase
 * with coins, the reward for an advert and a timed free claim. Execute fetches the models it needs
 * through Game.Model and does its checks before it changes anything. It returns nothing, so a
 * refusal shows only as a toast or a log line, and a caller that needs the outcome must ask the
 * model.
 */
namespace Ombrel;

/// <summary>Adds ammunition without a word to the player.</summary>
public sealed record AddBulletCommand(int Amount) : ICommand
{
    public void Execute() => Game.Model<BulletModel>().AddBullet(Amount);
}

public sealed record SpendBulletCommand(int Amount) : ICommand
{
    public void Execute()
    {
        // The model decides whether the amount can be spent; its answer goes to the log alone.
        bool spent = Game.Model<BulletModel>().SpendBullet(Amount);
        Log.Info($"[SpendBulletCommand] 消耗子弹 {Amount}: {(spent ? "成功" : "失败")}");
    }
}

/// <summary>Buys ammunition with the wallet's coins.</summary>
public sealed record PurchaseBulletCommand(int CostCoins, int AddAmount) : ICommand
{
    public void Execute()
    {
        OutGameCoinModel wallet = Game.Model<OutGameCoinModel>();
        // The order matters: SpendCoins takes the money and can still refuse after HasEnoughCoins
        // agreed, so ammunition is added only in the last branch, once the coins are paid.
        if (CostCoins <= 0 || AddAmount <= 0)
        {
            Log.Warning("[PurchaseBulletCommand] 非法的购买参数");
        }
        else if (!wallet.HasEnoughCoins(CostCoins))
        {
            ToastManager.Show($"金币不足，需要 {CostCoins}");
        }
        else if (!wallet.SpendCoins(CostCoins))
        {
            ToastManager.Show("扣除金币失败");
        }
        else
        {
            Game.Model<BulletModel>().AddBullet(AddAmount);
            ToastManager.Show($"消耗{CostCoins}金币，获得子弹 +{AddAmount}");
        }
    }
}

/// <summary>Pays the ammunition for a watched advert.</summary>
public sealed record RewardAdBulletCommand(int AddAmount) : ICommand
{
    public void Execute()
    {
        if (AddAmount <= 0)
        {
            Log.Warning("[RewardAdBulletCommand] 非法的奖励数量");
            return;
        }

        Game.Model<BulletModel>().AddBullet(AddAmount);
        ToastManager.Show($"获得子弹 +{AddAmount}");
    }
}

/// <summary>Claims free ammunition, once in each cool-down.</summary>
public sealed record ClaimFreeBulletCommand(int AddAmount, double CooldownHours) : ICommand
{
    private const double DefaultCooldownHours = 2;

    public void Execute()
    {
        BulletModel bullets = Game.Model<BulletModel>();
        // Zero or negative hours fall back on the default of two.
        var cooldown = TimeSpan.FromHours(CooldownHours > 0 ? CooldownHours : DefaultCooldownHours);
        if (!bullets.HasFreeClaimAvailable(cooldown))
        {
            // Rounded up: with 1 hour 10 minutes left the player reads 2 hours, and a short rest
            // does not read as 0.
            ToastManager.Show($"还需等待约{Math.Ceiling(bullets.GetFreeClaimRemaining(cooldown).TotalHours):0}小时");
            return;
        }

        bullets.AddBullet(AddAmount);
        // Starts the next cool-down; without it the claim would stay open.
        bullets.MarkFreeClaimNow();
        ToastManager.Show($"获得子弹 +{AddAmount}");
    }
}
