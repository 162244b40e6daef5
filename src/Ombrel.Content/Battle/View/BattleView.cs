/*
 * Assembles the scene objects of the tower view from a battlefield's layout. Add is the entry
 * point: it sets up input, grids and music, then the camera rig, and then hangs the build
 * controller and both input schemes on the camera's object. The HUD comes last because it writes
 * its panels into the controller and its placement buttons into the touch scheme. The layout also
 * yields the landmarks from which FieldFraming works out how far the camera must stand back.
 */
namespace Ombrel.Content;

/// <summary>The tower view: its camera, the placement grids, pointer input and the HUD.</summary>
public static class BattleView
{
    public const string CameraName = "GameCamera";

    /// <summary>Degrees below the horizon, zoomed out and zoomed in.</summary>
    private const float FarTilt = 48f, NearTilt = 36f;

    /// <summary>Gives the tower camera's object, which carries the build controller and the input schemes.</summary>
    public static SceneObject Add(Battlefield field)
    {
        AddInputController();
        PlacementArt.AddGrids(field.Layout);
        new SceneObject(Sfx.BattleMusic).Add<SoundSource>(music =>
            (music.Clip, music.Loop, music.Bus, music.PlayOnEnable) = (Sounds.Clip(Sfx.BattleMusic), true, SoundBus.Music, true));

        CameraRig rig = AddCamera(field.Layout);
        GameUI controller = AddBuildController(rig.Owner);
        // AddSchemes is an argument, so it runs before the HUD is built and the touch scheme is
        // there to receive its button canvases.
        BattleHud.Add(controller, AddSchemes(rig));
        return rig.Owner;
    }

    private static void AddInputController()
    {
        var input = new SceneObject(nameof(InputController));

        // An unhurried click by an unsteady hand is still a click.
        input.Add(new InputController { dragThresholdMouse = 24f, tapTime = 0.6f, trackMouseButtons = 3, mouseWheelSensitivity = 4f });
        input.Add<MKeyHandler>();
        input.Add<AutoKeyPresser>();
        input.Add<PausePanelController>();
    }

    private static CameraRig AddCamera(BattleLayout layout)
    {
        var camera = new SceneObject(CameraName) { Tag = Camera.MainTag };
        camera.Add(new Camera { FieldOfView = 36f, NearClip = 1f });
        camera.Add<SoundListener>();
        Quaternion tilt = Quaternion.Euler(FarTilt, 0f, 0f);
        // Steps back from the centre along the view direction, which leaves the centre on the
        // camera's axis: at a width of 40 that is about 30 up and 27 back. FieldFraming keeps this
        // rotation when it is created, so the pose must be set before that is added.
        camera.Transform.SetPose(layout.Centre - tilt * Vector3.Forward * layout.Bounds.Width, tilt);

        // An object that only lends its rotation to the rig, as the angle for the nearest zoom.
        Transform nearAngle = new SceneObject("ZoomedCamAngle").Transform;
        nearAngle.Rotation = Quaternion.Euler(NearTilt, 0f, 0f);
        CameraRig rig = camera.Add(new CameraRig
        {
            zoomedCamAngle = nearAngle,
            nearestZoom = 18f,
            zoomLogFactor = 3f,
            zoomRecoverSpeed = 10f,
            lookDampFactor = 0.1f,
            movementDampFactor = 0.1f,
        });
        // Comes after the rig, which it requires from the same object on creation.
        camera.Add(new FieldFraming { Landmarks = [.. Landmarks(layout)] });
        camera.Add(new CameraInitialState { startZoomMode = CameraInitialState.StartZoomMode.FurthestZoom });
        return rig;
    }

    /// <summary>What the player must see without panning: every gate, road and bed, and the house.</summary>
    private static IEnumerable<Vector3> Landmarks(BattleLayout layout)
    {
        // Takes half sizes: x = 2 and z = 1 give the corners of a rectangle 4 wide and 2 deep, at
        // the height of the centre.
        static Vector3[] Corners(Vector3 centre, float x, float z) =>
            [centre + new Vector3(-x, 0f, -z), centre + new Vector3(-x, 0f, z), centre + new Vector3(x, 0f, -z), centre + new Vector3(x, 0f, z)];

        // Half the road's width turns a bend on its centre line into the road's outer edges.
        float verge = layout.RoadWidth / 2f;
        Vector3 house = layout.House;
        // Only the first entry's place matters: FieldFraming starts its search at Landmarks[0], so
        // the list must not be empty.
        return
        [
            .. layout.Roads.Select(road => road[0]),
            .. layout.Gates.Select(gate => gate.PointAt(-1f) + Vector3.Up * 3f),
            .. layout.Roads.SelectMany(road => road.Skip(1)).SelectMany(bend => Corners(bend, verge, verge)),
            .. layout.Grids.SelectMany(grid => Corners(grid.Area.Center.X0Z, grid.Area.Width / 2f, grid.Area.Height / 2f)),
            .. Corners(house.WithY(BattleGround.HouseSize.Y), BattleGround.HouseSize.X / 2f, BattleGround.HouseSize.X / 2f),
            house,
        ];
    }

    private static GameUI AddBuildController(SceneObject camera)
    {
        // May precede the GameUI it needs, since it looks that up in OnStart.
        camera.Add<TowerViewFeedback>();
        // The placement mask must name the layer that PlacementArt.AddGrids gives the grids, or
        // pointer rays will miss them.
        return camera.Add(new GameUI
        {
            placementAreaMask = LayerMask.Of(BattleLayers.PlacementLocations),
            towerSelectionLayer = LayerMask.Of(BattleLayers.Towers),
            ghostWorldPlacementMask = LayerMask.Of(Layers.Default),
            sphereCastRadius = 0.05f,
            radiusVisualizerController = PlacementArt.AddRangeRings(),
        });
    }

    private static TowerDefenseTouchInput AddSchemes(CameraRig rig)
    {
        rig.Owner.Add<TowerDefenseInputSchemeSwitcher>();

        // The panning edge is narrower than the HUD's margin: reaching for a card must not move the map.
        rig.Owner.Add(new TowerDefenseKeyboardMouseInput
        {
            cameraRig = rig,
            nearZoomPanSpeedModifier = 0.6f,
            screenPanThreshold = 12f,
            mouseEdgePanSpeed = 32f,
            mouseRmbPanSpeed = 2.5f,
        });
        return rig.Owner.Add(new TowerDefenseTouchInput { cameraRig = rig, flickDecayFactor = 0.85f });
    }
}
