/*
 * Adds three pieces to the build menu: the wave banner, the start plate and the mode button. AddTo
 * makes the StartWaveButton first, StartGame fills its fields while building the plate, and only
 * then does the component join the menu's object. The plate moves and the mode button changes its
 * icon through ModeView components, which follow the mode by themselves.
 */
namespace Ombrel.Content;

/// <summary>The battle HUD's start button, mode button and wave banner, all of which stay in view in both modes.</summary>
public static class WaveHud
{
    private const float Margin = BattleHud.Margin;

    public static void AddTo(UiNode buildMenu)
    {
        var start = new StartWaveButton();
        buildMenu.With(Banner(), StartGame(start), ModeButton());

        // Not on the button itself, which it hides after the last wave.
        buildMenu.Owner.Add(start);
    }

    /// <summary>
    /// Starts at the bottom right for tower mode. ModePlacement remembers that offset at the first
    /// switch and moves the plate to the top right, 140 down, for the third person.
    /// </summary>
    private static UiNode StartGame(StartWaveButton start) =>
        Ui.Plate("StartGame", 28).Width(400).Column(10, new Insets(20, 14, 20, 18)).At(Align.BottomRight, -Margin, Margin).With(
                Ui.Row(8,
                    Ui.Icon(Icons.Flag, 40),
                    Ui.Label("txt_WaveInfo", TextStyle.Tag.Sized(27), out start.waveInfoText),
                    Ui.Spacer(),
                    Ui.Label("txt_Countdown", TextStyle.Gold.Sized(26).Right, out start.countdownText).Width(170)).Wide(),
                Ui.ProgressBar("Slider", out start.countdownProgressBar, Theme.Sun, 360, 26)
                    .Set<UiRect>(bar => bar.Transform.Find("Fill")!.Owner.Name = "Slider_content"),
                Ui.Button("StartGameButton", "开始战斗", Icons.Swords, out start.button, height: 104).Width(360).Out("Text", out start.buttonText))
            .Add<ModePlacement>(place => (place.ThirdPersonCorner, place.ThirdPersonOffset) = (Align.TopRight, new Vector2(-Margin, -140)));

    /// <summary>
    /// The gun is the icon to start with because ModeView assumes tower mode and calls Show only on
    /// a change. The sparks play when the hidden box is shown.
    /// </summary>
    private static UiNode ModeButton() => Ui.Widget<GameModeToggleButton>(toggle =>
        Ui.Button("ModeSwitchButton", toggle.towerModeText, Icons.Gun, out toggle.button, Theme.Sky, 88).Width(392).At(Align.TopRight, -140, -Margin)
            .Out("Text", out toggle.buttonText).Out("Icon", out Image icon)
            .With(
                Ui.Box("preparing").Stretch().Hidden().ClickThrough().With(Ui.Highlight(), Ui.Burst("Sparks", playWhenShown: true).Set<UiBurst>(Shrink)),
                Ui.Badge("Key", "M", Theme.Panel).On(Align.BottomLeft, 10, 8))
            .Add<ModeButtonFace>(face => (face.Icon, face.TowerModeIcon, face.ThirdPersonIcon) = (icon, Icons.Gun, Icons.Plant)));

    private static void Shrink(UiBurst burst) => (burst.Count, burst.Speed, burst.SparkSize, burst.Gravity) = (14, 560, 40, 200);

    /// <summary>
    /// Only the ribbon inside is hidden, so the banner around it keeps listening for waves.
    /// </summary>
    private static UiNode Banner() => Ui.Widget<WaveBanner>(banner =>
        Ui.Box("WaveBanner").On(Align.Top, 0, -230).ClickThrough().With(
            Ui.Ribbon("", Theme.Warn).Hidden().Out(out banner.Ribbon).Out("Title", out banner.Title).Group(out banner.Opacity)
                .With(Ui.Icon(Icons.Skull, 72))));
}
