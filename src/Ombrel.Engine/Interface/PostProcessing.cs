namespace Ombrel.Engine;

/// <summary>How a camera's picture is finished.</summary>
/// <param name="Vignette">How dark the corners are, from 0 to 1.</param>
public sealed record PostProcessProfile(float Vignette) : IAsset;

/// <summary>Finishes the world's picture by a profile. It is drawn over the world and under the whole interface.</summary>
public sealed class PostProcessing : Component
{
    private const int Side = 64;

    private static readonly Sprite s_Vignette = new(Texture.Paint(Side, Side, (x, y) =>
        Color.Black.WithAlpha(MathF.Pow((new Vector2(x + 0.5f, y + 0.5f) / Side - new Vector2(0.5f)).LengthSquared() * 2, 1.5f))));

    public PostProcessProfile? Profile;

    private Image m_Shade = null!;

    protected override void OnCreate()
    {
        var canvas = Owner.Child("PostProcessing").Add<Canvas>(made => made.SortOrder = int.MinValue);
        m_Shade = UiRect.Create("Vignette", canvas.Transform).Stretch().Owner.Add<Image>(image => (image.Sprite, image.CatchesPointer) = (s_Vignette, false));
    }

    protected override void OnLateFrame() => m_Shade.Alpha = Profile?.Vignette ?? 0;

    protected override void OnDisable() => m_Shade.Alpha = 0;
}
