namespace Ombrel;

public enum BuffType
{
    /// <summary>Takes the intensity's share of the speed away.</summary>
    Freeze,

    /// <summary>Adds the intensity's share to the damage value.</summary>
    Fire,
    Stun,
    Reverse,

    /// <summary>Deals the intensity as damage every second, past any armour.</summary>
    Poison,
}
