namespace Ombrel.Engine;

/// <summary>Cuts off, for the eye and for the pointer, whatever of its children lies outside its rectangle.</summary>
public sealed class Mask : Widget
{
    protected override void OnEnable() => UiRect.Mask = this;

    protected override void OnDisable() => UiRect.Mask = null;
}
