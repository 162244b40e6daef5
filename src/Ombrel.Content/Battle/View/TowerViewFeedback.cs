/*
 * Subscribes once at start to the placement event and to the GameUI on the same object, and turns
 * what they report into sounds, plus a puff for a sale.
 */
namespace Ombrel.Content;

/// <summary>Answers picking, planting, selecting and selling with a sound. It sits beside the build controller.</summary>
public sealed class TowerViewFeedback : Component
{
    protected override void OnStart()
    {
        Game.Listen<TowerPlacedEvent>(_ => Sounds.Play(Sfx.Place)).Until(this);
        GameUI controller = Owner.Require<GameUI>();
        controller.towerSold += OnSold;
        // Sounds only on leaving Normal for a building state, so a change between two building
        // states stays silent.
        controller.stateChanged += (before, _) => PlayIf(before == GameUI.State.Normal && controller.isBuilding, Sfx.Card);
        // Clearing the selection reports null and is silent.
        controller.selectionChanged += tower => PlayIf(tower != null, Sfx.Open);
    }

    private static void PlayIf(bool happened, string sound)
    {
        if (happened) Sounds.Play(sound);
    }

    private static void OnSold(Tower tower)
    {
        Sounds.Play(Sfx.Sell);
        BattleKit.BuildPuff.Clone(tower.Transform.Position, Quaternion.Identity).Destroy(2f);
    }
}
