/*
 * Takes an effect from the pool each time the projectile reports that it fired, moves it along
 * every frame, and lets go of it when the projectile is disabled. The effect has no parent, so
 * disabling the projectile does not disable it too.
 */
namespace TowerDefense;

/// <summary>Drags a pooled effect along with its projectile, and leaves it behind to fade when the projectile is gone.</summary>
public class ProjectileEffect : Component
{
    public SceneObject? effectPrefab;

    /// <summary>Defaults to the projectile itself.</summary>
    public Transform? followTransform;

    private SceneObject? m_SpawnedEffect;
    private SelfDestroyTimer? m_DestroyTimer;
    private PoolableEffect? m_Resetter;
    private IProjectile? m_Projectile;

    private Transform Followed => followTransform != null ? followTransform : Transform;

    protected override void OnCreate()
    {
        m_Projectile = Owner.Require<IProjectile>();
        m_Projectile.fired += OnFired;
    }

    protected override void OnDestroy()
    {
        if (m_Projectile != null) m_Projectile.fired -= OnFired;
    }

    protected virtual void OnFired()
    {
        if (effectPrefab == null) return;

        m_SpawnedEffect = Poolable.TryGetPoolable(effectPrefab);
        m_SpawnedEffect.Transform.SetParent(null);
        m_SpawnedEffect.Transform.Position = Followed.Position;
        m_SpawnedEffect.Transform.Rotation = Followed.Rotation;
        // The timer is held off during the flight; OnDisable turns it on when the projectile is
        // gone.
        if (m_SpawnedEffect.TryGet(out m_DestroyTimer)) m_DestroyTimer.Enabled = false;
        if (m_SpawnedEffect.TryGet(out m_Resetter)) m_Resetter.TurnOnAllSystems();
    }

    protected override void OnFrame()
    {
        if (m_SpawnedEffect != null) m_SpawnedEffect.Transform.Position = Followed.Position;
    }

    protected override void OnDisable()
    {
        // Nothing to release if no effect was spawned since the last time. The reference is
        // dropped below so that OnFrame cannot move an effect that has been let go.
        if (m_SpawnedEffect == null) return;

        // With a timer, the effect stops emitting and stays until the timer ends it; without one
        // it goes back to the pool at once.
        if (m_DestroyTimer != null)
        {
            m_DestroyTimer.Enabled = true;
            m_Resetter.Live()?.StopAll();
        }
        else
        {
            Poolable.TryPool(m_SpawnedEffect);
        }
        (m_SpawnedEffect, m_DestroyTimer) = (null, null);
    }
}
