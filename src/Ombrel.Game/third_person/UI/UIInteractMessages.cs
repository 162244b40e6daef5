/*
 * Each frame Offer picks the first candidate that applies, Point places the prompt and words it,
 * and the returned bool shows or hides it. OnStart stores the player in VornGameManager, from
 * where OnFrame reads it back.
 */
namespace VornTPS;

/// <summary>One prompt over what the player can use: cover before a vehicle, a vehicle before an item.</summary>
public sealed class UIInteractMessages : Component
{
    public SceneObject? PickUpMessageObject;
    public bool SetMessagePositionToItemPosition = true;

    /// <summary>From an item to its prompt, in the world.</summary>
    public Vector3 Offset;

    public bool ShowItemNameOnText;
    public Label? WarningText;
    public string PickUpLabelText = "[HOLD] TO PICK UP ", VehicleEnterLabelText = "TO DRIVE", CoverLabelText = "TO COVER";

    /// <summary>From a vehicle or a cover to its prompt, in the world.</summary>
    public Vector3 VehicleOffset;

    public VornCoverController? PlayerCover { get; private set; }

    protected override void OnStart() => PlayerCover = (VornGameManager.PlayerController = VornGameManager.GetPlayer())?.Get<VornCoverController>();

    protected override void OnFrame() => PickUpMessageObject?.SetActive(VornGameManager.PlayerController is { } player && Offer(player));

    private bool Offer(VornCharacterController player)
    {
        if (PlayerCover is { IsCovering: false, AutoMode: false, CurrentCoverTrigger: { } cover })
        {
            // The prompt is raised from the wall's closest point by half the cover's vertical
            // scale, so a scale of 2 lifts it by 1.
            Vector3 foot = cover.GetCoverWallClosestPoint(player.Transform.Position);
            return Point(foot + player.Transform.Up * cover.Transform.LocalScale.Y / 2f + VehicleOffset, CoverLabelText);
        }

        if (player.Inventory == null)
        {
            // This switches off the whole object, so the vehicle and item prompts below need a
            // player with an inventory.
            Owner.SetActive(false);
            return false;
        }

        if (player.DriveVehicleAbility is DriveVehicles { CanEnterNearestVehicle: true } driver)
        {
            return Point(driver.NearestVehicle!.Transform.Position + VehicleOffset, VehicleEnterLabelText);
        }

        return player.Inventory.ItemToPickUp.Live() is { } item && Point(
            SetMessagePositionToItemPosition ? item.Transform.Position + Offset : null, ShowItemNameOnText ? PickUpLabelText + item.ItemName : null);
    }

    private bool Point(Vector3? at, string? text)
    {
        // A null position or a missing main camera leaves the prompt where it was, and a null text
        // keeps the old wording; the prompt is shown all the same.
        if (at is { } point && Camera.Main is { } camera) PickUpMessageObject?.Transform.Position = camera.WorldToScreenPoint(point).WithZ(0f);
        if (text != null) WarningText?.Text = text;
        return true;
    }
}
