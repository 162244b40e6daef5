namespace Ombrel.Content;

/// <summary>Carries its object from one mark to another again and again, and steps aside while the player is placing a tower.</summary>
public sealed class DragDemonstration : Component
{
    private const float Seconds = 2.4f;

    /// <summary>Siblings of this object.</summary>
    public UiRect From = null!, To = null!;

    /// <summary>Spread along the way.</summary>
    public List<UiRect> Dots = [];

    private float m_Started;

    protected override void OnEnable() => m_Started = Time.UnscaledNow;

    protected override void OnLateFrame()
    {
        float time = (Time.UnscaledNow - m_Started) / Seconds % 1;
        float way = Maths.InverseLerp(0.2f, 0.7f, time);
        Owner.UiRect.AnchoredPosition = PointAt(way * way * (3 - 2 * way));
        Owner.Require<OpacityGroup>().Alpha = GameUI.instance is { isBuilding: true } ? 0 : Maths.Clamp01(12 * MathF.Min(time, 1 - time));
        for (int i = 0; i < Dots.Count; i++)
            Dots[i].AnchoredPosition = PointAt((i + 2.5f) / (Dots.Count + 3.5f));
    }

    private Vector2 PointAt(float way) => Vector2.Lerp(From.AnchoredPosition, To.AnchoredPosition, way) + new Vector2(-70 * MathF.Sin(way * MathF.PI), 0);
}
