/*
 * Assembles the canvas of the shoulder view from small builders, one for each element, which Add
 * puts in their places. A builder creates its nodes and hands those that change during play to a
 * view component, through out parameters or fields; from then on the component does the updating.
 * The sprites are static, so they are painted once and shared by every canvas that Add makes.
 * ShooterView.Add calls Add and keeps the result as its Hud.
 */
namespace Ombrel.Content;

/// <summary>What the player sees over the shoulder view: crosshair, hit marker, health, held item, scope and the touch controls.</summary>
public static class ShooterHud
{
    /// <summary>Below the battle's own HUD, whose buttons must stay within reach of a finger.</summary>
    private const int SortOrder = 5;

    /// <summary>
    /// Up, right, down and left. Each vector gives both the place of a crosshair tick and its turn.
    /// </summary>
    private static readonly Vector2[] s_FourWays = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];
    private static readonly Color s_Shadow = Theme.Line.WithAlpha(0.6f);
    /// <summary>
    /// An upright bar, 22 wide and 72 high around the middle at 50, so a tick that is not turned
    /// points up and down.
    /// </summary>
    private static readonly Sprite s_Tick = Outlined(Shape.Box(39, 14, 61, 86, 11), 8);
    private static readonly Sprite s_Dot = Outlined(Shape.Circle(50, 50, 26), 16);
    /// <summary>
    /// One slanted stroke from 14 to 33, repeated four times round the middle at 50. It stops short
    /// of the middle, so the cross stays open there.
    /// </summary>
    private static readonly Sprite s_HitCross = Outlined(Shape.Line(8, 14, 14, 33, 33).Ring(4), 2.5f);

    /// <summary>
    /// Both axes are scaled to run from -1 to 1, which makes the clear middle an ellipse. Up to a
    /// distance of 0.62 the alpha is 0; halfway along an edge, at 1, it is about 0.41; in the
    /// corners, at 1.41, it reaches the full 0.8.
    /// </summary>
    private static readonly Sprite s_Blood = new(Texture.Paint(128, 72, (x, y) =>
        new Color(0.78f, 0.05f, 0.04f, 0.8f * Maths.SmoothStep(0f, 1f, (new Vector2(x / 63.5f - 1f, y / 35.5f - 1f).Length() - 0.62f) / 0.75f))));

    /// <summary>
    /// Painted from the bottom up, so the order matters: soft shading and hairlines, then the black
    /// outside the lens, then the rim over its edge and the dot. The outer circles have radius 80
    /// because the corners lie about 71 from the middle. The thin hairline ends at 48.6, which
    /// leaves a gap of 1.4 round the centre.
    /// </summary>
    private static readonly Sprite s_Scope = new(Painting.Texture(900, 900, 9, p => p
        .Fill(Shape.Circle(50, 50, 80) - Shape.Circle(50, 50, 43), Color.Black.WithAlpha(0.55f), blur: 4)
        .Fill((Shape.Line(0.16f, 50, 4, 50, 48.6f) + Shape.Line(0.9f, 50, 4, 50, 28) + Shape.Line(0.2f, 49, 36, 51, 36) + Shape.Line(0.2f, 49.3f, 43,
            50.7f, 43)).Ring(4), Color.Black)
        .Fill(Shape.Circle(50, 50, 80) - Shape.Circle(50, 50, 46), Color.Black)
        .Fill(Shape.Circle(50, 50, 46).Edge(0.7f), Theme.Wood)
        .Fill(Shape.Circle(50, 50, 0.36f), Theme.Warn)));

    /// <summary>
    /// A handheld gets null in place of the key hints. The touch layout is added on every device,
    /// but its screen starts hidden.
    /// </summary>
    public static UiNode Add() => Ui.Canvas("Third Person UI", SortOrder).With(
        Scope(),
        Ui.Decor("Blood Screen", s_Blood, Color.Clear).Stretch().Add<BloodScreen>(),
        Reticle().On(Align.Center),
        HitMarker(),
        Health().At(Align.BottomLeft, BattleHud.Margin + 24, BattleHud.Margin),
        HeldItem().At(Align.BottomRight, -BattleHud.Margin, BattleHud.Margin),
        Application.Current.Settings.IsHandheld ? null : Hints().At(Align.Bottom, 12, BattleHud.Margin + 14),
        TouchControls.Layout());

    /// <summary>
    /// The grown shape is filled first, so only its margin shows round the white one. White leaves
    /// the final colour to the tint of the image.
    /// </summary>
    private static Sprite Outlined(Shape shape, float outline) => Icons.Draw(p => p.Fill(shape.Grow(outline), s_Shadow).Fill(shape, Color.White));

    private static UiNode Reticle() => Ui.Widget<Crosshair>(view =>
    {
        (view.CrosshairSensibility, view.CrosshairChangeSpeed, view.ShootableColor) = (4f, 14f, Color.Hex("#FF4A36"));
        // A tick sits 23 from the middle and turns by 90 times its X: the right one, (1, 0), lands
        // at (23, 0) turned by 90, and the upper one at (0, 23) unturned. The lower one needs no
        // turn, since the bar looks the same upside down.
        UiNode[] ticks = [.. s_FourWays.Select(way =>
            Ui.Decor("Tick", s_Tick, Color.White).Size(26).On(Align.Center, way.X * 23, way.Y * 23).Turn(way.X * 90))];
        // The images keep the order of s_FourWays: up, right, down, left.
        view.Crosshairs = [.. ticks.Select(tick => tick.Owner.Require<Image>())];
        return Ui.Decor("Crosshair Dynamic", s_Dot, Color.White).Size(12).With(ticks);
    });

    /// <summary>
    /// The pivot of (0.2, 0.1) makes the 260 by 150 label reach 208 to the right of the centre but
    /// 52 to the left, and 135 up but 15 down, so the number stands clear of the crosshair. The
    /// marker starts with a clear colour and is unseen until it is given another.
    /// </summary>
    private static UiNode HitMarker() => Ui.Box("Hits").Stretch().With(
        Ui.Label("Damage Text", TextStyle.Amount.Sized(52), out Label number).Size(260, 150).On(Align.Center)
            .Set<UiRect>(rect => rect.Pivot = new Vector2(0.2f, 0.1f)),
        Ui.Decor("Hit Marker", s_HitCross, Color.Clear).Size(88).On(Align.Center).Add<SoundSource>().Add<HitMarkerEffect>(marker =>
        {
            (marker.HitTags, marker.ShowDamage, marker.DamageText, marker.Speed) = ([BattleTags.Enemy, "Skin", "Shootable"], true, number, 7f);
            marker.TextFadeSpeed = 1.8f;
            (marker.HitAudioClip, marker.CriticalDamageAudioClip, marker.CriticalHitColor) =
                (Sounds.Clip(Sfx.HitMarker), Sounds.Clip(Sfx.Headshot), Color.Hex("#FF4A36"));
        }));

    /// <summary>
    /// The picture is 1080 square, so a wide screen would show past its sides. The black sheet
    /// reaches 4000 from the centre each way to cover them, and as a child of the picture it is
    /// hidden along with it.
    /// </summary>
    private static UiNode Scope() => Ui.Widget<VornScopeSystemUI>(view => Ui.Box("Scope System").Stretch().With(
        Ui.Decor("Scope", s_Scope, Color.White).Size(1080).On(Align.Center).Out(out view.ScopeImage).Hidden()
            .With(Ui.Box("Surround").Size(8000).On(Align.Center).Add<CutoutMask>(sheet => sheet.Color = Color.Black))));

    /// <summary>
    /// The bar is made white because its colours are held by the view. The label has the same size
    /// and place as the bar, so the figures lie over it.
    /// </summary>
    private static UiNode Health() => Ui.Widget<UIHealhBar>(view =>
    {
        (view.EmptyHPColor, view.FullHPColor, view.HPLossColor, view.HPHealingColor, view.Speed) =
            (Theme.Warn, Color.Hex("#7BE04F"), Theme.Sun, Color.White, 0.5f);
        return Ui.Plate("Player Health", 36).Size(440, 80).With(
            Ui.ProgressBar("Bar", out view.HealthBarImage, Color.White, 330, 44).At(Align.Right, -20),
            Ui.Label("txt_PlayerHealth", TextStyle.Tag, out view.HealthPointsText).Size(330, 44).At(Align.Right, -20),
            Ui.Icon(GardenerModel.Portrait, 136).On(Align.Left, 26, 10));
    });

    /// <summary>
    /// Two layouts share one plate: the standard one starts shown and the radish one hidden. The
    /// view receives both roots, so that it can swap them.
    /// </summary>
    private static UiNode HeldItem() => Ui.Widget<UIItemInformation>(view =>
    {
        view.EmptySprite = Icons.Fist;
        return Ui.Plate("Held Item", 30).Size(440, 128).With(
            Ui.Box("Standard").Stretch().Out(out view.StandardUIRoot).With(
                Ui.Icon("Icon", 168, out view.Icon).On(Align.Left, 76, 14),
                Ui.Label("txt_ItemName", TextStyle.Tag.Right.In(Theme.Card), out view.ItemName).Size(250, 36).At(Align.TopRight, -24, -8),
                Ui.Row(4, Ui.Icon(Icons.Ammo, 48), Ui.Label("txt_Bullets", TextStyle.Amount.Sized(46).Right, out view.BulletQuantity).Size(200, 56))
                    .Named("Bullets").At(Align.Right, -24, -6).Out(out view.BulletLabel),
                Ui.ProgressBar("Magazine", out view.ItemHealth, Theme.Sun, 252, 16).At(Align.BottomRight, -22, 12)),
            Ui.Box("Radish").Stretch().Out(out view.GrenadeUIRoot).Hidden().With(
                Ui.Icon("ItemIcon", 150, out _).On(Align.Left, 76, 14),
                Ui.Label("txt_RadishName", TextStyle.Tag.Right.In(Theme.Card), out view.GrenadeName).Size(250, 36).At(Align.TopRight, -24, -8),
                Ui.Row(4, Ui.Icon(Icons.Sun, 64), Ui.Label("txt_RadishCost", TextStyle.Amount.Sized(50).Right, out view.GrenadeCost).Size(120, 64))
                    .At(Align.BottomRight, -24, 12)));
    });

    /// <summary>
    /// Both rows are made at once and handed to the view, with the keyboard row shown first. The 12
    /// second limit sits on their common parent, so it ends the hints whichever row is showing.
    /// </summary>
    private static UiNode Hints() => Ui.Widget<CurrentDeviceChangeVisibility>(view => Ui.Row(0,
        HintRow(("WASD", "移动"), ("Shift", "奔跑"), ("空格", "跳跃"), ("Ctrl", "翻滚"), ("右键", "瞄准"), ("R", "换弹"), ("Q/E", "换枪")).Out(out view.KeyboardObject),
        HintRow(("RT", "射击"), ("LT", "瞄准"), ("A", "跳跃"), ("B", "翻滚"), ("X", "换弹"), ("十字键", "换枪")).Out(out view.GamepadObject).Hidden())
        .Named("Control Hints").Add<AutoDisable>(hints => hints.SecondsToDisable = 12f));

    private static UiNode HintRow(params (string Key, string Action)[] hints) => Ui.Plate("Hints", 26).Row(18, new Insets(22, 8, 22, 8)).With(
        hints.Select(hint => Ui.Row(6, Ui.Text(hint.Key, TextStyle.Tag.Sized(23).In(Theme.Sun)), Ui.Text(hint.Action, TextStyle.Tag.Sized(23)))));
}
