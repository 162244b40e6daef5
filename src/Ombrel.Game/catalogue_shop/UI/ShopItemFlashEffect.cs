namespace Ombrel;

/// <summary>Flashes every image of a card yellow, and leaves each with the colour it had.</summary>
public sealed class ShopItemFlashEffect : Component
{
    /// <summary>Seconds from a card's own colours to yellow, and as many back.</summary>
    private const float FlashInterval = 0.2f;

    private static readonly Color s_Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    private (Image Image, Color Color)[] m_Images = [];
    private Tween? m_Flash;

    public bool IsFlashing => m_Flash != null;

    /// <summary>Flashes for the whole number of cycles nearest to <paramref name="duration"/> seconds.</summary>
    public void StartFlash(float duration)
    {
        StopFlash();
        m_Images = [.. Owner.GetAllInChildren<Image>(includeInactive: true).Select(image => (image, image.Color))];
        int cycles = (int)MathF.Round(duration / (2 * FlashInterval), MidpointRounding.ToEven);
        if (m_Images.Length > 0 && cycles > 0)
            m_Flash = Tween.Value(0, 1, FlashInterval, Blend).Eased(Ease.Linear).Loops(2 * cycles, yoyo: true).OnComplete(StopFlash);
    }

    public void StopFlash()
    {
        m_Flash?.Kill();
        m_Flash = null;
        Blend(0);
        m_Images = [];
    }

    protected override void OnDestroy() => StopFlash();

    private void Blend(float towardsYellow)
    {
        foreach (var (image, color) in m_Images)
            image.Color = Color.Lerp(color, s_Yellow, towardsYellow);
    }
}
