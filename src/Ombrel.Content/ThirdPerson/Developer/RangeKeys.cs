/*
 * Switches the range between the normal camera and a view from above, and throws radishes. OnStart
 * adds the aiming components to the player and a marker to the crosshair, then puts everything in
 * the normal state. OnFrame reads the keys and keeps the crosshair on whichever aim is active.
 * Player and Hud must be set before OnStart, and m_Aims.Enabled doubles as the record of which
 * view is on.
 */
namespace Ombrel.Content;

/// <summary>The shooting range's keys: V for a view from above, aimed by the pointer or the right stick, and G to lob a radish.</summary>
public sealed class RangeKeys : Component
{
    public const string ThrownRadishPath = "Range/ThrownRadish";
    private const string Overhead = "Overhead";

    public VornCharacterController Player = null!;
    public SceneObject Hud = null!;

    private AimControllSwitcher m_Aims = null!;
    private Crosshair m_Crosshair = null!;
    private UIElementToWorldPosition m_StickMarker = null!;

    private VornCameraController Rig => Player.MyPivotCamera!;

    protected override void OnStart()
    {
        // Equal minimum and maximum hold the tilt at 60 degrees. The state must be in the list
        // before V asks for it by name.
        Rig.CustomCameraStates.Add(new CameraState { StateName = Overhead, Distance = 13f, UpTargetOffset = 1f, MinRotation = 60f, MaxRotation = 60f });
        m_Aims = Player.Owner.Add(new AimControllSwitcher
        {
            MouseLooker = Player.Owner.Add<AimOnMousePosition>(),
            JoystickLooker = Player.Owner.Add<AimOnRightJoystickDirection>(),
        });
        m_Crosshair = Hud.GetInChildren<Crosshair>()!;
        m_StickMarker = m_Crosshair.Owner.Add<UIElementToWorldPosition>();
        StopAimingFromAbove();
    }

    protected override void OnFrame()
    {
        if (Input.Pressed(Key.V)) SetOverhead(!m_Aims.Enabled);
        if (Input.Pressed(Key.G)) LobRadish();

        // Guns fire through the crosshair, so it has to lie on the aim.
        (m_Crosshair.FollowMousePosition, m_StickMarker.Enabled) = (m_Aims.MouseLooker!.Enabled, m_Aims.JoystickLooker!.Enabled);
        // Written even while the marker is off, so it is already in place when the stick takes
        // over.
        m_StickMarker.WorldPosition = m_Aims.JoystickLooker.AimPosition;
    }

    private void SetOverhead(bool overhead)
    {
        // From above the pointer does the aiming, so the mouse is released, and it is locked again
        // on the way back.
        VornCameraController.LockMouse(Lock: !overhead, Show: false);
        m_Aims.Enabled = overhead;
        if (overhead) Rig.SetCustomCameraStateTransition(Overhead);
        else StopAimingFromAbove();
    }

    private void StopAimingFromAbove()
    {
        // Both lookers are switched off along with the switcher, since OnFrame copies their state
        // to the crosshair and would otherwise keep it following the old aim.
        m_Aims.Enabled = m_Aims.MouseLooker!.Enabled = m_Aims.JoystickLooker!.Enabled = m_StickMarker.Enabled = false;
        (m_Crosshair.UiRect.AnchoredPosition, Rig.rotxtarget) = (Vector2.Zero, 8f);
        Rig.DisableCustomStateTransitioningState();
    }

    private void LobRadish()
    {
        Vector3 hand = Player.Transform.TransformPoint(new Vector3(0f, 1.6f, 0.8f));
        SceneObject radish = Resources.Require<SceneObject>(ThrownRadishPath).Clone(hand, Quaternion.Identity);
        radish.Require<Granade>().EnemyTag = "Skin";
        // Thrown at 3 forward and 7 up, a steep arc. The template's fuse is 4 s, well before the
        // removal after 10 s.
        radish.Require<RigidBody>().Velocity = Player.Transform.Forward * 3f + Vector3.Up * 7f;
        radish.Destroy(10f);
    }
}
