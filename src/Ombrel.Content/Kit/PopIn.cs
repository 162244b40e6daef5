namespace Ombrel.Content;

/// <summary>Springs its object up to full size whenever it is shown, on real time.</summary>
public sealed class PopIn : Component
{
    public float Delay;

    /// <summary>The scale that it starts from.</summary>
    public float From = 0.82f;

    protected override void OnEnable()
    {
        Tween.KillAll(this);
        Transform.LocalScale = new Vector3(Delay > 0 ? 0 : From);
        Tween.Scale(Transform, 1, 0.22f).Eased(Ease.OutBack).Delay(Delay).Unscaled().For(this);
    }
}
