/*
 * Reads the coin balance from the wallet model at each evaluation.
 */
namespace Ombrel;

public sealed record GetOutGameCoinsQuery : IQuery<int>
{
    public int Evaluate() => Game.Model<OutGameCoinModel>().OutGameCoins.Value;
}
