namespace Ombrel.Playtesting;

/// <summary>The plants that the campaign's player knows how to use.</summary>
internal static class PlantIds
{
    public const string Sunflower = "plant_sunflower", Pea = "plant_peashooter", Double = "plant_doubleshooter", Frost = "plant_frostshooter";
    public const string Gourd = "plant_gourdguardian", BoomTree = "plant_boomtree";
}
