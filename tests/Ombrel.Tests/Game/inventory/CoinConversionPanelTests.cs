/*
 * Drives the coin conversion panel through one whole show, once with a confirm button and once
 * without. The two events the panel sends are gathered in lists before it opens, so that once it
 * is gone the lists tell whether it reported exactly once.
 */
using Ombrel.Playtesting;

namespace Ombrel.Tests;

public class CoinConversionPanelTests
{
    private static Label Figure => Panels.Get<UICoinConversionPanel>()!.coinAmountText!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItCountsUpToTheAmountIgnoresAnOverlapAndReportsOnceWhenLeft(bool confirms)
    {
        using var game = Playtest.InScene("Dev_Inventory").Wait(0.5f);
        var confirmed = new List<CoinConversionConfirmedEvent>();
        var completed = new List<CoinConversionCompletedEvent>();
        Game.Listen<CoinConversionConfirmedEvent>(confirmed.Add);
        Game.Listen<CoinConversionCompletedEvent>(completed.Add);
        List<ShopItemData> items = Game.Model<ShopModel>().ShopItems.Value.GetRange(0, 3);
        int coinsBefore = Stock.Coins;

        Panels.Open<UICoinConversionPanel>();
        Game.Send(new CoinConversionEvent(100, null, items, needConfirm: confirms, new Dictionary<string, object> { ["other"] = 1 }));
        game.Wait(0.3f);
        // Only the digits are left to parse, so "+37 金币" would give 37. A value from 1 to 99
        // proves that the figure is still counting.
        int halfway = int.Parse(Figure.PlainText.Trim('+', ' ', '金', '币'));
        // Sent while the first show still runs, so 999, its source and its confirm flag must leave
        // no trace below.
        Game.Send(new CoinConversionEvent(999, "别的", null, needConfirm: true, null));
        game.Wait(1.5f);

        Assert.InRange(halfway, 1, 99);
        Assert.Equal(("+100 金币", "金币兑换"), (Figure.PlainText, Panels.Get<UICoinConversionPanel>()!.sourceText!.PlainText));
        Assert.Equal(3, Panels.Get<UICoinConversionPanel>()!.convertedItemsContent!.ChildCount);
        Assert.Equal(confirms, game.CanClick("UICoinConversionPanel/btn_Confirm"));

        game.Click(confirms ? "UICoinConversionPanel/btn_Confirm" : "UICoinConversionPanel/btn_Close").WaitUntilGone("UICoinConversionPanel");
        Assert.Equal(confirms ? [new CoinConversionConfirmedEvent("", 100)] : [], confirmed);
        Assert.Equal([new CoinConversionCompletedEvent(100, null)], completed);
        // The panel shows and reports the amount but leaves the balance alone.
        Assert.Equal(coinsBefore, Stock.Coins);
    }
}
