namespace Ombrel.Content;

/// <summary>Fits the camera rig on its object to the window's shape: zoomed out, every landmark shows clear of the HUD.</summary>
public sealed class FieldFraming : Component
{
    /// <summary>World units by which the zoomed-out view can be panned each way.</summary>
    private const float Slack = 3f;
    private const int Refinements = 12;

    /// <summary>What is kept free for the HUD, in interface units.</summary>
    private const float Side = 32f, Top = 136f, Bottom = 232f;

    public Vector3[] Landmarks = [];

    private CameraRig m_Rig = null!;
    private Quaternion m_Facing;
    private float m_Aspect;

    protected override void OnCreate() => (m_Rig, m_Facing) = (Owner.Require<CameraRig>(), Transform.Rotation);

    protected override void OnStart() => Fit();

    protected override void OnLateFrame()
    {
        // Zooming out narrows the look point's bounds a frame later; an empty pan draws it back inside them.
        if (Screen.Aspect == m_Aspect) m_Rig.PanCamera(Vector3.Zero);
        else Fit();
    }

    /// <summary>The part of the view that the HUD leaves free, as slopes from the camera's axis.</summary>
    private Rect FreeView()
    {
        Vector2 half = m_Rig.cachedCamera.HalfView;
        Vector2 perUnit = 2f * half / Screen.Size * MathF.Min(Screen.Width / 1920f, Screen.Height / 1080f);
        return Rect.FromCorners(-half + new Vector2(Side, Bottom) * perUnit, half - new Vector2(Side, Top) * perUnit);
    }

    private Rect LandmarksSeenFrom(Vector3 eye)
    {
        Vector2 least = new(float.MaxValue), most = new(float.MinValue);
        foreach (Vector3 landmark in Landmarks)
        {
            Vector3 seen = Quaternion.Inverse(m_Facing) * (landmark - eye);
            (least, most) = (Vector2.Min(least, seen.XY / seen.Z), Vector2.Max(most, seen.XY / seen.Z));
        }
        return Rect.FromCorners(least, most);
    }

    private void Fit()
    {
        m_Aspect = Screen.Aspect;
        Vector3 forward = m_Facing * Vector3.Forward, look = Landmarks[0].WithY(0f);
        float distance = 200f;
        Rect free = FreeView();
        for (int i = 0; i < Refinements; i++)
        {
            Rect seen = LandmarksSeenFrom(look - forward * distance);
            float growth = MathF.Max(seen.Width / free.Width, seen.Height / free.Height);
            Vector2 offCentre = seen.Center * distance - free.Center * (distance * growth);
            look += new Vector3(offCentre.X, 0f, offCentre.Y / -forward.Y);
            distance = MathF.Max(distance * growth, m_Rig.nearestZoom + 1f);
        }

        (m_Rig.furthestZoom, m_Rig.maxZoom) = (distance, distance + 8f);
        m_Rig.mapSize = m_Rig.GroundInView(look - forward * distance, look).Expand(Slack);
        m_Rig.JumpTo(look, distance);
    }
}
