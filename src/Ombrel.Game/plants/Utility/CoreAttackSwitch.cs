namespace Ombrel;

/// <summary>
/// Keeps a tower's stock attack components off, so that only its plant attacks. The core enables them again whenever the battle's
/// state changes, so <see cref="HoldOff"/> runs each frame; they are searched for only once for each level.
/// </summary>
public sealed class CoreAttackSwitch
{
    private readonly List<AttackAffector> m_Attacks = [];
    private readonly List<Launcher> m_Launchers = [];

    public int AttackCount => m_Attacks.Count;

    public void Collect(SceneObject? root, bool ballisticToo = false)
    {
        m_Attacks.Clear();
        m_Launchers.Clear();
        root?.CollectInChildren(m_Attacks, includeInactive: true);
        root?.CollectInChildren(m_Launchers, includeInactive: true);
        m_Launchers.RemoveAll(launcher => launcher is not HitscanLauncher && !(ballisticToo && launcher is BallisticLauncher));
    }

    public void HoldOff()
    {
        foreach (AttackAffector attack in m_Attacks)
        {
            if (attack == null || attack is { Enabled: false, fireRate: <= 0f, projectile: null }) continue;

            attack.StopAllRoutines();
            (attack.Enabled, attack.projectile, attack.fireRate) = (false, null, 0f);
        }
        foreach (Launcher launcher in m_Launchers)
        {
            if (launcher.Enabled && launcher != null) launcher.Enabled = false;
        }
    }
}
