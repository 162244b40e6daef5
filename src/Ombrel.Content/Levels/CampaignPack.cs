namespace Ombrel.Content;

/// <summary>The scenes that the level table names.</summary>
public sealed class CampaignPack : IContentPack
{
    public void Register(ContentCatalog content) => content.Scene("LevelScene_1", () => BattleScene.Build(BattleMaps.FrontGarden));
}
