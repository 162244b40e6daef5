namespace Ombrel;

/// <summary>One status effect on one target. Times are seconds of game time.</summary>
public sealed class GameBuffData(BuffType type, float duration, float intensity, SceneObject target, int maxStack)
{
    public BuffType Type { get; } = type;

    /// <summary>What a new stack restarts <see cref="RemainingTime"/> from.</summary>
    public float Duration { get; set; } = duration;
    public float RemainingTime { get; set; } = duration;
    public float Intensity { get; set; } = intensity;
    public SceneObject Target { get; } = target;
    public bool IsActive { get; set; } = true;
    public int StackCount { get; private set; } = 1;
    public int MaxStackCount { get; } = maxStack;

    public void UpdateTime(float deltaTime)
    {
        if (!IsActive) return;

        RemainingTime -= deltaTime;
        IsActive = RemainingTime > 0f;
    }

    public bool CanStack() => StackCount < MaxStackCount;

    /// <summary>Adds a stack and restarts the time, unless the limit is reached.</summary>
    public void Stack()
    {
        if (CanStack()) (StackCount, RemainingTime) = (StackCount + 1, Duration);
    }
}
