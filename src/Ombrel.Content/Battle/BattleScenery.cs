namespace Ombrel.Content;

/// <summary>Dresses a map in its setting. The same map always gets the same scenery.</summary>
public static class BattleScenery
{
    public static void Add(Battlefield field) => Dress(field.Layout);

    /// <param name="keptOpen">Ground on which nothing taller than a flower may stand, as x and z.</param>
    public static void Dress(BattleLayout layout, Rect keptOpen = default)
    {
        var site = new Site(layout) { KeptOpen = keptOpen };
        site.Root.Add<Atmosphere>(air => air.Sky = site.Style.Sky);
        Homestead.Add(site);
        Pond.Add(site);
        Planting.Add(site);
        GroundArt.Add(site);
        site.Style.AddLife(site);
    }
}
