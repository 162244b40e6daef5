/*
 * Follows the damage events of the home bases and rewrites the total after a hit. Subscribing
 * waits a frame or two after start or enable, to give the level manager time to exist. The list of
 * followed bases lets a rerun or the destruction undo what was subscribed.
 */
using System.Globalization;

namespace TowerDefense;

/// <summary>Shows the health left in all home bases together.</summary>
public class PlayerBaseHealth : Component
{
    public Label? display;

    private readonly List<Damageable> m_SubscribedBases = [];

    public void ForceUpdateDisplay()
    {
        if (display != null && LevelManager.instance is { } hub) display.Text = hub.GetAllHomeBasesHealth().ToString(CultureInfo.InvariantCulture);
    }

    public virtual void OnBaseDamaged(HealthChangeInfo info)
    {
        // Without a label there is nothing to update, so the next hit ends the subscriptions.
        if (display != null) ForceUpdateDisplay();
        else Unsubscribe();
    }

    protected override void OnStart() => StartRoutine(SubscribeSoon());

    protected override void OnEnable() => StartRoutine(SubscribeSoon());

    protected override void OnDestroy() => Unsubscribe();

    private IEnumerator<Wait> SubscribeSoon()
    {
        yield return Wait.Frame;
        if (!LevelManager.instanceExists) yield return Wait.Frame;

        // OnStart and OnEnable both start this routine, so earlier handlers must go first, or one
        // hit would call the handler twice.
        Unsubscribe();
        foreach (PlayerHomeBase? homeBase in LevelManager.instance?.homeBases ?? [])
        {
            if (homeBase == null) continue;

            homeBase.configuration.damaged += OnBaseDamaged;
            m_SubscribedBases.Add(homeBase.configuration);
        }
        ForceUpdateDisplay();
    }

    private void Unsubscribe()
    {
        foreach (Damageable health in m_SubscribedBases) health.damaged -= OnBaseDamaged;
        m_SubscribedBases.Clear();
    }
}
