namespace VornTPS;

/// <summary>The image beside it flashes when the player is hurt, and settles to a tint as strong as the health that is missing.</summary>
public sealed class BloodScreen : Component
{
    private static readonly AppLocal<BloodScreen?> s_Instance = new();

    private VornCharacterBrain? m_Player;
    private Image? m_Image;
    private float m_HealthShare = 1f;

    public static BloodScreen? instance => s_Instance.Value.Live();

    public static void PlayerTakingDamaged() => instance?.PlayerHasHited();

    public void PlayerHasHited() => m_Image?.Color = Color.White;

    protected override void OnStart() =>
        (m_Player, m_Image, s_Instance.Value) = (SceneObject.FindWithTag(BattleTags.Player)?.Get<VornCharacterBrain>(), Get<Image>(), this);

    protected override void OnFrame()
    {
        if (m_Player.Live()?.CharacterHealth is not { MaxHealth: > 0f } health) return;

        m_HealthShare.EaseTo(health.Health / health.MaxHealth, 15f);
        float missing = 1f - Maths.Clamp01(m_HealthShare);
        m_Image?.EaseTo(new Color(missing, missing, missing, missing), 5f);
    }
}
