/*
 * Publishes the player and the touch-control state through static properties, so that other code
 * needs no reference to this component. GetPlayer searches by tag only while no live player is
 * stored, and OnStart stores what it finds.
 */
namespace VornTPS;

/// <summary>Knows the scene's player and whether the touch controls are in use.</summary>
[StepOrder(-30)]
public sealed class VornGameManager : Component
{
    private static readonly AppLocal<VornGameManager?> s_Instance = new();
    private static readonly AppLocal<VornCharacterController?> s_Player = new();
    private static readonly AppLocal<bool> s_IsMobileControls = new();

    public bool SimulateMobileDevice;
    public Signal OnUseMobileControls = new();

    public static VornGameManager? Instance => s_Instance.Value.Live();

    public static bool IsMobileControls => s_IsMobileControls.Value;

    public static VornCharacterController? PlayerController { get => s_Player.Value.Live(); set => s_Player.Value = value; }

    public static VornCharacterController? GetPlayer() => PlayerController ?? SceneObject.FindWithTag(BattleTags.Player)?.Get<VornCharacterController>();

    protected override void OnCreate()
    {
        s_Instance.Value = this;
        SimulateMobileDevice = Application.Current.Settings.IsHandheld;
        if (SimulateMobileDevice) OnUseMobileControls.Invoke();
    }

    protected override void OnStart() => s_Player.Value = GetPlayer();

    /// <summary>
    /// Copied every frame, so SimulateMobileDevice can be switched while the game runs.
    /// </summary>
    protected override void OnFrame() => s_IsMobileControls.Value = SimulateMobileDevice;
}
