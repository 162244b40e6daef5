/*
 * Moves the image's fill towards the health fraction each frame, tints it by the direction of that
 * move, and rewrites the number only when the health or its maximum has changed.
 */
namespace VornTPS;

/// <summary>A bar that glides after a character's health, and shows by its colour whether that is rising or falling.</summary>
public sealed class UIHealhBar : Component
{
    public VornHealth? HealthComponent;
    public bool IsPlayerHealthBar = true, ChangeHPTextColorToo;
    public Image? HealthBarImage;

    /// <summary>Whole bars per second.</summary>
    public float Speed = 1f;
    public Label? HealthPointsText;
    public Color EmptyHPColor = Color.Red, FullHPColor = Color.Green, HPHealingColor = Color.Cyan, HPLossColor = Color.Yellow;

    /// <summary>
    /// Starts as (0, 0), which cannot match a maximum above zero, so the first frame that passes
    /// the guard writes the text.
    /// </summary>
    private (float Health, float Max) m_Written;

    protected override void OnStart()
    {
        if (IsPlayerHealthBar) HealthComponent = SceneObject.FindWithTag(BattleTags.Player)?.Get<VornHealth>();
    }

    protected override void OnFrame()
    {
        if (HealthComponent.Live() is not { MaxHealth: > 0f } health || HealthBarImage == null) return;

        // At a speed of 1 and a frame of 0.02 s the fill moves by at most 0.02, so a fall from
        // full to half takes half a second.
        float before = HealthBarImage.FillAmount, fill = Maths.MoveTowards(before, health.Health / health.MaxHealth, Speed * Time.Delta);
        Color color = Color.Lerp(EmptyHPColor, FullHPColor, fill);
        (HealthBarImage.FillAmount, HealthBarImage.Color) = (fill, fill > before ? HPHealingColor : fill < before ? HPLossColor : color);
        if (ChangeHPTextColorToo) HealthPointsText?.Color = Color.Lerp(color, Color.White, 0.6f);
        if (m_Written == (health.Health, health.MaxHealth)) return;

        m_Written = (health.Health, health.MaxHealth);
        HealthPointsText?.Text = $"{health.Health:000}/{health.MaxHealth}";
    }
}
