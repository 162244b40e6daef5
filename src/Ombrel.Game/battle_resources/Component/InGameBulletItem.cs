/*
 * Pays BulletAmount into BulletModel when BattlePickup collects it; Initialize replaces the
 * default of one.
 */
namespace Ombrel;

/// <summary>Adds to the stored ammunition.</summary>
public sealed class InGameBulletItem : BattlePickup
{
    public int BulletAmount = 1;

    public override void Initialize(int amount) => BulletAmount = amount;

    protected override void Pay() => Game.Model<BulletModel>().AddBullet(BulletAmount);
}
