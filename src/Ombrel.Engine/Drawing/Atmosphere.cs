namespace Ombrel.Engine;

/// <summary>Gives its scene a sky. A scene without one has <see cref="Engine.Sky.Day"/>.</summary>
public sealed class Atmosphere : Component
{
    public Sky Sky = Sky.Day;

    protected override void OnEnable() => Stage.Current.Atmospheres.Add(this);

    protected override void OnDisable() => Stage.Current.Atmospheres.Remove(this);
}
