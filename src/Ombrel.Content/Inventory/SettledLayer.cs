namespace Ombrel.Content;

/// <summary>
/// A layer of a card that takes every fade around the card but not the card's own, until that goes below <see cref="Floor"/>.
/// A duplicate's card settles at that alpha: its picture and texts wash out towards the cream of a solid base, under a mark that
/// stays clear, and nothing of the screen behind the panel shows through. A card that fades out altogether takes the layer along.
/// It takes no part in the pointer's way through the groups, so it suits what catches no pointer.
/// </summary>
public sealed class SettledLayer : Widget
{
    /// <summary>The root of the card, which carries the card's own fade.</summary>
    public Transform Card = null!;

    public float Floor = UIItemResultPanel.DuplicateAlpha;

    /// <summary>Its own fade, in place of its group's, which this sets each frame.</summary>
    public float Alpha = 1;

    protected override void OnEnable() => Settle();

    protected override void OnLateFrame() => Settle();

    private void Settle()
    {
        var group = Owner.GetOrAdd<OpacityGroup>();
        group.IgnoreParents = true;
        float card = Card.Owner.Get<OpacityGroup>() is { IsActiveAndEnabled: true } own ? Maths.Clamp01(own.Alpha) : 1;
        group.Alpha = Alpha * Around() * Maths.Clamp01(card / Floor);
    }

    /// <summary>What the groups above the card come to.</summary>
    private float Around()
    {
        float alpha = 1;
        for (var at = Card.Parent; at is not null; at = at.Parent)
        {
            if (at.Owner.Get<OpacityGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            alpha *= Maths.Clamp01(group.Alpha);
            if (group.IgnoreParents)
                break;
        }

        return alpha;
    }
}
