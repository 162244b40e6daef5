namespace Ombrel.Content;

/// <summary>Dresses a map in its setting. The same map always gets the same scenery, and none of it has a frame step that a battle waits for.</summary>
public static class BattleScenery
{
    public static void Add(Battlefield field) => Add(field.Layout);

    public static void Add(BattleLayout layout)
    {
        var site = new Site(layout);
        site.Root.Add<Atmosphere>(air => air.Sky = site.Style.Sky);
        Homestead.Add(site);
        Pond.Add(site);
        Planting.Add(site);
        GroundArt.Add(site);
        site.Style.AddLife(site);
    }
}
