/*
 * Registers a developer scene and fills it when it is opened. Build lays the ground from s_Layout,
 * then adds the player, vehicles, props, opponents and HUD. The At helper makes most of the placed
 * objects, and the builders in the neighbouring classes furnish them. YardTools is the meeting
 * point: Build hands it the player, the car, the lodestone and the line drawer, and AddHud gives
 * it the label for its state.
 */
namespace Ombrel.Content;

/// <summary>A yard with everything that a character can do outside a battle: drive, take cover, spar, get hurt and break things.</summary>
public sealed class TrainingYardPack : IContentPack
{
    public const string SceneName = "Dev_TrainingYard";

    /// <summary>Half the side of the pen round the origin, in which a car drives itself.</summary>
    private const int Pen = 12;

    private static readonly Mesh s_Stroke = MeshBuilder.Build(b => b.Box(0, 1, Color.White, 0));

    /// <summary>
    /// The first station gives both the start position here and the facing in AddPlayer, so the
    /// list of stations must not be empty.
    /// </summary>
    private static readonly BattleLayout s_Layout = new()
    {
        Route = [new(-27f, 0f, 12f), new(-27f, 0f, -36f)],
        RoadWidth = 6f,
        Grids = [],
        PlayerStart = YardTools.Stations[0].Position,
        Bounds = new Rect(-38f, -46f, 74f, 62f),
    };

    /// <summary>
    /// The keys in this text are typed by hand, while the HUD reads the stations from
    /// YardTools.Stations; keep the two in step.
    /// </summary>
    public void Register(ContentCatalog content) =>
        content.DeveloperScene(SceneName,
            "Cars, cover, sparring and hazards. F1 to F7: go to one. T: overturn the car. V: automatic cover. G: gravity. H: debug lines.", Build);

    private static void Build()
    {
        PersistentServices.Place();
        BattleGround.Add(s_Layout);
        // A negative expansion shrinks the rectangle, so dressing is left a rim of 1.5 inside the
        // bounds.
        BattleScenery.Dress(s_Layout, keptOpen: s_Layout.Bounds.Expand(-1.5f));

        var tools = new SceneObject("Tools");
        tools.Add<PausePanelController>();
        tools.Add<VornSlowmotion>();
        YardTools yard = tools.Add<YardTools>();
        yard.Player = AddPlayer();
        yard.Car = Vehicles.AddRunabout(At("Runabout", -27f, -28f), VehicleModels.RedRunabout);
        yard.Lodestone = AddStoneCircle();
        yard.Lines = tools.Add(new Gizmos { Stroke = s_Stroke });
        // Both begin switched off, and this can run only after the two assignments above.
        yard.Lines.Enabled = yard.Lodestone.Enabled = false;

        Vehicles.AddPedalCart(At("Pedal Cart", -33f, -27f));
        YardProps.AddRamp(At("Jump", -19f, -4f), 6f, 1.3f);
        AddPen();
        AddRange();
        AddSparringPartners();
        AddHud(yard);
    }

    /// <summary>
    /// Height comes last and defaults to the ground. The pose is set before the object is returned,
    /// which AddZombie needs, as it takes its wandering centre from it.
    /// </summary>
    private static SceneObject At(string name, float x, float z, float yaw = 0f, float y = 0f)
    {
        var placed = new SceneObject(name);
        placed.Transform.SetPose(new Vector3(x, y, z), Quaternion.Euler(0f, yaw, 0f));
        return placed;
    }

    private static VornCharacterController AddPlayer()
    {
        VornCharacterController player = Gardener.AddPlayer(s_Layout.PlayerStart, Quaternion.Euler(0f, YardTools.Stations[0].Yaw, 0f));
        SparringPartners.Arm(player, "weapon_m4a1", damage: 25f, secondsPerShot: 0.12f);
        player.Owner.Add<DriveVehicles>();
        player.Owner.Add(new ProceduralDrivingAnimation { FootPlacer = true, GroundLayer = 1 << Layers.Default });
        // The roll begins at a lower height than the damage, so a fall of 1.8 calls for a roll
        // without harm. The Jump ramp, 1.3 high, stays below both limits and the Lookout, at 5, is
        // above both.
        player.Owner.Add(new FallDamage { HeightToGetDamage = 2f, RollWhenLand = true, HeightToMakeCharacterRoll = 1.7f });

        // A negative offset puts the view on the side that she peers to.
        player.Owner.Add(new VornCoverController
        {
            AutoMode = false,
            SneakSpeed = 2.4f,
            CrouchedSneakSpeed = 3.6f,
            CameraRightOffset = -0.9f,
            CornerPositionOffset = 1.05f,
        });

        (TPSCameraController rig, SceneObject hud, _) = ShooterView.Add(player);
        hud.GetInChildren<Crosshair>()!.HideOnNoWeaponUsing = true;
        rig.mCamera!.Owner.Add<Shaker>();
        (rig.VehicleAutoRotateTime, rig.VehicleAutoRotationSpeed) = (0.6f, 3f);
        CameraState driving = rig.DrivingVehicleCameraState;
        (driving.Distance, driving.UpCameraOffset, driving.CameraFieldOfView, driving.MinRotation) = (7f, 0.3f, 62f, 10f);
        return player;
    }

    private static void AddPen()
    {
        for (int side = 0; side < 4; side++)
        {
            // The parent is turned about the origin and the child pushed out by 12.45. As the
            // bales are 0.9 deep, their inner face lies at 12, which is Pen.
            SceneObject wall = At("Pen", 0f, 0f, side * 90f).Child("Bales", Vector3.Forward * (Pen + 0.45f));
            YardProps.AddBox(wall, new Vector3(2 * Pen + 1f, 0.9f, 0.9f));
            // Twelve bales from x = -11 to 11, two apart. The remainder keeps the sign of x, so
            // the yaw varies between -4 and 4 degrees: -11 gives -4, -9 gives 0.
            for (int x = 1 - Pen; x < Pen; x += 2) YardModels.Bale.Place(wall, "Bale", (x, 0, 0), yaw: x % 3 * 2);
        }

        // A range of 7 leaves 5 between the farthest aim along an axis and the bales, room for a
        // car 3.9 long to turn.
        Vehicles.AddJoyrider(Vehicles.AddRunabout(At("Joyrider", 0f, -4f, 60f), VehicleModels.TealRunabout), Pen - 5f);
    }

    private static void AddRange()
    {
        YardProps.AddCover(At("Sandbags", -14f, -28f), 3, low: true);
        YardProps.AddCover(At("Brick Wall", -2.25f, -27.88f), 2, low: false);
        YardProps.AddCover(At("Brick Wall", -6f, -28f), 2, low: false);
        foreach (float x in (float[])[-14f, -11.5f, -3f]) YardProps.AddCrate(At("Target", x, -19f, x * 9f));

        YardProps.AddThorns(At("Thorns", 3f, -30f));
        YardProps.AddFirstAid(At("First Aid", 3f, -24f));
        YardProps.AddRamp(At("Lookout", 2f, -42f, 90f), 12f, 5f);

        YardProps.AddKeg(At("Keg", 13f, -26f));
        // The second crate stands at height 1, on top of the first, since a crate is one unit
        // tall. Yaw follows x, so these two are turned 7 degrees apart: 784 and 791.
        foreach (Vector3 at in (Vector3[])[new(11.2f, 0f, -25.4f), new(11.3f, 1f, -25.4f), new(14.8f, 0f, -25.2f), new(13.2f, 0f, -23.8f)])
        {
            YardProps.AddCrate(At("Crate", at.X, at.Z, at.X * 70f, at.Y));
        }
    }

    private static GravitySphere AddStoneCircle()
    {
        SceneObject circle = At("Stone Circle", 27f, -33f);
        for (int i = 0; i < 9; i++)
        {
            // Each pumpkin is turned 137.5 degrees on from the last and set 0.25 farther out,
            // which makes a spiral without rows. Distances run from 1.4 to 3.4, inside the ring of
            // stones at 4.9.
            Vector3 place = circle.Transform.Position + Quaternion.Euler(0f, i * 137.5f, 0f) * Vector3.Forward * (1.4f + i * 0.25f);
            YardProps.AddPumpkin(At("Pumpkin", place.X, place.Z));
        }

        return YardProps.AddLodestone(circle);
    }

    private static void AddSparringPartners()
    {
        SparringPartners.AddZombie(At("Zombie", 26f, 11f, 180f));

        SceneObject route = At("Route", 26f, -12f);
        WaypointPath path = route.Add(new WaypointPath { CornerColor = Palette.Sun });
        path.CreateFirstWaypoints();
        // Waypoints are local to the route, so this one lies at (31, -10) in the world. The path
        // is complete before the guard receives it.
        route.Child("Waypoint (2)", new Vector3(5f, 0f, 2f));
        route.Child("Waypoint (3)", new Vector3(5f, 0f, -2f));
        SparringPartners.AddGuard(At("Guard", 25f, -12f, 90f), path);
        YardProps.AddCover(At("Sandbags", 21f, -17f), 2, low: true);
    }

    /// <summary>
    /// Besides drawing the plates, this sets yard.State through an out argument, so the yard must
    /// exist before the call.
    /// </summary>
    private static void AddHud(YardTools yard) => Ui.Canvas("Yard Hud", 8).With(
        Ui.Plate("Stations", 24).Column(4, 18, Align.Left).At(Align.TopLeft, BattleHud.Margin, -BattleHud.Margin).With(
            YardTools.Stations.Select(station => Hint($"{station.Key}", station.Name))
                .Concat([Hint("T", "掀翻汽车"), Hint("V", "自动掩体"), Hint("G", "引力开关"), Hint("H", "辅助线")])),
        Ui.Plate("State", 28).Size(340, 64).At(Align.Top, 0, -BattleHud.Margin).With(Ui.Label("txt_State", TextStyle.Heading, out yard.State).Stretch()),
        Ui.Widget<UIInteractMessages>(view =>
        {
            (view.VehicleEnterLabelText, view.CoverLabelText, view.PickUpLabelText, view.ShowItemNameOnText) = ("驾驶", "进入掩体", "拾取 ", true);
            (view.VehicleOffset, view.Offset) = (Vector3.Up * 1.2f, Vector3.Up * 0.5f);
            // The prompt starts hidden, and the widget receives both the plate and its label
            // through out arguments.
            return Ui.Box("Interact").Stretch().With(Ui.Plate("Prompt", 30).Row(12, new Insets(24, 10, 24, 10)).On(Align.Center).Hidden()
                .Out(out view.PickUpMessageObject)
                .With(Ui.Text("F", TextStyle.Heading.In(Theme.Sun)), Ui.Label("txt_Prompt", TextStyle.Heading, out view.WarningText)));
        }));

    /// <summary>
    /// The fixed key width lines up the names, whether the key is "T" or "F1".
    /// </summary>
    private static UiNode Hint(string key, string text) => Ui.Row(8, Ui.Text(key, TextStyle.Tag.In(Theme.Sun)).Width(44), Ui.Text(text, TextStyle.Tag));
}
