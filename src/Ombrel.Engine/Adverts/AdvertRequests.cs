namespace Ombrel.Engine;

/// <summary>What an application tells the advert provider about itself.</summary>
public sealed record AdvertConfiguration(string AppId, string AppName, AdvertMediation Mediation, AdvertPrivacy Privacy)
{
    public bool UseMediation { get; init; }
    public bool Debug { get; init; }
    public int AgeGroup { get; init; }
    public bool Paid { get; init; }
    public int TitleBarTheme { get; init; }
    public string Keywords { get; init; } = "";
}

public sealed record AdvertPrivacy(bool CanUsePhoneState, bool CanUseLocation, double Latitude, double Longitude)
{
    public bool CanUseOaid { get; init; }
    public bool LimitPersonalAdverts { get; init; }
    public bool ProgrammaticRecommendation { get; init; }
    public bool CaidForbidden { get; init; }
}

/// <summary>The audience segment, and a configuration text that only the provider reads.</summary>
public sealed record AdvertMediation(string LocalConfiguration, int Age, string Gender, IReadOnlyDictionary<string, string> CustomInfo);

/// <summary>A request for one advert.</summary>
public sealed record AdvertSlot(string CodeId, string ScenarioId)
{
    public string UserId { get; init; } = "";
    public int Orientation { get; init; }
    public string RewardName { get; init; } = "";
    public int RewardAmount { get; init; }
    public string MediaExtra { get; init; } = "";
    public bool BidNotify { get; init; } = true;

    /// <summary>In density-independent units.</summary>
    public Vector2 ViewSize { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 ImageSize { get; init; }
}
