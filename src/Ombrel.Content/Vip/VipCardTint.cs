namespace Ombrel.Content;

/// <summary>Dresses a VIP card in the colour of its level.</summary>
public sealed class VipCardTint : Component
{
    private static readonly Color[] s_Colors =
        [Color.Hex("#8FB58A"), Color.Hex("#58C24E"), Color.Hex("#38A6F2"), Color.Hex("#A463EA"), Color.Hex("#F2566B"), Color.Hex("#FFAA1F")];

    public VipCardItem Card = null!;
    public Image Face = null!;

    protected override void OnLateFrame() => Face.Color = s_Colors[Math.Clamp(Card.VipLevel, 0, s_Colors.Length - 1)];
}
