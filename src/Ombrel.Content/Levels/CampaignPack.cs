/*
 * Registers a battle scene for each entry of the level table, counting from one: index 0 becomes
 * LevelScene_1.
 */
namespace Ombrel.Content;

/// <summary>The scenes that the level table names.</summary>
public sealed class CampaignPack : IContentPack
{
    public void Register(ContentCatalog content)
    {
        foreach ((int index, BattleLayout map) in CampaignMaps.Levels.Index())
            BattleScene.Register(content, $"LevelScene_{index + 1}", map, layout => BattleScene.Build(layout));
    }
}
