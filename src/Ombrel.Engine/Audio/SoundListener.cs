namespace Ombrel.Engine;

/// <summary>Moves the ears for positional sounds to its object. The one enabled last hears; with none, the camera on screen does.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => Sounds.Mixer.Listeners.Add(this);

    protected override void OnDisable() => Sounds.Mixer.Listeners.Remove(this);
}
