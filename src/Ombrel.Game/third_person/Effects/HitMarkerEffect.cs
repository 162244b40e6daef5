/*
 * HitCheck takes a hit to the current instance, and if the tag is listed stores its damage, place
 * and headshot state and calls Hit. Hit colours the marker, plays a sound and fills in the label.
 * OnLateFrame then fades both and keeps the number over the stored place. There is one label, so a
 * new hit replaces the number before it.
 */
namespace VornTPS;

/// <summary>Flashes the marker image beside it when the player hits something, and floats the damage over the place.</summary>
public sealed class HitMarkerEffect : Component
{
    private static readonly Color s_ClearWhite = new(1f, 1f, 1f, 0f);
    private static readonly AppLocal<HitMarkerEffect?> s_Instance = new();

    public enum FontStyle { Normal, Bold }

    public bool EnableHitEffect = true, ShowDamage;
    public SoundClip? HitAudioClip, CriticalDamageAudioClip;

    /// <summary>The tags whose hits are shown.</summary>
    public string[] HitTags = [];
    public Color HitColor = Color.White, NormalHitColor = Color.White, CriticalHitColor = Color.Red;

    /// <summary>How fast the marker and the number fade.</summary>
    public float Speed = 5f, TextFadeSpeed = 3f;
    public Label? DamageText;

    /// <summary>Damage above this is critical.</summary>
    public float CriticalHitMax = 50f;
    public bool EnableHeadshotTextStyle = true;
    public FontStyle HeadshotFontStyle = FontStyle.Bold;
    public float HeadshotFontSizeMultiplier = 1.3f;
    public string HeadshotSuffix = "!";
    public float TextPositionRandomRadius = 0.15f;

    private Image? m_Image;
    private SoundSource? m_Sound;
    private Vector3 m_Position;
    private float m_OriginalFontSize, m_HeadshotScale = 1f;

    /// <summary>The one that was enabled last.</summary>
    public static HitMarkerEffect? instance => s_Instance.Value.Live();

    public float CurrentDamage { get; private set; }

    public bool CurrentIsHeadshot { get; private set; }

    public static void HitCheck(string CollidedObjectTag, Vector3 hitPosition = default, float Damage = 0f, bool isHeadshot =
        false, float headshotDisplayScale = 1f)
    {
        if (instance is not { } marker) return;

        foreach (string tag in marker.HitTags)
        {
            if (tag != CollidedObjectTag) continue;

            // The random shift keeps repeated hits from putting their numbers on the same spot; a
            // negative radius counts as zero.
            marker.m_Position = hitPosition + Rng.InsideUnitSphere * MathF.Max(0f, marker.TextPositionRandomRadius);
            (marker.CurrentDamage, marker.CurrentIsHeadshot, marker.m_HeadshotScale) = (Damage, isHeadshot, headshotDisplayScale);
            marker.Hit();
        }
    }

    /// <summary>
    /// Works from the values that HitCheck stored last, so a direct call repeats that damage.
    /// </summary>
    public void Hit()
    {
        m_Image?.Color = HitColor;
        // A hit is critical only if its number is shown, so without ShowDamage the normal clip
        // plays however great the damage.
        bool showsNumber = ShowDamage && DamageText != null, isCritical = showsNumber && CurrentDamage > CriticalHitMax;
        m_Sound?.PlayOneShot(isCritical ? CriticalDamageAudioClip ?? HitAudioClip : HitAudioClip);
        if (!showsNumber) return;

        bool isStyled = CurrentIsHeadshot && EnableHeadshotTextStyle;
        // The cast drops the fraction: a styled headshot of 49.9 reads "49!".
        string number = $"{(int)CurrentDamage}{(isStyled ? HeadshotSuffix : "")}";
        DamageText!.Text = isStyled && HeadshotFontStyle == FontStyle.Bold ? $"<b>{number}</b>" : number;
        // Scaling from the original size keeps headshots in a row from growing the text. A size of
        // 20 at the default 1.3 and a scale of 1 gives 26.
        DamageText.FontSize = isStyled ? MathF.Round(HeadshotFontSizeMultiplier * m_HeadshotScale * m_OriginalFontSize) : m_OriginalFontSize;
        DamageText.Color = isCritical ? CriticalHitColor : NormalHitColor;
    }

    /// <summary>
    /// The font size must be read before the first hit changes it.
    /// </summary>
    protected override void OnCreate()
    {
        (m_Image, m_Sound, m_OriginalFontSize) = (Get<Image>(), Get<SoundSource>(), DamageText?.FontSize ?? 0f);
        DamageText?.Color = s_ClearWhite;
    }

    protected override void OnEnable() => s_Instance.Value = this;

    protected override void OnLateFrame()
    {
        if (EnableHitEffect) m_Image?.EaseTo(s_ClearWhite, Speed);
        // An alpha of zero means that no number is showing, so there is nothing to place or fade.
        if (!ShowDamage || DamageText is not { Alpha: > 0f }) return;

        // Repeated each frame, so that the number stays over its place as the view moves.
        bool isInView = UIElementToWorldPosition.SetUIWorldPosition(DamageText.Owner, m_Position);
        DamageText.EaseTo(s_ClearWhite, TextFadeSpeed);
        // Clearing the last faint trace brings alpha to exactly zero, which ends the work above
        // until the next hit.
        if (!isInView || DamageText.Alpha < 0.01f) DamageText.Color = s_ClearWhite;
    }
}
