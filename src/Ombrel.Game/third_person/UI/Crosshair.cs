/*
 * Finds what lies under the crosshair in each frame and shares it through static state, so that
 * other code can ask whether the aim is on a target or a friend. OnFrame needs its order: the
 * target comes first because the colour depends on it, then follow spread, visibility and mouse
 * position. Several crosshairs may be active at once. The shared questions use the tags of the one
 * that started last, while FindAuthoritative ranks all active ones.
 */
namespace VornTPS;

/// <summary>Shows where the camera aims: it spreads with the gun's inaccuracy and takes a colour from what lies under it.</summary>
public class Crosshair : Component
{
    private const float Reach = 1000f;

    private static readonly AppLocal<List<Crosshair>> s_Active = new(() => []);
    private static readonly AppLocal<Crosshair?> s_Instance = new();
    /// <summary>
    /// Shared by all crosshairs: each one that updates overwrites it, so the last to run in a frame
    /// decides.
    /// </summary>
    private static readonly AppLocal<SceneObject?> s_Target = new();

    public float CrosshairSensibility = 6f, CrosshairChangeSpeed = 4f;
    public bool FollowMousePosition, HideOnNoWeaponUsing, HideOnAiming, OnlyShowOnFireMode;

    /// <summary>Several move apart; a single one grows.</summary>
    public Image[] Crosshairs = [];
    public bool ChangeColor = true, FilterPlayer = true;
    public string[] TargetTags = ["Enemy", "Skin", "Vehicle", "Zombie", "Monster", "Destructible", "Shootable", "Player"];
    public string[] NoShootableTags = ["Friend", "Unshootable"];
    public Color NormalColor = Color.White, ShootableColor = Color.Red, NonShootableColor = new(1f, 1f, 1f, 0.3f);

    private VornCameraController? m_Rig;
    private VornCharacterController? m_Player;
    private Image? m_CenterPoint;
    private Vector2[] m_StartPositions = [];
    private float m_StartScale = 1f, m_Spread;

    /// <summary>The one that started last.</summary>
    public static Crosshair? Instance => s_Instance.Value.Live();

    public static SceneObject? ObjectOnCrosshairPoint => s_Target.Value.Live();

    public static bool AimingOnTarget => Instance != null && IsAimingOnShootableObject(ObjectOnCrosshairPoint, Instance.TargetTags);

    public static bool AimingOnFriend => Instance != null && IsAimingOnNonShootableObject(ObjectOnCrosshairPoint, Instance.NoShootableTags);

    /// <summary>
    /// Without a rectangle of its own, the crosshair aims from the middle of the screen.
    /// </summary>
    public Vector2 ScreenPoint => Get<UiRect>()?.Position.XY ?? Screen.Size / 2f;

    private bool IsVisible => Get<Image>() is { Enabled: true } || Array.Exists(Crosshairs, image => image.Enabled);

    /// <summary>Which active crosshair the guns go by: the dynamic one, else the resizeable one, else any that is visible, else any.</summary>
    private int Authority => !IsVisible ? 0 : Name switch { "Crosshair Dynamic" => 3, "Crosshair Resizeable" => 2, _ => 1 };

    /// <summary>
    /// Among equals the one enabled first wins, since MaxBy keeps the first maximum. A hidden one
    /// ranks 0 but is still given when nothing better is active; with none active the result is
    /// null.
    /// </summary>
    public static Crosshair? FindAuthoritative() => s_Active.Value.MaxBy(crosshair => crosshair.Authority);

    /// <summary>
    /// Triggers do not block the view, and anything beyond Reach counts as nothing.
    /// </summary>
    public static SceneObject? GetObjectOnCrosshairPoint(Vector2 screenPoint, Camera camera, LayerMask layers) =>
        Physics.Raycast(camera.ScreenPointToRay(screenPoint), out RayHit hit, Reach, layers, QueryTriggers.Ignore) ? hit.Owner : null;

    public static SceneObject? GetObjectOnCrosshairPoint(Camera camera, LayerMask layers) => GetObjectOnCrosshairPoint(Screen.Size / 2f, camera, layers);

    public static bool IsAimingOnShootableObject(SceneObject? target, string[] tags) => target != null && tags.Contains(target.Tag);

    public static bool IsAimingOnNonShootableObject(SceneObject? target, string[] tags) => IsAimingOnShootableObject(target, tags);

    protected override void OnEnable() => s_Active.Value.Add(this);

    protected override void OnDisable()
    {
        s_Active.Value.Remove(this);
        // Otherwise AimingOnTarget would go on answering for the last object seen. Another active
        // crosshair fills it again in its next frame.
        s_Target.Value = null;
    }

    protected override void OnStart()
    {
        s_Instance.Value = this;
        (m_Rig, m_Player, m_CenterPoint) =
            (SceneObject.FindComponent<VornCameraController>(includeInactive: true), VornGameManager.GetPlayer(), Get<Image>());
        // The resting layout is kept because each frame computes positions from it; adding the
        // spread to the current positions would push the pieces out further and further.
        m_StartPositions = [.. Crosshairs.Select(image => image.UiRect.AnchoredPosition)];
        m_StartScale = Crosshairs.FirstOrDefault()?.Transform.LocalScale.X ?? 1f;
    }

    protected override void OnFrame()
    {
        if (m_Player == null) return;

        UpdateObjectOnCrosshairPoint();
        if (ChangeColor) UpdateCrosshairColor();
        UpdateCrosshair();
        UpdateVisibility(m_Player);
        if (FollowMousePosition) this.UiRect.Position = VornInput.GetMousePosition().XY0;
    }

    protected virtual void UpdateObjectOnCrosshairPoint()
    {
        SceneObject? target = m_Rig?.mCamera is { } camera ? GetObjectOnCrosshairPoint(ScreenPoint, camera, m_Rig.CrosshairRaycastLayerMask) : null;
        // The player's own body counts as nothing under the crosshair; the ray is not carried on
        // to what stands behind it.
        s_Target.Value = FilterPlayer && target != null && target.Transform.IsChildOf(m_Player!.Transform) ? null : target;
    }

    protected virtual void UpdateCrosshairColor()
    {
        // Target tags are tested first, so a tag that is in both lists shows as shootable.
        Color color = IsAimingOnShootableObject(ObjectOnCrosshairPoint, TargetTags) ? ShootableColor
            : IsAimingOnNonShootableObject(ObjectOnCrosshairPoint, NoShootableTags) ? NonShootableColor : NormalColor;
        m_CenterPoint?.Color = color;
        foreach (Image image in Crosshairs) image.Color = color;
    }

    protected virtual void UpdateCrosshair()
    {
        // With a gun in each hand the left one sets the spread; with none the crosshair closes to
        // its resting size.
        float error = (m_Player!.WeaponInUseLeftHand ?? m_Player.WeaponInUseRightHand)?.ShotErrorProbability ?? 0f;
        // With sensibility 6 an error of 0.05 aims for a spread of 6 * 100 * 0.05 = 30, approached
        // gradually.
        m_Spread.EaseTo(CrosshairSensibility * 100f * MathF.Max(0f, error), CrosshairChangeSpeed);
        if (Crosshairs is [var only])
        {
            only.Transform.LocalScale = new Vector3(m_StartScale + CrosshairSensibility * m_Spread);
            return;
        }

        // Each piece moves straight out from the centre: one that rests at (0, 20) stands at (0,
        // 50) when the spread is 30.
        for (int i = 0; i < Crosshairs.Length; i++) Crosshairs[i].UiRect.AnchoredPosition = m_StartPositions[i] + m_StartPositions[i].Normalized * m_Spread;
    }

    private void UpdateVisibility(VornCharacterController player)
    {
        // With no option set the images are left alone, so whatever else switches them keeps its
        // say.
        if (!OnlyShowOnFireMode && !HideOnNoWeaponUsing && !HideOnAiming) return;

        // An empty right hand keeps the crosshair up while aiming, for a character that wields only in its left.
        bool hidesOnAim = HideOnAiming && player.IsAiming && !(HideOnNoWeaponUsing && player.HoldableItemInUseRightHand == null);
        // OnlyShowOnFireMode overrules the other two options and hides the crosshair during aiming
        // even when HideOnAiming is off.
        bool isShown = OnlyShowOnFireMode
            ? player.FiringMode && !player.IsAiming
            : (!HideOnNoWeaponUsing || player.GetWieldingID() != 0) && !hidesOnAim;
        foreach (Image image in Crosshairs) image.Enabled = isShown;
    }
}
