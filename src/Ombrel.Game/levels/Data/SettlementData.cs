namespace Ombrel;

/// <summary>The result of one battle, as the settlement shows and pays it.</summary>
public class SettlementData
{
    public int TotalScore;

    /// <summary>Seconds.</summary>
    public float SurvivalTime;
    public int SurvivedWaves;
    public bool IsVictory;

    /// <summary>The coins picked up. Like the clearance reward, multiplied in place when the advert pays.</summary>
    public int InGameCoins;
    public int ClearanceReward;
    public string LevelId = "";

    /// <summary>0 to 1.</summary>
    public float ClearanceRate;
    public int KillCount;

    /// <summary>Fixed when the record is made; no multiplier changes it.</summary>
    public int TotalCoins;

    public SettlementData() { }

    public SettlementData(int totalScore, float survivalTime, int survivedWaves, bool isVictory, int inGameCoins, int clearanceReward,
        string levelId, float clearanceRate, int killCount)
    {
        (TotalScore, SurvivalTime, SurvivedWaves, IsVictory) = (totalScore, survivalTime, survivedWaves, isVictory);
        (InGameCoins, ClearanceReward, LevelId, ClearanceRate, KillCount) = (inGameCoins, clearanceReward, levelId, clearanceRate, killCount);
        TotalCoins = isVictory ? inGameCoins + clearanceReward : inGameCoins;
    }
}
