namespace Ombrel.Content;

/// <summary>The maps that battles are fought on.</summary>
public static class BattleMaps
{
    /// <summary>A road that winds from the east, round three beds, to the house in the west.</summary>
    public static BattleLayout FrontGarden { get; } = new()
    {
        Route = [new(25f, 0f, 7f), new(10f, 0f, 7f), new(10f, 0f, -7f), new(-4f, 0f, -7f), new(-4f, 0f, 3f), new(-17f, 0f, 3f)],
        Grids = [new(new(-1f, 0f, -4f), 4, 5), new(new(13f, 0f, -4f), 3, 4), new(new(-15f, 0f, -6f), 4, 3), new(new(-13f, 0f, 6f), 4, 2)],
        PlayerStart = new(-20f, 0f, -9f),
        Bounds = new Rect(-28f, -15f, 56f, 30f),
    };
}
