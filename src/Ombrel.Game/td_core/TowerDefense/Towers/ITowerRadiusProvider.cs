namespace TowerDefense;

/// <summary>A part of a tower whose reach is shown as a ring.</summary>
public interface ITowerRadiusProvider
{
    /// <summary>World units.</summary>
    float effectRadius { get; }

    Color effectColor { get; }

    Targetter? targetter { get; }
}
