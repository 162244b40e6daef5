namespace Ombrel.Engine;

/// <summary>The ears for positional sounds; put one on each camera. The one enabled last hears, and with none every sound is flat.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => Sounds.Mixer.Listeners.Add(this);

    protected override void OnDisable() => Sounds.Mixer.Listeners.Remove(this);
}
