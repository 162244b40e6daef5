/*
 * Initialize writes the text, picks a start and an end point and starts Animate, which pops the
 * number in over 0.2 s, moves it for the lifetime and then destroys the object, so a lifetime of 3
 * s means about 3.2 s in all. InitializeWorldSpace sets the space flag first; Place reads that
 * flag, so start, end and motion share one space. Text, colour and size go to the world text if
 * there is one, else to the label.
 */
namespace ActionGameFramework;

/// <summary>The number of a hit: it pops up, rises, fades and destroys its object.</summary>
public class DamageText : Component
{
    private const float PopSeconds = 0.2f;
    private const float FadeStartShare = 0.7f;
    private const float TiltDegrees = 15f;

    /// <summary>The text elements; each defaults to the one on this object, and the world text is preferred.</summary>
    public Label? damageText;
    public WorldText? damageTextMesh;
    public bool enableScaleAnimation = true;
    public bool enableFadeAnimation = true;
    public bool enableFloatAnimation = true;
    public bool enableRandomOffset = true;
    public float randomOffsetX = 2f;
    public float randomOffsetY = 1f;

    /// <summary>
    /// The last colour set. Fade keeps its red, green and blue and replaces the alpha, so fading
    /// frame after frame does not compound.
    /// </summary>
    private Color m_Color = Color.White;
    private bool m_IsInWorldSpace;

    public float lifetime { get; private set; }
    public float floatDistance { get; private set; }

    /// <summary>Kept for callers; the motion depends on the lifetime and the distance alone.</summary>
    public float floatSpeed { get; private set; }

    private Vector3 Place
    {
        get => m_IsInWorldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (m_IsInWorldSpace) Transform.Position = value;
            else Transform.LocalPosition = value;
        }
    }

    /// <summary>
    /// Arms are tested from the top, so larger limits must come first. 1500 gives 1.5K, 250.4 gives
    /// 250 and 12.34 gives 12.3; rounding follows the choice, so 999.6 gives 1000, not 1.0K.
    /// </summary>
    public static string FormatDamageText(float damage) => damage switch
    {
        >= 1000f => $"{damage / 1000f:F1}K",
        >= 100f => damage.ToString("F0"),
        _ => damage.ToString("F1"),
    };

    /// <summary>White, yellow, orange and red for ever larger amounts.</summary>
    public static Color ColorOf(float damage) => damage switch
    {
        >= 50f => new Color(1f, 0f, 0f),
        >= 20f => new Color(1f, 0.5f, 0f),
        >= 10f => new Color(1f, 0.92156863f, 0.015686275f),
        _ => Color.White,
    };

    /// <summary>Starts the number where it stands in the world, at a fixed tilt.</summary>
    public void InitializeWorldSpace(float damage, Color textColor, float lifetime, float floatDistance, float floatSpeed)
    {
        // Must precede Initialize, which reads Place: with the flag still false, the number would
        // move in its parent's space.
        m_IsInWorldSpace = true;
        Transform.EulerAngles = new Vector3(TiltDegrees, 0f, 0f);
        Initialize(damage, textColor, lifetime, floatDistance, floatSpeed);
    }

    /// <summary>Starts the number in its parent's space.</summary>
    public void Initialize(float damage, Color textColor, float lifetime, float floatDistance, float floatSpeed)
    {
        (this.lifetime, this.floatDistance, this.floatSpeed) = (lifetime, floatDistance, floatSpeed);
        SetTextContent(FormatDamageText(damage), textColor);

        Vector3 origin = Place;
        if (enableRandomOffset) Place = origin + new Vector3(Rng.Range(-randomOffsetX, randomOffsetX), Rng.Range(-randomOffsetY, randomOffsetY), 0f);
        // With an origin of (0, 0, 0), a random shift of (1.5, 0.5) and a distance of 50, the path
        // runs from (0, 0, 0) to (1.5, 50.5, 0).
        StartRoutine(Animate(origin, Place + Vector3.Up * floatDistance));
    }

    public void SetText(string text)
    {
        if (damageTextMesh != null) damageTextMesh.Text = text;
        else if (damageText != null) damageText.Text = text;
    }

    public void SetTextColor(Color color)
    {
        m_Color = color;
        if (damageTextMesh != null) damageTextMesh.Color = color;
        else if (damageText != null) damageText.Color = color;
    }

    /// <summary>In points; ten of them make a world unit.</summary>
    public void SetTextSize(int size)
    {
        if (damageTextMesh != null) damageTextMesh.Size = size / 10f;
        else if (damageText != null) damageText.FontSize = size;
    }

    public void MakeTextFaceCamera()
    {
        // Turns the text once, with its forward axis pointing away from the camera; call it again
        // after either has moved. Without a main camera the rotation stays.
        if (Camera.Main is { } camera) Transform.Rotation = Quaternion.LookRotation(Transform.Position - camera.Transform.Position);
    }

    protected override void OnCreate()
    {
        damageText ??= Get<Label>();
        damageTextMesh ??= Get<WorldText>();
        if (damageText != null) Log.Info($"[DamageText] 找到Text组件: {damageText.Name}");
        else if (damageTextMesh != null) Log.Info($"[DamageText] 找到TextMesh组件: {damageTextMesh.Name}");
        else Log.Warning("[DamageText] 未找到任何文本组件！");
    }

    private void SetTextContent(string text, Color color)
    {
        SetText(text);
        SetTextColor(color.WithAlpha(1f));
        if (damageTextMesh != null) Log.Info($"[DamageText] 使用TextMesh组件设置文本: {text}");
        else if (damageText != null) Log.Info($"[DamageText] 使用Text组件设置文本: {text}");
        else Log.Warning("[DamageText] 未找到任何文本组件！");
    }

    private IEnumerator<Wait> Animate(Vector3 from, Vector3 to)
    {
        for (float elapsed = 0f; elapsed < PopSeconds;)
        {
            // Adding the step before use and clamping makes the last pass land on exactly 1, even
            // after a long frame. The scale therefore ends at 1 on each axis, whatever it was
            // before.
            elapsed += Time.Delta;
            float shown = Maths.Clamp01(elapsed / PopSeconds);
            if (enableScaleAnimation) Transform.LocalScale = new Vector3(shown);
            Fade(shown);
            yield return Wait.Frame;
        }

        // A lifetime of 3 s starts the fade at 2.1 s; at 2.55 s the alpha is 1 - 0.45 / 0.9 = 0.5.
        // A lifetime of zero skips the loop, so the division by zero is not reached and the number
        // goes right after its pop.
        float fadeStart = lifetime * FadeStartShare;
        for (float elapsed = 0f; elapsed < lifetime;)
        {
            elapsed += Time.Delta;
            if (enableFloatAnimation) Place = Vector3.Lerp(from, to, Maths.Clamp01(elapsed / lifetime));
            if (elapsed >= fadeStart) Fade(1f - Maths.Clamp01((elapsed - fadeStart) / (lifetime - fadeStart)));
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }

    private void Fade(float alpha)
    {
        // With fading off, the alpha of 1 from SetTextContent stays until the object is destroyed.
        if (enableFadeAnimation) SetTextColor(m_Color.WithAlpha(alpha));
    }
}
