namespace Ombrel;

/// <summary>A marker without behaviour.</summary>
public sealed class DestroyPlayer : Component;
