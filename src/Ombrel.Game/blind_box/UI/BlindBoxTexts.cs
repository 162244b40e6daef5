namespace Ombrel;

/// <summary>The wording that the draw screens share.</summary>
public static class BlindBoxTexts
{
    /// <summary>Writes a box's draw count, and the draws left to its next pity tier.</summary>
    public static void ShowStatistics(string boxId, Label? drawCount, Label? countdown)
    {
        var statistics = Game.Ask(new GetBlindBoxStatisticsQuery(boxId));
        int left = statistics.nextGuaranteedDraw - statistics.totalDrawCount;
        drawCount?.Text = $"累计抽奖: {statistics.totalDrawCount} 次";
        countdown?.Text = left <= 0 ? "下次抽奖必出稀有物品" : $"再抽 {left} 次必出稀有物品";
    }
}
