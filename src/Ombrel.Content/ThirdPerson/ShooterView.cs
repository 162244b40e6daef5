using VornTPS.VornInputSystem;

namespace Ombrel.Content;

/// <summary>The objects that third-person mode switches on: the camera rig, the HUD and the input manager. All start switched on.</summary>
public sealed record ShooterView(TPSCameraController Rig, SceneObject Hud, VornInputManager Input)
{
    public static ShooterView Add(VornCharacterController player)
    {
        new SceneObject(nameof(VornGameManager)).Add<VornGameManager>();
        TPSCameraController rig = AddRig(player);
        player.MyPivotCamera = rig;
        return new ShooterView(rig, ShooterHud.Add(), new SceneObject("Vorn Input Manager").Add<VornInputManager>());
    }

    private static TPSCameraController AddRig(VornCharacterController player)
    {
        var pivot = new SceneObject("Camera Controller");
        SceneObject eye = pivot.Child("Third Person Camera", Vector3.Back * 3f);
        eye.Tag = Camera.MainTag;
        eye.Add<SoundListener>();
        eye.Add(new LensClearer { Bodies = LayerMask.Of(KitLayers.HitBoxes, BattleLayers.Towers) | BattleLayers.Enemies });
        TPSCameraController rig = pivot.Add(new TPSCameraController
        {
            mCamera = eye.Add(new Camera { NearClip = 0.1f, FarClip = 400f }),
            TargetToFollow = player.Transform,
            CameraCollisionLayerMask = LayerMask.Of(Layers.Default, KitLayers.Walls, KitLayers.Terrain, KitLayers.CameraShells),
            CrosshairRaycastLayerMask = KitLayers.Shootable,

            // The mode switch and the start-wave button decide about the cursor.
            LockCursor = false,
            HideCursor = false,
            GeneralSensibility = 0.36f,
            GeneralVerticalSensibility = 0.64f,
            CameraRecoilReaction = true,
            RecoilRotateCamera = true,
            EnableVehicleAutoRotation = true,
            rotX = 8f,
            rotxtarget = 8f,
        });

        Frame(rig.NormalCameraState, distance: 3.8f);
        Frame(rig.FireModeCameraState, distance: 3.1f);
        (rig.DeadPlayerCameraState.UpTargetOffset, rig.DeadPlayerCameraState.MinRotation) = (0.5f, 25f);
        return rig;

        // The pivot is high enough for the camera to pass over a fence behind her.
        static void Frame(CameraState state, float distance) =>
            (state.Distance, state.RightCameraOffset, state.UpTargetOffset, state.UpCameraOffset, state.MinRotation, state.MaxRotation) =
                (distance, 0.95f, 1.62f, 0.05f, -55f, 70f);
    }
}
