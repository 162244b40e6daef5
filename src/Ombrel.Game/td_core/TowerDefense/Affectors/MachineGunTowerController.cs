/*
 * Sits between buttons and an AttackAffector, turning level, step, multiply and reset requests
 * into a fire rate. InitializeController runs at start: it looks up the affector, records its rate
 * for later resets, then applies initialFireRate. Without an affector no request changes a rate.
 * Absolute rates pass through SetFireRateDirectly and its clamp, while doubling and halving go
 * straight to MultiplyFireRate.
 */
namespace TowerDefense;

/// <summary>Tunes the fire rate of a tower's attack; its operations are meant to be wired to buttons. Rates are shots per second.</summary>
public class MachineGunTowerController : Component
{
    private const int UsualLevel = 3;
    private const int HighestLevel = 10;
    private const float GainPerLevel = 0.3f;

    public Tower? machineGunTower;
    public bool autoFindAttackerAffector = true;
    public float maxFireRate = 15f;
    public float minFireRate = 0.5f;
    public float fireRateStep = 1f;
    public bool showDebugLogs = true;

    private AttackAffector? m_AttackAffector;
    /// <summary>
    /// The affector's own rate from before initialFireRate replaced it. ResetFireRate returns to
    /// this value, not to initialFireRate.
    /// </summary>
    private float m_OriginalFireRate;

    /// <summary>Applied at the start, and again when it is changed later.</summary>
    public float initialFireRate
    {
        get;
        set
        {
            field = value;
            // Until the affector is found the value is only stored, and InitializeController
            // applies it later. The tolerance skips a rate that is practically in force already.
            if (m_AttackAffector != null && MathF.Abs(value - m_AttackAffector.fireRate) > 0.01f) SetFireRateDirectly(value);
        }
    } = 3f;

    public float currentFireRate => m_AttackAffector != null ? m_AttackAffector.fireRate : initialFireRate;

    public int fireRateLevel { get; private set; } = UsualLevel;

    /// <summary>
    /// Gives 0 when there is no affector, where currentFireRate falls back to initialFireRate.
    /// </summary>
    public float GetCurrentFireRate() => m_AttackAffector != null ? m_AttackAffector.fireRate : 0f;

    public void InitializeController()
    {
        if (autoFindAttackerAffector) m_AttackAffector = Get<AttackAffector>() ?? machineGunTower.Live()?.Get<AttackAffector>();
        if (m_AttackAffector == null)
        {
            Log.Error("[MachineGunTowerController] 找不到AttackAffector组件！");
            return;
        }

        // Has to be read before the next line overwrites the affector's rate.
        m_OriginalFireRate = m_AttackAffector.fireRate;
        SetFireRateDirectly(initialFireRate);
        if (showDebugLogs) Log.Info($"[MachineGunTowerController] 初始化完成，原始攻击速度: {m_OriginalFireRate}, 设置攻击速度: {initialFireRate}");
    }

    /// <summary>Clamped to the allowed range.</summary>
    public void SetFireRateDirectly(float fireRate)
    {
        if (m_AttackAffector == null) Log.Error("[MachineGunTowerController] m_AttackAffector为空！");
        else m_AttackAffector.SetFireRate(Clamp(fireRate));
    }

    public void SetFireRateLevel(int level)
    {
        fireRateLevel = Math.Clamp(level, 0, HighestLevel);
        // Levels add linearly to initialFireRate. With the defaults, level 0 gives 3, level 3
        // gives 3 * 1.9 = 5.7 and level 10 gives 3 * 4 = 12. Clamping here as well makes the
        // report show the rate that is applied.
        float rate = Clamp(initialFireRate * (1f + GainPerLevel * fireRateLevel));
        SetFireRateDirectly(rate);
        Report($"设置攻击速度级别为: {fireRateLevel}, 目标攻击速度", rate);
    }

    public void IncreaseFireRate() => Request(currentFireRate + fireRateStep, "增加攻击速度按钮被点击，当前速度");

    public void DecreaseFireRate() => Request(currentFireRate - fireRateStep, "减少攻击速度按钮被点击，当前速度");

    /// <summary>Doubling and halving may leave the allowed range.</summary>
    public void DoubleFireRate() => Multiply(2f, "攻击速度翻倍，当前速度");

    public void HalfFireRate() => Multiply(0.5f, "攻击速度减半，当前速度");

    public void ResetFireRate()
    {
        if (m_AttackAffector != null) fireRateLevel = UsualLevel;
        Request(m_OriginalFireRate, "重置攻击速度为原始值");
    }

    public void TestIncreaseFireRate() => IncreaseFireRate();
    public void TestDecreaseFireRate() => DecreaseFireRate();
    public void TestDoubleFireRate() => DoubleFireRate();
    public void TestHalfFireRate() => HalfFireRate();
    public void TestResetFireRate() => ResetFireRate();
    /// <summary>
    /// With the default maxFireRate the clamp turns 20 into 15.
    /// </summary>
    public void TestUltraHighFireRate() => SetFireRateDirectly(20f);

    protected override void OnStart() => InitializeController();

    /// <summary>
    /// The lower limit is applied last, so minFireRate wins if the two limits are ever crossed.
    /// </summary>
    private float Clamp(float rate) => MathF.Max(minFireRate, MathF.Min(rate, maxFireRate));

    private void Request(float rate, string what)
    {
        if (m_AttackAffector == null) return;

        SetFireRateDirectly(rate);
        Report(what, rate);
    }

    private void Multiply(float multiplier, string what)
    {
        if (m_AttackAffector == null) return;

        m_AttackAffector.MultiplyFireRate(multiplier);
        // The product is worked out inside the affector, so the rate is read back for the report.
        Report(what, currentFireRate);
    }

    private void Report(string what, float rate)
    {
        if (showDebugLogs) Log.Info($"[MachineGunTowerController] {what}: {rate:F2} 次/秒");
    }
}
