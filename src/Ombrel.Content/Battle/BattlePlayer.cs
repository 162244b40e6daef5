namespace Ombrel.Content;

/// <summary>The player character, with the third-person camera and HUD.</summary>
public static class BattlePlayer
{
    public static void Add(Battlefield field)
    {
        // TODO(PlayerAsTower): the character at field.Layout.PlayerStart, tagged BattleTags.Player, on the layer BattleLayers.PlacementGhosts.
    }
}
