/*
 * Splits movement in two: Move records the target, the rotation and the material, and OnFrame then
 * eases the position towards that target. Initialize must come first, since it supplies the
 * template and gathers the renderers that Move recolours. Each new showing resets the easing and
 * attaches the radius visualizer to the ghost.
 */
namespace TowerDefense;

/// <summary>The translucent copy of a tower that the player moves about while choosing its spot.</summary>
public class TowerPlacementGhost : Component
{
    /// <summary>
    /// Squared to match DistanceSquared: 0.01 stands for a distance of 0.1.
    /// </summary>
    private const float ArrivalDistanceSquared = 0.01f;

    /// <summary>Seconds of easing between cells.</summary>
    public float dampSpeed = 0.075f;
    public Material material = Material.Default;
    public Material invalidPositionMaterial = Material.Default;

    private MeshRenderer[] m_MeshRenderers = [];
    private Vector3 m_MoveVel;
    private Vector3 m_TargetPosition;
    /// <summary>
    /// False until the first Move after a reset, which then sets the position directly instead of
    /// easing from the old spot.
    /// </summary>
    private bool m_ValidPos;

    /// <summary>The tower template that it stands for.</summary>
    public Tower controller { get; private set; } = null!;
    public Collider? ghostCollider { get; private set; }

    public virtual void Initialize(Tower tower)
    {
        m_MeshRenderers = [.. GetAllInChildren<MeshRenderer>()];
        controller = tower;
        ghostCollider = Get<Collider>();
        StartAfresh();
    }

    public virtual void Hide() => Owner.SetActive(false);

    public virtual void Show()
    {
        // A ghost already on show keeps its velocity and position; a reset here would make its
        // next move jump.
        if (Owner.ActiveSelf) return;

        Owner.SetActive(true);
        StartAfresh();
    }

    /// <summary>Eases to the spot; the first move after being shown jumps there.</summary>
    public virtual void Move(Vector3 worldPosition, Quaternion rotation, bool validLocation)
    {
        m_TargetPosition = worldPosition;
        if (!m_ValidPos) (m_ValidPos, Transform.Position) = (true, worldPosition);
        Transform.Rotation = rotation;
        foreach (MeshRenderer renderer in m_MeshRenderers) renderer.Material = validLocation ? material : invalidPositionMaterial;
    }

    protected override void OnFrame()
    {
        if (Vector3.DistanceSquared(Transform.Position, m_TargetPosition) > ArrivalDistanceSquared)
            Transform.Position = Vector3.SmoothDamp(Transform.Position, m_TargetPosition, ref m_MoveVel, dampSpeed);
        else
            m_MoveVel = Vector3.Zero;
    }

    private void StartAfresh()
    {
        (m_MoveVel, m_ValidPos) = (Vector3.Zero, false);
        // The template is null until Initialize has run, and then there is no radius to draw.
        if (controller != null) GameUI.instance?.SetupRadiusVisualizer(controller, Transform);
    }
}
