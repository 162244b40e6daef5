namespace Ombrel;

/// <summary>The built-in values of one kind of buff. The defaults stand in for a duration or intensity of 0 or less.</summary>
public sealed record BuffConfig(float DefaultDuration, float DefaultIntensity, int MaxStackCount, string Description);
