namespace Ombrel.Content;

/// <summary>Scatters a setting's props over the free ground, the largest first.</summary>
internal static class Planting
{
    /// <summary>Trees stand this far beyond the fence, out of the way of a camera that looks over it.</summary>
    private const float TreeLine = 2.2f, WoodDepth = 13f;

    public static void Add(Site site)
    {
        Rect bounds = site.Layout.Bounds;
        foreach (Prop feature in site.Style.Features) AddFeature(site, feature);
        AddWood(site);
        Scatter(site, site.Style.Shrubs, 28, bounds.Expand(3f), point => MathF.Abs(site.BeyondFence(point)) < 2.2f && site.Noise(point, 4f) > 0.35f);
        Scatter(site, site.Style.Shrubs, 8, bounds.Expand(7f), point => site.FromPlay(point) > 2.5f);
        Scatter(site, site.Style.Clutter, 36, bounds, point => site.FromPlay(point) < 1.2f);
        Scatter(site, site.Style.Clutter, 90, bounds.Expand(4f), point => site.Noise(point, 3.5f) > 0.45f);
        AddDistantWoods(site);
    }

    // Tall ones look over the far fence; the rest stand inside it while there is room, and face the camera.
    private static void AddFeature(Site site, Prop feature)
    {
        Rect bounds = site.Layout.Bounds;
        for (int tries = 0; tries < 200; tries++)
        {
            Rect area = feature.Height > 5f ? new Rect(bounds.X + 8f, bounds.YMax + 3f, bounds.Width - 16f, 2f) : bounds.Expand(tries < 120 ? -1f : 4f);
            Vector2 point = site.Within(area);
            if (site.Room(point) > feature.Radius + 0.5f && site.TryPlace(feature, point, yaw: site.Between(145f, 215f))) return;
        }
    }

    // Thick by the fence, where both cameras see it, and thinner behind.
    private static void AddWood(Site site)
    {
        Rect area = site.Layout.Bounds.Expand(WoodDepth);
        for (int tries = 0; tries < 800 * site.Style.Woodedness * site.Style.Woodedness; tries++)
        {
            Vector2 point = site.Within(area);
            float depth = site.BeyondFence(point), scale = site.Between(0.8f, 1.15f) + depth * 0.015f;
            Prop tree = site.OneOf(site.Style.Trees);
            bool hidesField = site.BeyondFence(point + Vector2.UnitY * (tree.Height * scale * 0.7f)) < 0f;
            if (depth > TreeLine && !hidesField && site.Room(point) > tree.Radius * scale * 0.8f + (depth - TreeLine) * 0.24f) site.TryPlace(tree,
                point, scale);
        }
    }

    private static void AddDistantWoods(Site site)
    {
        Rect area = site.Layout.Bounds.Expand(58f);
        for (int tries = 0; tries < 480 * MathF.Pow(site.Style.Woodedness, 3f); tries++)
        {
            Vector2 point = site.Within(area);
            if (site.BeyondFence(point) is > WoodDepth and var depth && (depth < Site.Plain || site.Noise(point, 18f) > 0.55f))
                site.Show(site.OneOf(site.Style.DistantTrees).Mesh, point, site.Between(0f, 360f), site.Between(1.1f, 1.6f), castsShadow: false);
        }
    }

    // Neighbours tend to be of a kind, as they grow in nature.
    private static void Scatter(Site site, Prop[] kinds, int count, Rect area, Func<Vector2, bool> suits)
    {
        for (int tries = count * 25; tries > 0 && count > 0; tries--)
        {
            Vector2 point = site.Within(area);
            int kind = (int)(site.Noise(point, 9f) * kinds.Length * 2f + site.Between(0f, 1.5f)) % kinds.Length;
            if (suits(point) && site.TryPlace(kinds[kind], point, site.Between(0.8f, 1.25f))) count--;
        }
    }
}
