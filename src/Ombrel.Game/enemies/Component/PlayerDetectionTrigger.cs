/*
 * Holds the enemy on a player in its trigger sphere by means of two countdowns. Entering the
 * sphere sets the agent's target and starts the lock timer; the agent's damage event refills that
 * timer. When it runs out, the agent is sent back towards its home base and the give-up cooldown
 * starts, after which a player still in range is targeted again. Leaving the sphere ends the lock
 * but lets a running cooldown finish, while disabling this component or removing the agent clears
 * both.
 */
namespace Ombrel;

/// <summary>
/// Turns its enemy on a player who comes near, for as long as the enemy keeps landing hits; when it does not, it gives up for a while.
/// </summary>
public sealed class PlayerDetectionTrigger : Component, ITriggerEnter, ITriggerExit
{
    public float detectionRadius = 1f;

    /// <summary>Seconds without a hit until the enemy gives up, and seconds until it tries again.</summary>
    public float lockDuration = 3f;
    public float giveUpCooldownDuration = 5f;

    /// <summary>Shown while the enemy has given up.</summary>
    public SceneObject? displayObjectForGiveUp;

    private AttackingAgent? m_AttackingAgent;
    private SceneObject? m_PlayerInRange;
    /// <summary>
    /// Both hold seconds remaining, and each counts down only in its own branch of OnFrame.
    /// </summary>
    private float m_LockTimer, m_GiveUpTimer;
    private bool m_IsLockingPlayer, m_IsInGiveUpCooldown;

    public void OnTriggerEnter(Collider other)
    {
        // A second collider of the same player is ignored, so it cannot restart the lock.
        if (!IsPlayer(other.Owner) || other.Owner == m_PlayerInRange) return;

        m_PlayerInRange = other.Owner;
        // During the cooldown the player is only remembered; OnFrame picks them up when it ends.
        if (!m_IsInGiveUpCooldown) SwitchTargetToPlayer(other.Owner);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!ReferenceEquals(other.Owner, m_PlayerInRange)) return;

        (m_PlayerInRange, m_IsLockingPlayer) = (null, false);
        m_AttackingAgent?.FallbackToHomeBaseIfTargetIs(other.Owner);
    }

    /// <summary>Nothing for an agent that is dead, or switched off as in flight.</summary>
    public void SwitchTargetToPlayer(SceneObject? player)
    {
        if (m_AttackingAgent is not { Enabled: true, isDead: false } || player == null) return;

        // A Tower on the player itself is used first. Otherwise the player is given one, but only
        // if a PlayerDamageable is found in its hierarchy; with neither, no lock starts and no
        // timer runs.
        Tower? target = player.Get<Tower>() ?? (player.GetInChildren<PlayerDamageable>() != null ? AttackingAgent.AddPlayerAsTowerSafely(player) : null);
        if (target is null) return;

        m_AttackingAgent.SetTarget(target);
        (m_IsLockingPlayer, m_LockTimer) = (true, lockDuration);
    }

    public void OnPlayerHitByThisEnemy()
    {
        // Refills the timer rather than adding to it: with a lockDuration of 3, a hit at 0.5
        // seconds left makes it 3, not 3.5.
        if (m_IsLockingPlayer && m_PlayerInRange != null) m_LockTimer = lockDuration;
    }

    protected override void OnStart()
    {
        m_AttackingAgent = GetInParent<AttackingAgent>();
        if (m_AttackingAgent == null)
        {
            Log.Warning($"[PlayerDetectionTrigger] 未找到AttackingAgent组件，在父对象: {Transform.Parent?.Name}");
            Enabled = false;
            return;
        }

        m_AttackingAgent.onPlayerDamagedByThisAgent += OnPlayerHitByThisEnemy;
        m_AttackingAgent.removed += OnAgentRemoved;
        SphereCollider sphere = Get<SphereCollider>() ?? Owner.Add<SphereCollider>(added => added.IsTrigger = true);
        (sphere.IsTrigger, sphere.Radius, sphere.Center) = (true, detectionRadius, Vector3.Zero);
        // A negative index means the layer does not exist and must add no bit: C# masks the shift
        // count, so 1 << -1 would select layer 31.
        int playerLayer = Layers.NameToLayer("Player");
        (sphere.IncludeLayers, sphere.ExcludeLayers) = ((1 << BattleLayers.PlacementGhosts) | (playerLayer >= 0 ? 1 << playerLayer : 0), 0);
        ShowGiveUp(false);
    }

    protected override void OnFrame()
    {
        if (m_IsLockingPlayer)
        {
            m_LockTimer -= Time.Delta;
            if (m_LockTimer <= 0f) GiveUp();
        }
        else if (m_IsInGiveUpCooldown)
        {
            m_GiveUpTimer -= Time.Delta;
            if (m_GiveUpTimer > 0f) return;

            // The cooldown is cleared even if the player has left, in which case the next call
            // gets null and does nothing.
            ShowGiveUp(false);
            SwitchTargetToPlayer(m_PlayerInRange);
        }
    }

    protected override void OnDisable() => Forget();

    protected override void OnDestroy()
    {
        // Without an agent OnStart returned before subscribing, so there is nothing to undo.
        if (m_AttackingAgent is null) return;

        m_AttackingAgent.onPlayerDamagedByThisAgent -= OnPlayerHitByThisEnemy;
        m_AttackingAgent.removed -= OnAgentRemoved;
    }

    private static bool IsPlayer(SceneObject other) => other.Tag == BattleTags.Player || other.Layer == BattleLayers.PlacementGhosts;

    private void OnAgentRemoved(DamageableBehaviour agent) => Forget();

    private void Forget()
    {
        (m_PlayerInRange, m_IsLockingPlayer) = (null, false);
        ShowGiveUp(false);
    }

    private void GiveUp()
    {
        (m_IsLockingPlayer, m_GiveUpTimer) = (false, giveUpCooldownDuration);
        // The player stays remembered here, which is what lets OnFrame target them again after the
        // cooldown.
        if (m_PlayerInRange != null) m_AttackingAgent?.FallbackToHomeBaseIfTargetIs(m_PlayerInRange);
        ShowGiveUp(true);
    }

    private void ShowGiveUp(bool givenUp)
    {
        m_IsInGiveUpCooldown = givenUp;
        displayObjectForGiveUp.Live()?.SetActive(givenUp);
    }
}
