/*
 * At most once per checkInterval, searches a sphere around its object and collects the first coin
 * found within collectRange; others wait for later checks.
 */
namespace Ombrel;

/// <summary>On the player: takes coins within reach without touching them, one at a time.</summary>
public sealed class InGameCoinCollector : Component
{
    public float collectRange = 2f;

    /// <summary>Seconds of game time.</summary>
    public float checkInterval = 0.1f;

    /// <summary>
    /// Kept between checks to spare allocations, and replaced only when full.
    /// </summary>
    private Collider[] m_Nearby = new Collider[64];
    private float m_LastCheckTime;

    public void CheckNearbyCoins()
    {
        foreach (Collider collider in Nearby())
        {
            // The sphere also finds colliders that merely overlap its edge, so the coin's own
            // position is measured.
            if (!collider.TryGet(out InGameCoinItem? coin) || Vector3.Distance(coin.Transform.Position, Transform.Position) > collectRange) continue;
            coin.Collect();
            return;
        }
    }

    protected override void OnFrame()
    {
        if (Time.Now - m_LastCheckTime < checkInterval) return;
        m_LastCheckTime = Time.Now;
        CheckNearbyCoins();
    }

    private Span<Collider> Nearby()
    {
        // A full buffer may have cut hits off: 64 hits double it to 128 and the search runs again.
        int count;
        while ((count = Physics.OverlapSphere(Transform.Position, collectRange, m_Nearby)) == m_Nearby.Length) m_Nearby = new Collider[count * 2];
        return m_Nearby.AsSpan(0, count);
    }
}
