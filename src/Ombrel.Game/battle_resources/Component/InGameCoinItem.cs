namespace Ombrel;

/// <summary>Pays into the wallet at once, and into the battle's coin count, which the settlement may multiply.</summary>
public sealed class InGameCoinItem : BattlePickup
{
    public int CoinAmount = 1;

    public override void Initialize(int amount) => CoinAmount = amount;

    protected override void Pay()
    {
        Game.Model<OutGameCoinModel>().AddOutGameCoins(CoinAmount);
        SettlementManager.Existing?.AddInGameCoins(CoinAmount);
    }
}
