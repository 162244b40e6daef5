/*
 * Lays out the touch controls as one tree under a MobileRig. The screen inside it starts hidden
 * and holds a touch field for turning the camera, a panel for going on foot, a hidden panel for
 * driving and the vehicle button. Key and Stick both start from Pad, which draws the round glass
 * and makes it take touches; they then add their own behaviour and picture.
 */
using VornTPS.CrossPlataform;

namespace Ombrel.Content;

/// <summary>The on-screen stick and buttons of a handheld, under the names by which the touch rig finds them.</summary>
public static class TouchControls
{
    /// <summary>
    /// Half transparent, so that the game shows through the controls.
    /// </summary>
    private static readonly Color s_Glass = Theme.Well.WithAlpha(0.5f);

    /// <summary>
    /// The camera's touch field fills the screen and is invisible, yet catches the pointer. It
    /// comes before the panels so that the keys lie over it and receive their own touches. Node
    /// names are part of the contract with the rig: renaming one cuts its control off.
    /// </summary>
    public static UiNode Layout() => Ui.Box("Mobile Rig").Stretch().Add<MobileRig>().With(
        Ui.Box("Mobile Screen").Stretch().Hidden().With(
            Ui.Image("Rotate Camera Touchfield").Stretch().Set<Image>(field => (field.Color, field.CatchesPointer) = (Color.Clear, true)).Add<Touchfield>(),
            Ui.Box("Normal Mobile Screen Panel").Stretch().With(
                Stick().At(Align.BottomLeft, 400, 150).Set<UiRect>(rect => rect.Pivot = new Vector2(1f, 0f)),
                Key("RunButton", Icons.Bolt).On(Align.BottomLeft, 490, 230),

                // Placed from the middle, because the rig mirrors it for the left thumb.
                Key("ShotButton", Icons.Crosshair, 190).Add<Touchfield>().On(Align.Bottom, 620, 560),
                Key("AimingButton", Icons.Target).On(Align.BottomRight, -120, 560),
                Key("JumpButton", Icons.Jump).On(Align.BottomRight, -120, 410),
                Key("RollButton", Icons.Skip).On(Align.BottomRight, -265, 370),
                Key("CrouchButton", Icons.ArrowDown).On(Align.BottomRight, -120, 260),
                Key("ReloadButton", Icons.Refresh).On(Align.BottomRight, -410, 370),
                Key("InteractButton", Icons.Hand).On(Align.BottomRight, -560, 400),
                Key("PreviousWeaponButton", Icons.Previous, 96).On(Align.BottomRight, -410, 230),
                Key("NextWeaponButton", Icons.Next, 96).On(Align.BottomRight, -280, 230)),
            Ui.Box("Driving Mobile Screen Panel").Stretch().Hidden().With(
                Key("LeftButton", Icons.ArrowLeft, 160).On(Align.BottomLeft, 160, 280),
                Key("RightButton", Icons.ArrowRight, 160).On(Align.BottomLeft, 360, 280),
                Key("ForwardButton", Icons.ArrowUp, 160).On(Align.BottomRight, -160, 460),
                Key("BackButton", Icons.ArrowDown, 160).On(Align.BottomRight, -160, 280),
                Key("BrakeButton", Icons.Pause).On(Align.BottomRight, -350, 280)),
            Key("Enter The Vehicle Button", Icons.Exit).On(Align.BottomRight, -560, 260)));

    /// <summary>
    /// The pad serves as the stick's background and the knob as its moving part. A knob of 120
    /// centred on a pad of 280 leaves 80 free on each side.
    /// </summary>
    private static UiNode Stick() => Ui.Widget<JoystickVirtual>(stick => Pad("Joystick", 280).Out(out stick.BackgroundImage).With(
        Ui.Decor("Knob", Skins.Disc, Theme.Card.WithAlpha(0.85f)).Size(120).On(Align.Center).Out(out stick.JoystickImage)));

    /// <summary>
    /// The icon scales with the key: 124 gives about 72, and the shot button's 190 gives about 110.
    /// </summary>
    private static UiNode Key(string name, Sprite icon, float size = 124) =>
        Pad(name, size).Add<ButtonVirtual>().With(Ui.Icon(icon, size * 0.58f).On(Align.Center));

    /// <summary>
    /// Catching the pointer is set here for stick and keys alike; without it touches would pass
    /// through them. The rim stretches with its parent, so it fits any size.
    /// </summary>
    private static UiNode Pad(string name, float size) => Ui.Decor(name, Skins.Disc, s_Glass).Size(size).Set<Image>(image => image.CatchesPointer = true)
        .With(Ui.Decor("Rim", Skins.Ring, Theme.Card.WithAlpha(0.6f)).Stretch());
}
