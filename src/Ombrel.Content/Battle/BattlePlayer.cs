namespace Ombrel.Content;

/// <summary>The player character, with the third-person camera and HUD.</summary>
public static class BattlePlayer
{
    /// <summary>She faces the middle of the field, and her view waits for the mode switch.</summary>
    public static void Add(Battlefield field)
    {
        Vector3 start = field.Layout.PlayerStart;
        ShooterView view = ShooterView.Add(Gardener.AddPlayer(start, Quaternion.LookRotation(field.Layout.Centre - start)));
        view.Rig.Owner.SetActive(false);
        view.Hud.SetActive(false);
        view.Input.Enabled = false;

        UISwitcher switcher = BattleWaves.Switcher;
        (switcher.cameraController, switcher.vorntpsUI, switcher.vornInputManager) = (view.Rig.Owner, view.Hud, view.Input.Owner);
    }
}
