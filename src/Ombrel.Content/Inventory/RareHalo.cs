namespace Ombrel.Content;

/// <summary>Switched on as a result card turns over; it shines, in the card's colour, only behind the rarer items.</summary>
public sealed class RareHalo : Component
{
    public Label Rarity = null!;
    public Image Frame = null!;
    public Image[] Lights = [];

    protected override void OnEnable()
    {
        bool isRare = Rarity.Text.StartsWith("SS", StringComparison.Ordinal);
        foreach (var light in Lights)
            (light.Enabled, light.Color) = (isRare, Frame.Color);
        Sounds.Play(isRare ? Sfx.RareReveal : Sfx.Card);
    }
}
