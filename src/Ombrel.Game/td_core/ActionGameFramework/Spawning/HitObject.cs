namespace ActionGameFramework;

/// <summary>A part of a spawned effect that wants to know about the hit that caused it.</summary>
public abstract class HitObject : Component
{
    public abstract void SetHitInfo(HitInfo hitInfo);
}
