namespace Ombrel;

/// <summary>Keeps a visibility flag and sees to it that the container is built. It draws nothing and takes no key.</summary>
public sealed class LevelJumpDebugOverlay : Component
{
    public bool startVisible = true;

    public bool IsVisible { get; private set; }

    protected override void OnCreate()
    {
        IsVisible = startVisible;
        _ = GameArchitecture.Interface;
    }
}
