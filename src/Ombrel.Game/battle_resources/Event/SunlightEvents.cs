/*
 * Carries the sunlight messages that the systems and the scene exchange, as read-only values
 * compared by content, so two requests with equal fields count as equal.
 */
namespace Ombrel;

/// <summary>Asks the scene to place one sunlight object.</summary>
public readonly record struct SpawnSunlightEvent(Vector3 Position, int Value);

public readonly record struct SunlightCollectedEvent(int Value, Vector3 Position, SunlightModel.SunlightType Type);

public readonly record struct PlayerPositionChangedEvent(Vector3 Position);

public readonly record struct TowerSunlightSpawnEvent(SceneObject Tower, SceneObject? SunlightObject, Vector3 Position, int Value);
