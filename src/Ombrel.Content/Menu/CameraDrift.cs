namespace Ombrel.Content;

/// <summary>Floats a camera slowly about its place, looking at one point. In a narrow window it steps back to keep the sides in view.</summary>
internal sealed class CameraDrift : Component
{
    private const float WideAspect = 16f / 9f;

    public Vector3 Home, Focus;

    /// <summary>World units each way.</summary>
    public Vector3 Reach = new(0.9f, 0.25f, 0.4f);

    protected override void OnCreate() => OnLateFrame();

    protected override void OnLateFrame()
    {
        float time = Time.UnscaledNow;
        Vector3 drift = Reach * new Vector3(MathF.Sin(time * 0.19f), MathF.Sin(time * 0.27f), MathF.Sin(time * 0.13f));
        Transform.Position = Focus + (Home + drift - Focus) * Math.Clamp(WideAspect / Screen.Aspect, 1f, 1.4f);
        Transform.LookAt(Focus);
    }
}
