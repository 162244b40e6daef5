namespace Ombrel;

/// <summary>Sits beside an enemy's animator and makes the figure act what its agent does: walk, stand, flinch, groan, die or get in.</summary>
public sealed class EnemyFigure : Component
{
    public const string MovingParameter = "Moving";
    public const string PaceParameter = "Pace";
    public const string FlinchTrigger = "Flinch";
    public const string VanishTrigger = "Vanish";

    /// <summary>Hits lighter than this, such as the ticks of a poison, get no reaction.</summary>
    public const float NoticeableDamage = 4f;

    /// <summary>Seconds between two cries of pain.</summary>
    private const float CryInterval = 0.9f;

    /// <summary>The speed at which the walk's feet keep to the ground, in units per second.</summary>
    public float strideSpeed = 1.5f;

    /// <summary>Seconds from one groan to the next.</summary>
    public Between groanInterval = (9f, 30f);

    /// <summary>Pooled effects: at the kill, where the body hits the ground, and where it disappears.</summary>
    public SceneObject? killEffect, dustEffect, vanishEffect;

    /// <summary>The bone at which the effects appear.</summary>
    public Transform? chest;

    private Agent? m_Agent;
    private Animator m_Animator = null!;
    private AnimationSoundPlayer? m_Voice;
    private BuffEffectHandler? m_Buffs;
    private float m_NextGroanTime, m_NextCryTime;
    private bool m_WasKilled;

    private Vector3 ChestPosition => (chest ?? Transform).Position;

    /// <summary>For animation events.</summary>
    public void ShowDust() => EnemyParts.ShowEffect(dustEffect, ChestPosition.WithY(Transform.Position.Y + 0.1f));

    /// <inheritdoc cref="ShowDust"/>
    public void ShowVanish() => EnemyParts.ShowEffect(vanishEffect, ChestPosition);

    public void Flinch() => m_Animator.SetTrigger(FlinchTrigger);

    protected override void OnCreate()
    {
        (m_Agent, m_Animator, m_Voice) = (GetInParent<Agent>(), Owner.Require<Animator>(), Get<AnimationSoundPlayer>());
        if (m_Agent is null) return;

        m_Agent.hit += OnHit;
        m_Agent.died += OnDied;
        m_Agent.removed += OnRemoved;
        m_Agent.destinationReached += OnDestinationReached;
    }

    protected override void OnEnable() => (m_WasKilled, m_NextGroanTime) = (false, Time.Now + Rng.Value * groanInterval.Min);

    protected override void OnFrame()
    {
        if (m_Agent is not { isDead: false, IsHeld: false } agent) return;

        NavAgent legs = agent.navMeshNavMeshAgent;
        // Kept once found: searching the agent's many components every frame was a visible share of a crowded battle.
        if (m_Buffs is not { IsDestroyed: false }) m_Buffs = agent.Get<BuffEffectHandler>();
        float speed = agent.originalMovementSpeed * (m_Buffs?.FreezeFactor ?? 1f);
        m_Animator.SetBool(MovingParameter, legs.HasPath && !legs.IsStopped);
        m_Animator.SetFloat(PaceParameter, speed / strideSpeed);
        if (Time.Now < m_NextGroanTime || m_Voice is null) return;

        m_NextGroanTime = Time.Now + groanInterval.At(Rng.Value);
        m_Voice.PlaySound(Rng.Range(0, m_Voice.sounds.Length));
    }

    private void OnHit(HitInfo info)
    {
        if (m_Agent!.isDead || info.healthChangeInfo.absHealthDifference < NoticeableDamage) return;

        Flinch();
        if (Time.Now < m_NextCryTime) return;

        m_NextCryTime = Time.Now + CryInterval;
        m_Voice?.PlayHitSound();
    }

    private void OnDied(DamageableBehaviour agent)
    {
        m_WasKilled = true;
        EnemyParts.ShowEffect(killEffect, ChestPosition + Vector3.Up * 0.5f);
    }

    private void OnDestinationReached(Node homeBase) => m_Animator.SetTrigger("attack2");

    private void OnRemoved(DamageableBehaviour agent)
    {
        if (!m_WasKilled) m_Animator.SetTrigger(VanishTrigger);

        // A body on its way out stops no shot and nobody. The pool switches the colliders on again.
        foreach (Collider collider in agent.GetAllInChildren<Collider>()) collider.Enabled = false;
    }
}
