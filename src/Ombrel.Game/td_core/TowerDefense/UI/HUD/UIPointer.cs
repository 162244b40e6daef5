namespace TowerDefense;

/// <summary>A pointer as the build controller sees it: its ray into the world, and the placement area that the ray hits once that is known.</summary>
public readonly record struct UIPointer(PointerInfo? pointer, Ray ray, RayHit? raycast = null, bool overUI = false);
