/*
 * Holds one record for each level id, looked up by a linear search in Find. CompleteLevel updates
 * the record or adds it, and the two queries read it; writing to disk is left to the caller.
 */
namespace TowerDefense;

public sealed class LevelSaveData
{
    public string id = "";

    /// <summary>0 to 3.</summary>
    public int numberOfStars;
}

/// <summary>The save of the tower-defence menus: the volumes, and the best score of each finished level.</summary>
public sealed class GameDataStore : GameDataStoreBase
{
    public List<LevelSaveData> completedLevels = [];

    public override void PreSave() => Log.Info("[GAME] Saving Game");

    public override void PostLoad() => Log.Info("[GAME] Loaded Game");

    public void CompleteLevel(string levelId, int starsEarned)
    {
        // A worse replay cannot lower the score: 3 stored and 1 earned stays 3.
        if (Find(levelId) is { } known) known.numberOfStars = Math.Max(known.numberOfStars, starsEarned);
        else completedLevels.Add(new LevelSaveData { id = levelId, numberOfStars = starsEarned });
    }

    public bool IsLevelCompleted(string levelId) => Find(levelId) is not null;

    /// <summary>
    /// Returns 0 for an unknown level as well as for one finished without stars; IsLevelCompleted
    /// tells them apart.
    /// </summary>
    public int GetNumberOfStarForLevel(string levelId) => Find(levelId)?.numberOfStars ?? 0;

    private LevelSaveData? Find(string levelId) => completedLevels.Find(level => level.id == levelId);
}
