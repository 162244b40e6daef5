/*
 * Builds the fixed scenery of a map on a Site: first the house, then the fence side by side, then
 * a gate with its crypt, trees and graves at each entrance, and last any lamps the style has.
 * AddSide cuts a side of the bounds at its gates and hands the pieces to AddFence. AddSide and
 * AddGate both take their size from GateScale, so the fence ends meet the gate pillars whatever
 * the road width.
 */
namespace Ombrel.Content;

/// <summary>What is built on a map: the house, the fence, the lamps, and a gate with its graveyard at each entrance.</summary>
internal static class Homestead
{
    private const float FenceHeight = 1.4f, LampSpacing = 8f;

    public static void Add(Site site)
    {
        SceneObject house = site.Show(site.Style.House, site.Layout.House.XZ, site.Layout.HomeFacing.EulerAngles.Y);
        house.Name = "House";
        house.Require<MeshRenderer>().ShadowMesh = site.Style.HouseShadow;
        house.Add(new BoxCollider { Center = Vector3.Up * 4.2f, Size = Houses.RoofSize });
        site.KeepCameraOut(house, Houses.RoofSize.X / 2f);
        Effects.Smoke(house).At(Houses.Chimney, 1.5).Delay = -2f;

        Rect bounds = site.Layout.Bounds;
        Vector2[] corners = [bounds.Min, new(bounds.X, bounds.YMax), bounds.Max, new(bounds.XMax, bounds.Y)];
        for (int i = 0; i < corners.Length; i++) AddSide(site, corners[i], corners[(i + 1) % corners.Length]);
        foreach (Ray gate in site.Gates) AddGate(site, gate);
        if (site.Style.Lamp is { } lamp) AddLamps(site, lamp);
    }

    private static void AddSide(Site site, Vector2 from, Vector2 to)
    {
        Vector2 along = Vector2.Normalize(to - from), start = from;
        float opening = Graveyard.GateHalfWidth * GateScale(site);
        // Nearest first, because start moves past each gate in turn; out of order, a piece of
        // fence would run back across an opening.
        foreach (Vector2 gate in site.Gates.Select(gate => gate.Origin.XZ).OrderBy(gate => Vector2.Distance(from, gate)))
        {
            // Measures the gate's distance from the corner out along this side. If that point
            // misses the gate by more than 0.1, the gate stands on another side.
            if (Vector2.Distance(gate, from + along * Vector2.Distance(from, gate)) > 0.1f) continue;
            AddFence(site, start, gate - along * opening);
            start = gate + along * opening;
        }
        AddFence(site, start, to);
    }

    private static void AddFence(Site site, Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to), yaw = Site.YawOf(to - from) - 90f;
        // Whole sections are stretched to fit: a run of 10 gives 3 sections, each 3.33 long and
        // scaled by 1.11. A run under half a section would round to none, so one is the least.
        int count = Math.Max(1, Maths.RoundToInt(length / Fences.Length));
        for (int i = 0; i < count; i++)
        {
            SceneObject section = site.Show(site.Style.Fence, Vector2.Lerp(from, to, (float)i / count), yaw);
            section.Transform.LocalScale = new Vector3(length / count / Fences.Length, 1f, 1f);
        }

        SceneObject solid = site.Root.Child("Fence", ((from + to) / 2f).X0Z + Vector3.Up * (FenceHeight / 2f));
        solid.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        solid.Add(new BoxCollider { Size = new Vector3(length, FenceHeight, 0.5f) });
    }

    private static float GateScale(Site site) => site.Layout.RoadWidth / 3f;

    private static void AddGate(Site site, Ray gate)
    {
        float yaw = Site.YawOf(gate.Direction.XZ);
        SceneObject arch = site.Show(Graveyard.Gate, gate.Origin.XZ, yaw, GateScale(site));
        Graveyard.FinishGate(arch);
        site.KeepCameraOut(arch, Graveyard.GateHalfWidth);
        site.Claim(gate.Origin.XZ, 3.1f * GateScale(site));
        site.Place(Graveyard.Crypt, gate.PointAt(-Site.CryptDistance - 1.2f).XZ, yaw: yaw);
        // Only a successful placing counts, and the cap on tries ends the loop on crowded ground,
        // with fewer trees than two.
        for (int tries = 0, trees = 0; tries < 30 && trees < 2; tries++)
        {
            Vector2 point = site.Near(gate.PointAt(-4f).XZ, 5f, 8f);
            if (site.BeyondFence(point) > 1.5f && site.TryPlace(Graveyard.DeadTree, point, site.Between(0.8f, 1f))) trees++;
        }
        for (int tries = 0, graves = 0; tries < 90 && graves < 9; tries++)
        {
            Vector2 point = site.Near(gate.PointAt(-2f).XZ, 3f, 7f);
            if (site.TryPlace(site.OneOf(Graveyard.Graves), point, site.Between(0.9f, 1.15f), site.Between(155f, 205f))) graves++;
        }
    }

    private static void AddLamps(Site site, Prop lamp)
    {
        var lamps = new List<Vector2>();
        for (int tries = 0; tries < 1500; tries++)
        {
            Vector2 point = site.Within(site.Layout.Bounds.Expand(-1f));
            // The first lamp passes the spacing test because the list is empty. No number of lamps
            // is set: spacing and free ground decide it.
            bool isDark = site.FromPlay(point) < 2f && lamps.TrueForAll(other => Vector2.Distance(other, point) > LampSpacing);
            if (isDark && site.TryPlace(lamp, point)) lamps.Add(point);
        }
    }
}
