namespace Core;

/// <summary>A pooled particle effect that stays silent until it is switched on, so that it draws nothing on its way from the pool.</summary>
public class PoolableEffect : Poolable
{
    private ParticleEmitter[] m_Systems = [];
    private Trail[] m_Trails = [];
    private bool m_EffectsEnabled;

    public void TurnOnAllSystems() => SwitchSystems(true);

    public void TurnOffAllSystems() => SwitchSystems(false);

    /// <summary>Stops emitting; the particles in the air play out.</summary>
    public void StopAll()
    {
        foreach (ParticleEmitter system in m_Systems) system.Stop();
    }

    public override void Repool()
    {
        base.Repool();
        TurnOffAllSystems();
    }

    protected override void OnCreate()
    {
        m_EffectsEnabled = true;
        m_Systems = [.. GetAllInChildren<ParticleEmitter>().Where(system => system.Emitting)];
        m_Trails = [.. GetAllInChildren<Trail>().Where(trail => trail.Enabled)];
        TurnOffAllSystems();
    }

    private void SwitchSystems(bool on)
    {
        if (m_EffectsEnabled == on) return;

        m_EffectsEnabled = on;
        foreach (ParticleEmitter system in m_Systems)
        {
            system.Clear();
            system.Emitting = on;
        }
        foreach (Trail trail in m_Trails)
        {
            trail.Clear();
            trail.Enabled = on;
        }
    }
}
