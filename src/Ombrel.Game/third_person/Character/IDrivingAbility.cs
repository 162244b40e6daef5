namespace VornTPS;

/// <summary>A component beside a character that lets it drive, as the brain, the camera and the touch rig see it.</summary>
public interface IDrivingAbility
{
    bool IsDriving { get; }

    /// <summary>The vehicle near enough to be entered, if any.</summary>
    Transform? VehicleInArea { get; }

    /// <summary>The vehicle being driven, if any.</summary>
    Transform? DrivenVehicle { get; }

    /// <summary>Whether the on-screen vehicle button is shown.</summary>
    bool OffersVehicleButton { get; }

    /// <summary>Enters the nearest vehicle, or leaves the current one.</summary>
    void OnPressEnterVehicleButton();
}
