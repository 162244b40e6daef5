namespace TowerDefense;

/// <summary>What a burn and a stagnation share: a clock that steps once a frame, particles on the enemy, and floating text.</summary>
public abstract class LastingEffect : Component, IPoolableLifecycle
{
    private const float FadeSeconds = 2f;

    protected Targetable m_TargetAgent = null!;
    protected float m_ElapsedTime;

    private Routine? m_Routine;
    private SceneObject? m_Visual;

    protected abstract float Duration { get; }

    /// <summary>1 at the start, 0 at the end.</summary>
    protected float Intensity => 1f - m_ElapsedTime / Duration;

    protected bool IsTargetGone => m_TargetAgent == null || m_TargetAgent.isDead;

    public float GetRemainingTime() => MathF.Max(0f, Duration - m_ElapsedTime);

    public void OnGetFromPool()
    {
    }

    public void OnReturnToPool() => End();

    /// <summary>One frame of the effect. It may end the effect.</summary>
    protected abstract void Step();

    /// <summary>Removes the effect from its enemy.</summary>
    protected abstract void End();

    protected void RestartClock()
    {
        StopClock();
        m_ElapsedTime = 0f;
        if (Duration > 0f && Owner.ActiveInHierarchy) m_Routine = StartRoutine(Run());
        else End();
    }

    /// <summary>Hangs a copy of the template on the enemy; true when that has particles to play.</summary>
    protected bool ShowParticles(SceneObject? template)
    {
        if (template == null) return false;

        m_Visual = template.Clone(Transform);
        m_Visual.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        if (!m_Visual.TryGet(out ParticleEmitter? particles)) return false;

        particles.Play();
        return true;
    }

    protected DamageText? SpawnText(SceneObject? template, float height) =>
        template?.Clone(Transform.Position + Vector3.Up * height, Quaternion.Identity).Get<DamageText>();

    protected override void OnDestroy()
    {
        StopClock();
        if (m_Visual == null) return;

        // The last particles get time to fade; the stopped emitter must not start again with its pooled enemy.
        foreach (ParticleEmitter particles in m_Visual.GetAllInChildren<ParticleEmitter>())
        {
            particles.PlayOnEnable = false;
            particles.Stop();
        }
        m_Visual.Destroy(FadeSeconds);
    }

    private void StopClock()
    {
        if (m_Routine != null) StopRoutine(m_Routine);
        m_Routine = null;
    }

    private IEnumerator<Wait> Run()
    {
        while (m_ElapsedTime < Duration)
        {
            yield return Wait.Frame;
            m_ElapsedTime += Time.Delta;
            Step();
            if (this == null) yield break;
        }
        End();
    }
}
