namespace TowerDefense;

/// <summary>Keeps the stars of the levels in its list. The campaign has its own progress, and never comes here.</summary>
public class GameManager : GameManagerBase<GameManager, GameDataStore>
{
    public LevelList levelList = new();

    /// <summary>Keeps the better of this score and the stored one, and saves.</summary>
    public void CompleteLevel(string levelId, int starsEarned)
    {
        if (!levelList.ContainsKey(levelId))
        {
            Log.Warning($"[GAME] Cannot complete level with id = {levelId}. Not in level list");
            return;
        }
        m_DataStore.CompleteLevel(levelId, starsEarned);
        SaveData();
    }

    public bool IsLevelCompleted(string levelId) => CanCheck(levelId) && m_DataStore.IsLevelCompleted(levelId);

    public int GetStarsForLevel(string levelId) => CanCheck(levelId) ? m_DataStore.GetNumberOfStarForLevel(levelId) : 0;

    public LevelItem? GetLevelForCurrentScene() => levelList.GetLevelByScene(Scenes.ActiveName);

    protected override void OnCreate()
    {
        Screen.NeverSleep = true;
        base.OnCreate();
    }

    private bool CanCheck(string levelId)
    {
        bool isListed = levelList.ContainsKey(levelId);
        if (!isListed) Log.Warning($"[GAME] Cannot check if level with id = {levelId} is completed. Not in level list");
        return isListed;
    }
}
