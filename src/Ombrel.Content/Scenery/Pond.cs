/*
 * Digs up to two ponds, one within the field's bounds and one in a strip below them. Dig samples
 * random points, keeps the one that allows the widest water and gives up if that is too narrow. It
 * then shows the water, lines the shore, floats props, adds glints and claims the ground. Only a
 * pond inside the fence gets a collider and navigation obstacles.
 */
namespace Ombrel.Content;

/// <summary>Water on the widest free ground in view. Shots pass over it; nobody walks into it.</summary>
internal static class Pond
{
    private const float LeastRadius = 1.7f, MostRadius = 3.4f, Bank = 1.1f;
    private const int Sides = 28;

    public static void Add(Site site)
    {
        Rect bounds = site.Layout.Bounds;
        Dig(site, bounds);
        Dig(site, new Rect(bounds.X + 4f, bounds.Y - 5.5f, bounds.Width * 0.3f, 2f));
    }

    private static void Dig(Site site, Rect area)
    {
        // With 4 units of room and the player 7 away, this gives min(4, 5) - 1.1 = 2.9.
        float RadiusAt(Vector2 point) => MathF.Min(MathF.Min(site.Room(point), site.FromPlayer(point) - 2f) - Bank, MostRadius);

        Vector2 centre = Enumerable.Range(0, 300).Select(_ => site.Within(area)).MaxBy(RadiusAt);
        float radius = RadiusAt(centre);
        if (radius < LeastRadius || site.KeptOpen.Contains(centre)) return;

        site.Root.Child("Pond").Show(MeshBuilder.Build(b => Draw(b, site, centre, radius)), GroundArt.Earth, castsShadow: false);
        // Dividing by the radius keeps the gaps about 0.9 to 2.3 units long, whatever the size of
        // the pond.
        for (float yaw = 0f; yaw < 360f; yaw += site.Between(50f, 130f) / radius)
            site.Show(site.OneOf(site.Style.Shore).Mesh, Shore(site, centre, radius + 0.25f, yaw), yaw * 7f, site.Between(0.9f, 1.4f), castsShadow: false);
        for (int i = 0; i < 3 && site.Style.Afloat is { } afloat; i++)
            site.Show(afloat.Mesh, centre + Site.Heading(i * 125f) * radius * site.Between(0.3f, 0.55f), i * 80f, radius / 3f, castsShadow: false);
        AmbientLife.Glints(site, centre, radius * 0.75f);
        site.Claim(centre, radius + 0.5f);
        if (site.BeyondFence(centre) < 0f) KeepOut(site, centre.X0Z, radius * 0.85f);
    }

    /// <summary>
    /// The noise is read 2 units from the centre whatever the radius, so every ring bends alike and
    /// none crosses another.
    /// </summary>
    private static Vector2 Shore(Site site, Vector2 centre, float radius, float yaw) =>
        centre + Site.Heading(yaw) * radius * (0.8f + 0.32f * site.Noise(centre + Site.Heading(yaw) * 2f, 1.8f));

    private static void Draw(MeshBuilder b, Site site, Vector2 centre, float radius)
    {
        SceneryStyle style = site.Style;
        Color bank = style.Road.From, green = site.Layout.Setting == BattleSetting.Oasis ? Palette.Lawn : style.Verge;
        (float Radius, Color? Color)[] rings =
        [
            (0f, style.Water.To), (radius * 0.55f, style.Water.To), (radius - 0.16f, style.Water.From), (radius - 0.1f, style.Water.From.Lighter(0.7)),
            (radius, style.Water.From.Lighter(0.7)), (radius + 0.03f, bank.Darker(0.2)), (radius + 0.35f, bank), (radius + 0.42f, green),
                (radius + 0.8f, green),
            (radius + Bank + 0.2f, null),
        ];
        b.Sheet(Sides, rings.Length - 1, (side, ring) =>
        {
            Vector2 point = Shore(site, centre, rings[ring].Radius, side * 360f / Sides);
            // The outermost ring has no colour of its own and takes that of the ground beneath,
            // which hides the seam.
            return (point.X0Z + Vector3.Up * 0.004f, rings[ring].Color ?? GroundArt.ColorAt(site, point));
        });
    }

    private static void KeepOut(Site site, Vector3 centre, float radius)
    {
        SceneObject edge = site.Root.Child("PondEdge", centre);
        edge.Layer = Layers.IgnoreRaycast;
        edge.Add(new CapsuleCollider { Radius = radius, Height = 14f });
        // A square looks the same after 90 degrees, so turns of 0, 30 and 60 spread twelve corners
        // evenly and approximate a circle.
        for (int yaw = 0; yaw < 90; yaw += 30)
            SceneObject.FindComponent<NavSurface>()?.AddObstacle(centre, new Vector3(radius * 1.45f, 4f, radius * 1.45f), Quaternion.Euler(0f, yaw, 0f));
    }
}
