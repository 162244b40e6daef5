namespace Ombrel;

/// <summary>Keeps a label at the ammunition count, and flashes it at every change.</summary>
public sealed class BulletCountListener : CountListener
{
    public Label? bulletText;

    protected override Label? Text => bulletText;

    protected override Observable<int> Count => Game.Model<BulletModel>().BulletCount;
}
