namespace Ombrel;

/// <summary>Names a tower's plant, and applies a stat from the plant's row one frame after each change of the tower's level.</summary>
public abstract class PlantStatApplier : Component, IPlantIdentity
{
    public string plantId = "";
    public bool applyOnStart = true;
    public bool enableDebugLog = true;

    private Routine? m_RefreshRoutine;

    public string PlantId => plantId;

    protected Tower? Tower { get; private set; }

    protected int LastTowerLevel { get; set; } = -1;

    public void SetPlantId(string id) => plantId = id;

    /// <summary>Applies the stat one frame from now.</summary>
    public void RequestRefresh()
    {
        m_RefreshRoutine?.Stop();
        m_RefreshRoutine = StartRoutine(ApplyNextFrame());
    }

    protected override void OnCreate() => Tower = Get<Tower>();

    protected override void OnFrame()
    {
        if (Tower is null || Tower.currentLevel == LastTowerLevel) return;

        LastTowerLevel = Tower.currentLevel;
        RequestRefresh();
    }

    protected abstract void Apply();

    protected void Warn(string line)
    {
        if (enableDebugLog) Log.Warning(line);
    }

    private IEnumerator<Wait> ApplyNextFrame()
    {
        yield return Wait.Frame;

        // Health given to a tower that has just died would raise it without its place on the grid.
        if (Tower is not { isDead: true }) Apply();
    }
}
