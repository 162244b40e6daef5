/*
 * Detect rebuilds the list of tagged objects in range at each RefreshRate and grows a pool of
 * marker clones to match, while OnLateFrame pairs markers with objects by index and moves them
 * every frame. The pool does not shrink; markers beyond the end of the list are hidden until a
 * later search needs them.
 */
namespace VornTPS;

/// <summary>Puts a marker over each nearby object with one of the tags.</summary>
public sealed class OnScreenObjectDetector : Component
{
    /// <summary>The player when unset.</summary>
    public Transform? DetectorCenter;
    public float DetectRadius = 10f;

    /// <summary>Seconds between searches.</summary>
    public float RefreshRate = 0.25f;
    public string[] TagsToDetect = [];
    public SceneObject? MarkerPrefab;
    public Vector3 Offset;

    private readonly List<SceneObject> m_Markers = [];
    private List<SceneObject> m_Detected = [];

    protected override void OnStart()
    {
        DetectorCenter ??= SceneObject.FindWithTag(BattleTags.Player)?.Transform;
        CallRepeating(Detect, 0f, RefreshRate);
    }

    protected override void OnLateFrame()
    {
        for (int i = 0; i < m_Markers.Count; i++)
        {
            // The list can be one search old, so the null test has to come before the position is
            // read.
            m_Markers[i].SetActive(i < m_Detected.Count && m_Detected[i] != null
                && UIElementToWorldPosition.SetUIWorldPosition(m_Markers[i], m_Detected[i].Transform.Position, Offset, ClampOffscreen: true));
        }
    }

    private void Detect()
    {
        if (DetectorCenter == null || MarkerPrefab == null) return;

        m_Detected = [.. TagsToDetect.SelectMany(SceneObject.FindAllWithTag)
            .Where(found => found.Layer != KitLayers.Bones && Vector3.Distance(found.Transform.Position, DetectorCenter.Position) <= DetectRadius)];
        while (m_Markers.Count < m_Detected.Count) m_Markers.Add(MarkerPrefab.Clone(Transform));
    }
}
