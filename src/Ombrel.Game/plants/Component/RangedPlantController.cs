namespace Ombrel;

/// <summary>What shooters and throwers share: stats from the lower of their two levels, a target finder, an attack sound and a clip's pace.</summary>
public abstract class RangedPlantController : PlantController
{
    public string plantId = "";
    public bool usePlantConfig = true;
    public Animator? plantAnimator;
    public Targetter? targetter;

    /// <summary>Seconds between the finder's searches.</summary>
    public float retargetInterval = 0.05f;

    /// <summary>For a row that gives none.</summary>
    public int defaultDamage = 10;
    public float attackClipLengthFallback = 1f;

    /// <summary>The attack sound: one of the random source's clips, else the clip on the plain source.</summary>
    public RandomAudioSource? attackSfxRandomSource;
    public SoundSource? attackSfxSource;
    public SoundClip? attackSfxClip;
    public bool disableOldDamageSystem = true;

    private float m_DefaultAnimatorSpeed = 1f;
    private float? m_SpeedResetAt;

    public int Damage { get; private set; }

    /// <summary>Attacks per second.</summary>
    public float AttackRate { get; private set; }

    /// <summary>0 until a row gives one.</summary>
    public float AttackRange { get; private set; }

    /// <summary>Of its hits on one enemy that stays in range, leaving out what they leave behind.</summary>
    public virtual float DamagePerSecond => Damage * AttackRate;

    public bool DisableOldDamageSystem { get => disableOldDamageSystem; set => disableOldDamageSystem = value; }

    protected abstract float DefaultRate { get; }

    protected Targetable? LivingTarget => GetTarget() is { isDead: false } target ? target : null;

    /// <summary>It may be dead.</summary>
    public Targetable? GetTarget() => targetter.Live()?.ChooseTarget(Transform.Position);

    protected override void OnCreate() => (Damage, AttackRate) = (defaultDamage, DefaultRate);

    protected override void OnDisable()
    {
        base.OnDisable();
        RestoreAnimatorSpeed();
    }

    protected override void Act()
    {
        if (Time.Now >= m_SpeedResetAt) RestoreAnimatorSpeed();
    }

    protected PlantRow ApplyConfigFromPlantData()
    {
        var row = PlantRow.Find(plantId, Tower, PlantLevelRule.Lower);
        if (row.Data is not { } stats) return row;

        (Damage, AttackRate, AttackRange) = (stats.NormalDamage.Or(defaultDamage), stats.AttackSpeed.Or(DefaultRate), stats.AttackRange);
        return row;
    }

    protected void FindCommonParts()
    {
        (targetter, plantAnimator) = (Part(targetter), Part(plantAnimator));
        (attackSfxRandomSource, attackSfxSource) = (Part(attackSfxRandomSource), Part(attackSfxSource));
        targetter?.FollowNearest(Tower, Alignment, retargetInterval);
    }

    /// <summary>False when there is no sound to play.</summary>
    protected bool TryPlayAttackSfx()
    {
        if (attackSfxRandomSource != null) attackSfxRandomSource.PlayRandomClip();
        else if (attackSfxSource != null && attackSfxClip is not null) attackSfxSource.PlayOneShot(attackSfxClip);
        else return false;
        return true;
    }

    /// <summary>Runs the animator at the attack rate for so long. Attacks that follow without a gap keep the first one's resting speed.</summary>
    protected void PaceAnimator(float seconds)
    {
        if (plantAnimator == null) return;

        if (m_SpeedResetAt is null) m_DefaultAnimatorSpeed = plantAnimator.Speed;
        plantAnimator.Speed = MathF.Max(AttackRate, 0.01f);
        m_SpeedResetAt = Time.Now + seconds;
    }

    protected void RestoreAnimatorSpeed()
    {
        if (m_SpeedResetAt is not null) plantAnimator.Live()?.Speed = m_DefaultAnimatorSpeed;
        m_SpeedResetAt = null;
    }
}
