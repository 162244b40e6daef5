namespace Ombrel;

/// <summary>Has no effect; scenes may carry it and wire its call.</summary>
public sealed class SimpleSetParents : Component
{
    public void SetParent() { }
}

/// <summary>Has no effect; scenes may carry it.</summary>
public sealed class TileRandom : Component;
