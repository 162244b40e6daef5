namespace TowerDefense;

/// <summary>Holds the battle in its intro until it reports that it is done.</summary>
public abstract class LevelIntro : Component
{
    public event Action? introCompleted;

    protected void SafelyCallIntroCompleted() => introCompleted?.Invoke();
}
