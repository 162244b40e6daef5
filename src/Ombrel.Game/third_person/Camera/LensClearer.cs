/*
 * Looks in every late frame for colliders around the camera, and changes renderers only when that
 * set differs from the last one.
 */
namespace VornTPS;

/// <summary>On a camera: hides the bodies that it is in or right against, which would otherwise fill the view. Their shadows stay.</summary>
[StepOrder(20)]
public sealed class LensClearer : Component
{
    public LayerMask Bodies;
    public float Radius = 0.35f;

    private readonly Collider[] m_Touched = new Collider[8];
    private readonly List<MeshRenderer> m_Hidden = [];
    private int m_TouchedSignature;

    protected override void OnLateFrame()
    {
        Span<Collider> touched = m_Touched.AsSpan(0, Physics.OverlapSphere(Transform.Position, Radius, m_Touched, Bodies, QueryTriggers.Ignore));
        int signature = 0;
        // XOR gives the same signature in whatever order the colliders are reported, and 0 for
        // none, which is also what ShowAll leaves behind.
        foreach (Collider collider in touched) signature ^= collider.GetHashCode();
        if (signature == m_TouchedSignature) return;

        // ShowAll zeroes the stored signature, so the new one has to be stored after it.
        ShowAll();
        m_TouchedSignature = signature;
        foreach (Collider collider in touched)
            m_Hidden.AddRange((collider.Body?.Owner ?? collider.Owner).GetAllInChildren<MeshRenderer>(includeInactive: true));
        foreach (MeshRenderer part in m_Hidden) part.ShadowOnly = true;
    }

    protected override void OnDisable() => ShowAll();

    private void ShowAll()
    {
        foreach (MeshRenderer part in m_Hidden) part.ShadowOnly = false;
        m_Hidden.Clear();
        m_TouchedSignature = 0;
    }
}
