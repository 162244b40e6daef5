/*
 * Passes sunlight within collectRange to SunlightItem.Collect: one object per timed check, or the
 * whole query result on a key press. Both paths go through Nearby and share its buffer. The
 * component also hands its transform to the sunlight system, and on each collected event moves the
 * spawn center to where it stands.
 */
namespace Ombrel;

/// <summary>On the player: takes nearby sunlight objects one at a time by itself, and all at once on a key.</summary>
public sealed class SunlightCollector : Component
{
    /// <summary>Unscaled seconds.</summary>
    private const float CheckInterval = 0.1f;

    public float collectRange = 2f;
    public LayerMask sunlightLayer = LayerMask.All;
    public Key collectKey = Key.E;

    /// <summary>Shown while the last automatic check found sunlight.</summary>
    public SceneObject? collectPrompt;

    private readonly Collider[] m_Nearby = new Collider[64];
    private float m_NextCheckTime;

    private static SunlightSystem Sunlight => Game.System<SunlightSystem>();

    public void CollectSunlight(SunlightItem? item) => item.Live()?.Collect();

    protected override void OnStart()
    {
        Sunlight.SetPlayerTransform(Transform);
        Sunlight.OnSunlightCollected += FollowPlayer;
    }

    protected override void OnFrame()
    {
        if (Time.UnscaledNow >= m_NextCheckTime)
        {
            m_NextCheckTime = Time.UnscaledNow + CheckInterval;
            bool found = CollectFirst();
            collectPrompt.Live()?.SetActive(found);
        }

        if (!Input.Pressed(collectKey)) return;
        foreach (Collider collider in Nearby()) CollectSunlight(collider.Get<SunlightItem>());
    }

    protected override void OnDestroy() => Sunlight.OnSunlightCollected -= FollowPlayer;

    private bool CollectFirst()
    {
        foreach (Collider collider in Nearby())
        {
            // Items whose object is inactive are passed over without ending the search, so one
            // hidden item does not block the next.
            if (!collider.TryGet(out SunlightItem? item) || !item.Owner.ActiveInHierarchy) continue;
            CollectSunlight(item);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The span covers only this query's hits, at most 64, the buffer's length. The next call
    /// overwrites them, so finish with one result before asking again.
    /// </summary>
    private Span<Collider> Nearby() =>
        m_Nearby.AsSpan(0, Physics.OverlapSphere(Transform.Position, collectRange, m_Nearby, sunlightLayer, QueryTriggers.Collide));

    private void FollowPlayer(SunlightCollectedEvent collected) => Sunlight.UpdateSpawnCenter(Transform.Position);
}
