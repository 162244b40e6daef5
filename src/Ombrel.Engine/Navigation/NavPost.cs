namespace Ombrel.Engine;

/// <summary>An upright round thing that a standing agent is never shoved into. It changes no path and holds up nobody who walks.</summary>
public sealed class NavPost : Component
{
    public float Radius = 0.5f;

    private Crowd? m_Crowd;

    protected override void OnEnable() => (m_Crowd = NavWorld.Current.Crowd).Posts.Add(this);

    protected override void OnDisable() => m_Crowd?.Posts.Remove(this);
}
