/*
 * Switches a placement grid's tiles and box collider on for tower mode or a running placement, and
 * lays a coloured square over the footprint beneath the placement ghost. Install attaches one
 * controller to each grid found, now and after each scene load. Mode events set the stored mode
 * and refresh the visuals, while OnFrame picks up placements, finds the ghost and moves the
 * square. The square is created on first use and then reused.
 */
namespace Ombrel;

/// <summary>Keeps a grid's tiles and collider to the tower view, and marks the cells under the ghost.</summary>
public sealed class PlacementGridVisualController : Component
{
    private const string LevelGridPath = "Level1PlacementAreas/Grid";

    private static readonly Material s_HighlightMaterial = Material.Flat(Color.White) with { Blend = Blend.Transparent, DoubleSided = true };
    /// <summary>
    /// Corners lie at plus and minus 0.5, so the square is centred and one unit wide, and its scale
    /// equals its size. White vertices leave the tint to the renderer's colour.
    /// </summary>
    private static readonly Mesh s_UnitSquare = new(() => ([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3]));

    /// <summary>The grid on this object when unset.</summary>
    public TowerPlacementGrid? placementGrid;
    public Color highlightColor = new(0f, 0.55f, 1f, 0.6f);
    public float highlightHeight = 0.03f;

    /// <summary>Real seconds between searches for the ghost.</summary>
    public float ghostPollInterval = 0.1f;

    private Transform? m_TilesContainer;
    private bool m_IsTowerMode = true;
    private TowerPlacementGhost? m_Ghost;
    private double m_NextGhostPollTime;
    private BoxCollider? m_BoxCollider;
    private MeshRenderer? m_Highlight;

    private static bool IsPlacing => GameUI.instance is { isBuilding: true };

    private bool IsVisible => m_IsTowerMode || IsPlacing;

    /// <summary>The start-up hook: gives every grid of this and of each later scene its visuals.</summary>
    public static void Install()
    {
        // The event covers later scenes and the direct call covers the present one. GetOrAdd keeps
        // a grid met twice from getting a second controller.
        Scenes.Loaded += _ => AddToGrids();
        AddToGrids();
    }

    protected override void OnCreate()
    {
        placementGrid ??= Get<TowerPlacementGrid>();
        m_BoxCollider = Get<BoxCollider>();
    }

    protected override void OnEnable()
    {
        Game.Listen<GameModeChangedEvent>(OnGameModeChanged);
        // The event reports only changes, so the current mode is read on each enable to catch any
        // missed while disabled.
        m_IsTowerMode = Game.System<GameModeSystem>().IsTowerMode;
        ApplyModeVisuals();
    }

    protected override void OnDisable() => Game.Unlisten<GameModeChangedEvent>(OnGameModeChanged);

    protected override void OnFrame()
    {
        // Mode events don't cover placements, so this call shows the tiles when one starts outside
        // tower mode. It also retries while the tile container has not been found.
        if (IsVisible || m_TilesContainer == null) ApplyModeVisuals();
        // The order matters: a hidden grid never looks for a ghost, and any failed step turns the
        // square off below.
        bool isMarked = IsVisible && FindGhost() is { } ghost && TryHighlight(ghost);
        m_Highlight.Live()?.Owner.SetActive(isMarked);
    }

    /// <summary>
    /// The square is a child of the grid's object, which may not be this one, so it has to be
    /// destroyed explicitly.
    /// </summary>
    protected override void OnDestroy() => m_Highlight.Live()?.Owner.Destroy();

    private static Vertex Corner(int x, int z) => new(new Vector3(x, 0f, z) / 2f, Vector3.Up, Color.White.Pack());

    private static void AddToGrids()
    {
        foreach (TowerPlacementGrid grid in SceneObject.FindComponents<TowerPlacementGrid>(includeInactive: true))
            grid.Owner.GetOrAdd<PlacementGridVisualController>();
        // This object gets a controller even without a grid component; then tiles and collider are
        // still switched, but no cells are marked.
        SceneObject.Find(LevelGridPath)?.GetOrAdd<PlacementGridVisualController>();
    }

    private void OnGameModeChanged(GameModeChangedEvent mode)
    {
        m_IsTowerMode = mode.IsTowerMode;
        ApplyModeVisuals();
    }

    private void ApplyModeVisuals()
    {
        if (m_TilesContainer == null) m_TilesContainer = Transform.Find(TowerPlacementGrid.TilesName);
        m_BoxCollider?.Enabled = IsVisible;
        m_TilesContainer?.Owner.SetActive(IsVisible);
        if (!IsVisible) m_Highlight.Live()?.Owner.SetActive(false);
    }

    private TowerPlacementGhost? FindGhost()
    {
        // Ghosts exist only during a placement, which spares a crowded scene the search at all other times.
        if (m_Ghost.Live() is not { Owner.ActiveInHierarchy: true } && IsPlacing && Time.UnscaledNow >= m_NextGhostPollTime)
        {
            m_NextGhostPollTime = Time.UnscaledNow + MathF.Max(0.01f, ghostPollInterval);
            m_Ghost = SceneObject.FindComponent<TowerPlacementGhost>();
        }
        // Checked again because the remembered ghost may have been destroyed or switched off, and
        // the search may have been skipped.
        return m_Ghost.Live() is { Owner.ActiveInHierarchy: true } ghost ? ghost : null;
    }

    private bool TryHighlight(TowerPlacementGhost ghost)
    {
        if (placementGrid == null) return false;

        IntVector2 size = ghost.controller?.dimensions ?? IntVector2.one;
        // Each side is at least one cell, so 0 by 3 becomes 1 by 3 and the square can't vanish.
        size = new IntVector2(Math.Max(1, size.x), Math.Max(1, size.y));
        IntVector2 cell = placementGrid.WorldToGrid(ghost.Transform.Position, size);
        // Only a footprint outside the grid goes unmarked; one that overlaps a tower is still
        // highlighted.
        if (placementGrid.Fits(cell, size) == TowerFitStatus.OutOfBounds) return false;

        if (m_Highlight == null) m_Highlight = CreateHighlight(placementGrid.Owner);
        // GridToWorld gives the footprint's centre, which suits the centred square. The height is
        // taken from the grid, plus a small lift to keep the square off its surface.
        m_Highlight.Transform.Position = placementGrid.GridToWorld(cell, size).WithY(placementGrid.Transform.Position.Y + highlightHeight);
        // A 2 by 3 footprint on cells of 0.5 gives a scale of 1 by 1.5.
        m_Highlight.Transform.LocalScale = new Vector3(size.x * placementGrid.gridSize, 1f, size.y * placementGrid.gridSize);
        m_Highlight.Color = highlightColor;
        return true;
    }

    /// <summary>
    /// As a child of the grid, the square follows its rotation and shares its layer.
    /// </summary>
    private static MeshRenderer CreateHighlight(SceneObject grid) => new SceneObject("PlacementGridHighlight", grid.Transform) { Layer = grid.Layer }
        .Add(new MeshRenderer { Mesh = s_UnitSquare, Material = s_HighlightMaterial, CastsShadow = false });
}
