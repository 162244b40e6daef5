/*
 * Runs a melee plant as a loop of two states, seeking and chewing. Act looks for a target through
 * the Targetter, and TryBite starts the animation and the chew timer together; the bite clip's
 * signal then reaches OnAttackAnimationHit, which damages the target stored in m_CurrentTarget.
 * Chew counts the timer down, forgets the target and frees the plant to seek again. Refresh finds
 * the parts first and then applies the row's range, damage and chew time, because the finder also
 * needs the range.
 */
namespace Ombrel;

/// <summary>Swallows an enemy within reach, armour and all, and then chews. The chew time runs from the start of the bite.</summary>
public sealed class ChomperAttackController : PlantController
{
    private const string Tag = "[ChomperAttackController]";

    public string plantId = "plant_chomper";
    public bool usePlantConfig = true;

    /// <summary>For a row that gives none. Damage counts only without <see cref="instantKill"/>.</summary>
    public float defaultAttackDamage = 100f;
    public float defaultChewDuration = 10f;

    /// <summary>From the plant's foot to the enemy's aim point; the row's range replaces it.</summary>
    public float attackRange = 2.2f;
    public string idleTriggerName = "Idle";

    /// <summary>A bite takes the enemy's present health times <see cref="overkillMultiplier"/>.</summary>
    public bool instantKill = true;
    public float overkillMultiplier = 1.1f;

    private Targetter? m_Targetter;
    private Animator? m_ChomperAnimator;
    private Targetable? m_CurrentTarget;
    private float m_ConfiguredDamage, m_AttackTimer;

    /// <summary>Seconds.</summary>
    public float ChewDuration { get; private set; }

    public bool IsChewing { get; private set; }

    protected override bool SpawnsMissingLevel => false;

    /// <summary>The bite. It passes armour by, and still lands if the plant has died since it began.</summary>
    public void OnAttackAnimationHit()
    {
        if (m_CurrentTarget.Live() is not { isDead: false } target) return;

        float distance = DistanceTo(target);
        // Measured again because the enemy may have moved since TryBite. A miss leaves IsChewing
        // set, so the plant still waits out the whole chew time.
        if (distance > attackRange)
        {
            Note($"{Tag} 攻击关键帧时目标已超出攻击范围: {distance:F2} > {attackRange:F2}");
            return;
        }

        // Hidden before the damage, so its listeners, renderers and animators are already off when
        // TakeDamage runs.
        if (instantKill) PerformSilentSwallow(target);
        // An enemy with 200 health left takes 220 at the multiplier of 1.1.
        float damage = instantKill ? target.configuration.currentHealth * overkillMultiplier : m_ConfiguredDamage;
        target.TakeDamage(damage, target.position, Alignment);
        Note($"{Tag} 造成近战伤害: target={target.Name}, damage={damage:F1}, instantKill={instantKill}");
        Note($"{Tag} 进入咀嚼阶段，持续时间={ChewDuration:F2}");
    }

    public void OnAttackAnimationSound() => Get<RandomAudioSource>()?.PlayRandomClip();

    /// <summary>
    /// These stand until a row replaces them, and for good when usePlantConfig is off.
    /// </summary>
    protected override void OnCreate() => (ChewDuration, m_ConfiguredDamage) = (defaultChewDuration, defaultAttackDamage);

    protected override void OnInitialized()
    {
        if (!enableDebugLog) return;

        if (Tower is null) Log.Warning($"{Tag} 未找到 Tower 组件，攻击对齐阵营可能不正确");
        if (Body is not null) Log.Info($"{Tag} 已订阅塔的死亡事件(DamageableBehaviour.died)");
        if (m_Targetter is null) Log.Warning($"{Tag} 未找到 Targetter，食人花将无法自动锁定目标");
        if (m_ChomperAnimator is null) Log.Warning($"{Tag} 未找到 Chompers Animator，无法触发攻击动画");
        Log.Info($"{Tag} 初始化完成: plantId={plantId}, damage={m_ConfiguredDamage}, cooldown={ChewDuration}, range={attackRange}");
    }

    protected override void Refresh()
    {
        // Taken before Part replaces the fields, since afterwards a lost part could no longer be
        // told from a kept one.
        bool lostFinder = m_Targetter is not null && !IsCurrent(m_Targetter), lostAnimator = m_ChomperAnimator is not null && !IsCurrent(m_ChomperAnimator);
        (m_Targetter, m_ChomperAnimator) = (Part(m_Targetter), Part(m_ChomperAnimator));
        if (lostFinder && m_Targetter is not null) Note($"{Tag} 运行时重新获取到 Targetter");
        if (lostAnimator && m_ChomperAnimator is not null) Note($"{Tag} 运行时重新获取到 Chompers Animator");
        if (usePlantConfig) ApplyConfigFromPlantData();

        CoreAttack.Collect(Owner);
        CoreAttack.HoldOff();
        if (CoreAttack.AttackCount > 0) Note($"{Tag} 在当前塔下禁用 {CoreAttack.AttackCount} 个 AttackAffector（旧机枪子弹逻辑）");
    }

    protected override void Act()
    {
        // No search runs while chewing. FindMissingParts has returned true before either field is
        // used, which is what the two null-forgiving marks rely on.
        if (IsChewing) Chew();
        else if (FindMissingParts() && m_Targetter!.ChooseTarget(Transform.Position) is { isDead: false } target) TryBite(m_ChomperAnimator!, target);
    }

    /// <summary>
    /// m_CurrentTarget is left in place, which lets a bite under way still land.
    /// </summary>
    protected override void Die()
    {
        m_ChomperAnimator.Live()?.SetTrigger("Die");
        Note($"{Tag} 收到塔死亡事件，触发 Die 动画");
    }

    /// <summary>A finder or an animator that was not there at the start may have come since.</summary>
    private bool FindMissingParts()
    {
        if (m_Targetter.Live() is null && (m_Targetter = Part<Targetter>(null)) is not null) Note($"{Tag} 运行时重新获取到 Targetter");
        if (m_ChomperAnimator.Live() is null && (m_ChomperAnimator = Part<Animator>(null)) is not null)
        {
            Note($"{Tag} 运行时重新获取到 Chompers Animator");
        }
        return m_Targetter != null && m_ChomperAnimator != null;
    }

    private void TryBite(Animator animator, Targetable target)
    {
        float distance = DistanceTo(target);
        if (distance > attackRange) return;

        (m_CurrentTarget, IsChewing, m_AttackTimer) = (target, true, ChewDuration);
        // An idle trigger still pending from the last chew could pull the animator out of the
        // bite.
        animator.ResetTrigger(idleTriggerName);
        animator.SetTrigger("Attack");
        Note($"{Tag} 触发攻击动画，目标={target.Name}, 距离={distance:F2}, 冷却={ChewDuration:F2}");
    }

    private void Chew()
    {
        // The timer started with the bite, so the clip's hit must come within ChewDuration; after
        // that m_CurrentTarget is null and the hit does nothing.
        if ((m_AttackTimer -= Time.Delta) > 0f) return;

        (m_CurrentTarget, IsChewing) = (null, false);
        m_ChomperAnimator.Live()?.SetTrigger(idleTriggerName);
        Note($"{Tag} 咀嚼结束，回到Idle，允许下一次攻击，chewTime={ChewDuration:F2}");
    }

    private void PerformSilentSwallow(Targetable target)
    {
        target.Owner.GetOrAdd<SwallowedEnemy>().Hide();
        Note($"{Tag} 静默吞咽目标: {target.Name}");
    }

    private void ApplyConfigFromPlantData()
    {
        var row = PlantRow.Find(plantId, Tower, PlantLevelRule.Higher);
        if (enableDebugLog) row.Explain(Tag, plantId);
        // Without a row, range, damage and chew time keep their present values.
        if (row.Data is not { } stats) return;

        m_Targetter?.SetRadius(stats.AttackRange);
        attackRange = stats.AttackRange.Or(attackRange);
        // The test keeps a speed of 0 from PeriodOf and takes defaultChewDuration instead. A
        // change during a chew counts from the next bite, because the running timer was already
        // loaded.
        ChewDuration = stats.AttackSpeed > 0f ? PlantRow.PeriodOf(stats.AttackSpeed) : defaultChewDuration;
        m_ConfiguredDamage = stats.NormalDamage > 0 ? stats.NormalDamage : defaultAttackDamage;
        Note($"{Tag} 从 PlantUpgradeData 应用攻击配置: PlantId={plantId}, Level={row.Level}, "
            + $"Damage={m_ConfiguredDamage}, AttackSpeed={stats.AttackSpeed}, Cooldown={ChewDuration}");
    }

    private float DistanceTo(Targetable target) => Vector3.Distance(Transform.Position, target.position);
}
