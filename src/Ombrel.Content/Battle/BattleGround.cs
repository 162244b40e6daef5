namespace Ombrel.Content;

/// <summary>What is solid in a battle, and the navigation mesh over it.</summary>
public static class BattleGround
{
    /// <summary>How far the ground reaches beyond the bounds, so that stray shots and loot land on something.</summary>
    private const float Margin = 60f;
    private const float WallHeight = 12f;

    /// <summary>The solid body of the house, and its centre as seen from the doorstep, facing up the road.</summary>
    public static readonly Vector3 HouseSize = new(7f, 4f, 6f), HouseCentre = new(0f, 2f, -5f);

    /// <summary>Gives the colliders that lobbed shots pass through at the start of their flight.</summary>
    public static Collider[] Add(BattleLayout layout)
    {
        var root = new SceneObject("Ground");
        Vector3 size = new(layout.Bounds.Width, 0f, layout.Bounds.Height);
        Collider floor = Box(root, "Floor", layout.Centre - Vector3.Up, size + new Vector3(2f * Margin, 2f, 2f * Margin));

        // A ghost takes the rotation of what it rests on, and should face the player as it does on the grids.
        floor.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        Collider house = Box(root, "House", layout.HomeBase + layout.HomeFacing * HouseCentre, HouseSize);
        house.Transform.Rotation = layout.HomeFacing;
        AddWalls(root, layout.Centre, size);

        // Scenery that adds solid colliders on the default layer is walked round; towers never block the way.
        root.Add<NavSurface>(surface => (surface.Layers, surface.Area) = (LayerMask.Of(Layers.Default), new Bounds(layout.Centre, size)));
        return [floor, house];
    }

    // They keep the player in; rays and shots pass through their layer.
    private static void AddWalls(SceneObject root, Vector3 centre, Vector3 size)
    {
        foreach (Vector3 outward in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            Vector3 place = centre + outward * (size / 2f + Vector3.One) + Vector3.Up * (WallHeight / 2f);
            Vector3 extent = outward.X != 0f ? new Vector3(2f, WallHeight, size.Z + 4f) : new Vector3(size.X + 4f, WallHeight, 2f);
            Box(root, "Boundary", place, extent).Owner.Layer = Layers.IgnoreRaycast;
        }
    }

    private static BoxCollider Box(SceneObject parent, string name, Vector3 centre, Vector3 size) =>
        parent.Child(name, centre).Add<BoxCollider>(box => box.Size = size);
}
