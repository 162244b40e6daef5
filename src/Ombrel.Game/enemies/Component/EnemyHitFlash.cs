namespace Ombrel;

/// <summary>Flashes an enemy, all but its health bar, whenever it is hit.</summary>
public sealed class EnemyHitFlash : Component, IPoolableLifecycle
{
    public Color flashColor = Color.White;

    /// <summary>Seconds for all <see cref="flashTimes"/> flashes; each is lit for the first half of its share.</summary>
    public float flashDuration = 0.1f;
    public int flashTimes = 1;

    /// <summary>Flash by adding light; otherwise by painting over the figure.</summary>
    public bool useEmission = true;

    /// <summary>From 0 to 1: how far the look moves towards <see cref="flashColor"/>.</summary>
    public float flashBrightness = 0.4f;

    /// <summary>Lighter hits do not flash, so that the ticks of a poison need not strobe.</summary>
    public float minimumDamage;

    private DamageableBehaviour? m_Damageable;
    private MaterialState[] m_MaterialStates = [];
    private Routine? m_Flash;

    private readonly record struct MaterialState(Renderer Renderer, Color EmissionColor);

    public void OnHit(HitInfo info)
    {
        if (info.healthChangeInfo.absHealthDifference >= minimumDamage) StartFlash();
    }

    public void TriggerFlash() => StartFlash();

    /// <summary>Starts from the beginning, also during a flash.</summary>
    public void StartFlash()
    {
        if (m_MaterialStates.Length == 0 || !Owner.ActiveInHierarchy) return;

        if (m_Flash != null) StopRoutine(m_Flash);
        m_Flash = StartRoutine(Flash());
    }

    public void OnGetFromPool() => Reset();

    public void OnReturnToPool() => Reset();

    protected override void OnCreate()
    {
        m_Damageable = GetInChildren<DamageableBehaviour>();
        if (m_Damageable == null) Log.Warning($"[EnemyHitFlash] {Name} 找不到 DamageableBehaviour，受击闪烁将不会生效。");
        m_MaterialStates = Array.ConvertAll(EnemyParts.BodyRenderers(Owner), renderer => new MaterialState(renderer, renderer.Emission));
    }

    protected override void OnEnable()
    {
        m_Damageable?.hit += OnHit;
        Reset();
    }

    protected override void OnDisable()
    {
        m_Damageable?.hit -= OnHit;
        Reset();
    }

    private void Reset()
    {
        if (m_Flash != null) StopRoutine(m_Flash);
        m_Flash = null;
        Show(0f);
    }

    private IEnumerator<Wait> Flash()
    {
        flashTimes = Math.Max(flashTimes, 1);
        float half = flashDuration / flashTimes / 2f;
        for (int i = 0; i < flashTimes; i++)
        {
            Show(Maths.Clamp01(flashBrightness));
            yield return Wait.Seconds(half);
            Show(0f);
            yield return Wait.Seconds(half);
        }
        m_Flash = null;
    }

    private void Show(float strength)
    {
        foreach ((Renderer renderer, Color emission) in m_MaterialStates)
        {
            if (useEmission) renderer.Emission = Color.Lerp(emission, flashColor, strength);
            else renderer.Flash = flashColor.WithAlpha(strength);
        }
    }
}
