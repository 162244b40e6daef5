namespace TowerDefense;

/// <summary>What the player defends. It shows when attackers are charging inside its trigger, and when it is hit.</summary>
public class PlayerHomeBase : DamageableBehaviour, ITriggerEnter, ITriggerExit
{
    public ParticleEmitter? chargePfx;
    public RandomAudioSource? chargeSound;
    public ParticleEmitter? attackPfx;
    public RandomAudioSource? attackSound;

    private readonly List<Agent> m_CurrentAgentsInside = [];
    private SceneObject? m_GameUI, m_GameCamera;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<HomeBaseAttacker>() is not { agent.isDead: false } attacker) return;

        m_CurrentAgentsInside.Add(attacker.agent);
        attacker.agent.removed += OnAgentRemoved;
        chargePfx.Live()?.Play();
        chargeSound.Live()?.PlayRandomClip();
    }

    public void OnTriggerExit(Collider other) => RemoveTarget(other.Get<HomeBaseAttacker>()?.agent);

    /// <summary>Brings back the tower view's objects, where the scene has them under these names, and frees the cursor.</summary>
    public void SwitchToGameCamera()
    {
        m_GameUI.Live()?.SetActive(true);
        m_GameCamera.Live()?.SetActive(true);
        // The third-person camera is off, and so not to be found, when the battle starts.
        SceneObject.Find("Camera Controller")?.SetActive(false);
        Cursor.Locked = false;
        Cursor.Visible = true;
    }

    protected override void OnStart()
    {
        configuration.damaged += OnDamaged;
        m_GameUI = SceneObject.Find("Game UI");
        m_GameCamera = SceneObject.Find("GameCamera");
    }

    protected override void OnDestroy() => configuration.damaged -= OnDamaged;

    protected virtual void OnDamaged(HealthChangeInfo info)
    {
        attackPfx.Live()?.Play();
        attackSound.Live()?.PlayRandomClip();
        if (isDead) SwitchToGameCamera();
    }

    private void RemoveTarget(Agent? agent)
    {
        if (agent is null) return;

        m_CurrentAgentsInside.Remove(agent);
        if (m_CurrentAgentsInside.Count == 0) chargePfx.Live()?.Stop();
    }

    private void OnAgentRemoved(DamageableBehaviour agent)
    {
        agent.removed -= OnAgentRemoved;
        RemoveTarget(agent as Agent);
    }
}
