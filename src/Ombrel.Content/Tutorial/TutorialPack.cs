namespace Ombrel.Content;

/// <summary>The game's first scene: a small battle under the tutorial's overlay.</summary>
public sealed class TutorialPack : IContentPack
{
    public void Register(ContentCatalog content) => BattleScene.Register(content, SceneNames.Tutorial, CampaignMaps.Tutorial, map =>
    {
        Battlefield field = BattleScene.Build(map);

        // Whoever sells plants at a loss until the sunlight is gone can still go on.
        field.Hub.alwaysGainCurrency = true;
        TutorialOverlay.Build(FirstLesson.Build(field.Layout.Grids[0].CellCentre(2, 0)));
    });
}
