namespace Ombrel;

/// <summary>A draw that is remembered, announced and, when it succeeds, recorded.</summary>
public abstract class BlindBoxDrawCommand(string boxId, bool isTenDraw, bool isFree) : ICommand
{
    public void Execute()
    {
        var (model, engine) = (Game.Model<BlindBoxModel>(), Game.System<BlindBoxSystem>());
        var result = isTenDraw ? engine.DrawTen(boxId) : isFree ? engine.DrawSingleFree(boxId) : engine.DrawSingle(boxId);
        model.LastDrawResult.Value = result;
        Game.Send(new BlindBoxDrawResultEvent(boxId, result, isTenDraw));
        if (result.isSuccess)
            DataAnalyticsManager.RecordBlindBox(model.GetBlindBoxConfig(boxId)?.boxName ?? boxId, byAd: isFree);
    }
}

public sealed class BlindBoxSingleDrawCommand(string boxId, bool isFree = false) : BlindBoxDrawCommand(boxId, isTenDraw: false, isFree);

public sealed class BlindBoxTenDrawCommand(string boxId) : BlindBoxDrawCommand(boxId, isTenDraw: true, isFree: false);

public sealed class SelectBlindBoxCommand(string boxId) : ICommand
{
    public void Execute()
    {
        Game.Model<BlindBoxModel>().CurrentSelectedBoxId.Value = boxId;
        Game.Utility<BlindBoxStorageUtility>().SaveCurrentSelectedBoxId(boxId);
        Game.Send(new BlindBoxSelectedEvent(boxId));
    }
}

public sealed class RefreshBlindBoxDataCommand : ICommand
{
    public void Execute()
    {
        var model = Game.Model<BlindBoxModel>();
        model.LoadBlindBoxConfigs();
        model.LoadPlayerData();
        Game.Send(new BlindBoxDataRefreshedEvent());
    }
}

public sealed class ConfirmCoinConversionCommand(string boxId, int convertedCoins) : ICommand
{
    public void Execute()
    {
        Game.System<BlindBoxSystem>().ConfirmCoinConversion(boxId, convertedCoins);
        Game.Send(new CoinConversionConfirmedEvent(boxId, convertedCoins));
    }
}

/// <summary>A paid single draw that answers with events of its own, and is neither remembered nor recorded.</summary>
public sealed class OpenBlindBoxCommand(BlindBoxConfig config) : ICommand<BlindBoxResult?>
{
    public BlindBoxResult? Execute()
    {
        if (!Game.Ask(new CanOpenBlindBoxQuery(config)))
            return Fail("金币不足");
        if (Game.System<BlindBoxSystem>().DrawSingle(config.boxId).items is not [var drawn, ..])
            return Fail("盲盒配置错误");

        var entry = new BlindBoxItem { itemId = drawn.Id, shopItemId = drawn.Id, weight = 1, maxQuantity = 1, type = config.type };
        var result = new BlindBoxResult(config, entry, config.singlePrice);
        Game.Send(new BlindBoxOpenSuccessEvent(result));
        return result;
    }

    private static BlindBoxResult? Fail(string reason)
    {
        Game.Send(new BlindBoxOpenFailedEvent(reason));
        return null;
    }
}
