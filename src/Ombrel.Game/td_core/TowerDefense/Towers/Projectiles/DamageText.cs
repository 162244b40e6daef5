namespace TowerDefense;

/// <summary>The small text of a burn tick or a stagnation: it drifts up and fades.</summary>
public class DamageText : Component
{
    /// <summary>Seconds.</summary>
    public float lifetime = 2f;

    /// <summary>World units per second.</summary>
    public float floatSpeed = 1f;

    /// <summary>Opacity lost per second.</summary>
    public float fadeSpeed = 1f;

    private float m_Alpha = 1f;

    public WorldText textMesh { get; private set; } = null!;

    /// <summary>Shows the amount as a loss, and starts the countdown to the object's end.</summary>
    public void SetDamageText(float damage, Color textColor)
    {
        textMesh.Text = $"-{damage:F1}";
        textMesh.Color = textColor;
        Owner.Destroy(lifetime);
    }

    protected override void OnCreate() => textMesh = Owner.GetOrAdd<WorldText>();

    protected override void OnFrame()
    {
        Transform.Position += Vector3.Up * (floatSpeed * Time.Delta);
        m_Alpha -= fadeSpeed * Time.Delta;
        textMesh.Color = textMesh.Color.WithAlpha(Maths.Clamp01(m_Alpha));
    }
}
