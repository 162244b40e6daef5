namespace Ombrel.Content;

/// <summary>The two sides of a battle.</summary>
public static class Sides
{
    /// <summary>Plants, the player and the home base.</summary>
    public static readonly SimpleAlignment Garden = new();
    public static readonly SimpleAlignment Horde = new();

    static Sides()
    {
        Garden.opponents.Add(Horde);
        Horde.opponents.Add(Garden);
    }

    /// <summary>A full health record on one side.</summary>
    public static Damageable Health(SimpleAlignment side, float health) =>
        new() { alignment = side, maxHealth = health, startingHealth = health, currentHealth = health };
}
