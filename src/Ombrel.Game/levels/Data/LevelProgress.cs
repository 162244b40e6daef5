namespace Ombrel;

/// <summary>What the player has achieved in one level.</summary>
public class LevelProgress
{
    public string LevelId = "";
    public bool IsCompleted;
    public int StarsEarned;

    /// <summary>Seconds; 0 while there is no time yet.</summary>
    public float BestTime;
    public int CompletionCount;

    /// <summary>Not saved.</summary>
    public DateTime LastCompletedTime = DateTime.MinValue;
}

/// <summary>The saved form of all progress records.</summary>
public class LevelProgressData
{
    public List<LevelProgress>? ProgressList = [];
}
