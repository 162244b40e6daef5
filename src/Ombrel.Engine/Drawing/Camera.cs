namespace Ombrel.Engine;

/// <summary>A perspective view along its object's forward axis. The enabled camera of greatest depth fills the window.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.1f;
    public float FarClip = 1000f;
    public float Depth;

    /// <summary>The layers that it shows.</summary>
    public LayerMask CullingMask = ~0;

    /// <summary>The deepest enabled camera tagged <see cref="MainTag"/>; with none so tagged, the one that is shown.</summary>
    public static Camera? Main => Deepest(MainTag) ?? Shown;

    /// <summary>The camera whose view is on screen.</summary>
    public static Camera? Shown => Deepest(null);

    public float Aspect => Screen.Aspect;

    /// <summary>Half the width and height of the view at a distance of 1.</summary>
    public Vector2 HalfView => new Vector2(Aspect, 1f) * MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 1f, 179f)) / 2f);

    /// <summary>x and y run from 0 to 1 from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var flat = local.AsVector2() / (HalfView * 2f * (MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z));
        return new Vector3(flat + new Vector2(0.5f), local.Z);
    }

    /// <summary>x and y are pixels from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * ScreenScale;

    /// <summary>The ray from the near plane through a point of the viewport.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var direction = Through(point);
        return new Ray(Transform.Position + direction * NearClip, Vector3.Normalize(direction));
    }

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / ScreenScale.AsVector2());

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);

    private static Vector3 ScreenScale => new(Screen.Size, 1f);

    private Vector3 Through(Vector2 viewport) => Vector3.Transform(new Vector3((viewport * 2f - Vector2.One) * HalfView, 1f), Transform.Rotation);

    private static Camera? Deepest(string? tag)
    {
        Camera? best = null;
        foreach (var camera in Stage.Current.Cameras)
        {
            if ((tag is null || camera.Owner.Tag == tag) && (best is null || camera.Depth >= best.Depth))
                best = camera;
        }

        return best;
    }
}
