namespace Core;

/// <summary>A side that may hurt the sides it lists, and anything without a side.</summary>
public class SimpleAlignment : IAlignmentProvider, IAsset
{
    public List<SimpleAlignment> opponents = [];

    public bool CanHarm(IAlignmentProvider? other) => other is null || (other is SimpleAlignment side && opponents.Contains(side));
}
