namespace Ombrel.Engine;

/// <summary>Keeps its object square to the view: forward points away from the viewer and right is the screen's right.</summary>
public sealed class Billboard : Component
{
    /// <summary>Turn about the vertical axis only.</summary>
    public bool Upright;

    protected override void OnLateFrame()
    {
        if (!Stage.Current.IsWatched || Camera.Shown is not { } camera)
            return;

        Transform.Rotation = Upright ? Quaternion.Euler(0f, camera.Transform.EulerAngles.Y, 0f) : camera.Transform.Rotation;
    }
}
