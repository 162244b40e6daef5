namespace Ombrel;

/// <summary>Keeps a label at the wallet's balance, and flashes it at every change.</summary>
public sealed class CoinCountListener : CountListener
{
    public Label? coinText;

    protected override Label? Text => coinText;

    protected override Observable<int> Count => Game.Model<OutGameCoinModel>().CoinAmount;
}
