namespace Ombrel;

/// <summary>The shape of level ids: "Level_" and three digits for the campaign, and one id for the tutorial.</summary>
public static class LevelIds
{
    public const string Prefix = "Level_";
    public const string First = "Level_001";
    public const string Tutorial = TutorialIsolationContext.TutorialLevelId;

    public static string Of(int number) => $"{Prefix}{number:D3}";

    /// <summary>A campaign level's number, 1 to 999; null for any other id.</summary>
    public static int? NumberOf(string? levelId)
    {
        if (levelId?.Length != First.Length || !levelId.StartsWith(Prefix, StringComparison.Ordinal)) return null;

        string digits = levelId[Prefix.Length..];
        return digits.All(char.IsAsciiDigit) && int.Parse(digits) is >= 1 and var number ? number : null;
    }
}
