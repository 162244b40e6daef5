/*
 * Carries out the player's blind box actions: drawing, choosing a box, reloading the data,
 * confirming converted coins and opening a box from its config. Commands change state through the
 * model or the system first and send their event afterwards, so that listeners find the new state.
 * The two sealed draw commands only fix the flags of their shared base, while OpenBlindBoxCommand
 * returns its result, or null after a failure event.
 */
namespace Ombrel;

/// <summary>A draw that is remembered, announced and, when it succeeds, recorded.</summary>
public abstract class BlindBoxDrawCommand(string boxId, bool isTenDraw, bool isFree) : ICommand
{
    public readonly string mBoxId = boxId;
    public readonly bool mIsFree = isFree;
    private readonly bool m_IsTenDraw = isTenDraw;

    public void Execute()
    {
        var (model, engine) = (Game.Model<BlindBoxModel>(), Game.System<BlindBoxSystem>());
        // The ten-draw flag is tested first, so the free flag matters only for a single draw. A
        // free draw passes the same picking and room checks at price 0.
        var result = m_IsTenDraw ? engine.DrawTen(mBoxId) : mIsFree ? engine.DrawSingleFree(mBoxId) : engine.DrawSingle(mBoxId);
        // Stored before the event goes out, so that a listener asking GetLastDrawResultQuery gets
        // this draw. A refused draw replaces the former result too, with null items.
        model.LastDrawResult.Value = result;
        Game.Send(new BlindBoxDrawResultEvent(mBoxId, result, m_IsTenDraw));
        if (result.isSuccess)
            DataAnalyticsManager.RecordBlindBox(model.GetBlindBoxConfig(mBoxId)?.boxName ?? mBoxId, byAd: mIsFree);
    }
}

public sealed class BlindBoxSingleDrawCommand(string boxId, bool isFree = false) : BlindBoxDrawCommand(boxId, isTenDraw: false, isFree);

public sealed class BlindBoxTenDrawCommand(string boxId) : BlindBoxDrawCommand(boxId, isTenDraw: true, isFree: false);

public sealed class SelectBlindBoxCommand(string boxId) : ICommand
{
    public readonly string mBoxId = boxId;

    public void Execute()
    {
        Game.Model<BlindBoxModel>().CurrentSelectedBoxId.Value = mBoxId;
        Game.Utility<BlindBoxStorageUtility>().SaveCurrentSelectedBoxId(mBoxId);
        Game.Send(new BlindBoxSelectedEvent(mBoxId));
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
    public readonly string mBoxId = boxId;
    public readonly int mConvertedCoins = convertedCoins;

    public void Execute()
    {
        Game.System<BlindBoxSystem>().ConfirmCoinConversion(mBoxId, mConvertedCoins);
        Game.Send(new CoinConversionConfirmedEvent(mBoxId, mConvertedCoins));
    }
}

/// <summary>A paid single draw that answers with events of its own, and is neither remembered nor recorded.</summary>
public sealed class OpenBlindBoxCommand(BlindBoxConfig config) : ICommand<BlindBoxResult?>
{
    public readonly BlindBoxConfig mConfig = config;

    public BlindBoxResult? Execute()
    {
        if (!Game.Ask(new CanOpenBlindBoxQuery(mConfig)))
            return Fail("金币不足");
        var draw = Game.System<BlindBoxSystem>().DrawSingle(mConfig.boxId);
        // A full inventory is recognised by its message text, so the system must refuse with this
        // very constant. Other refusals carry null items and end as the config fault below.
        if (draw.message == InventoryModel.NoRoomText)
            return Fail(InventoryModel.NoRoomText);
        if (draw.items is not [var drawn, ..])
            return Fail(BlindBoxSystem.ConfigFault);

        // Both ids come from the shop record that was drawn, so itemId here need not match the id
        // that the box's guarantee list uses.
        var entry = new BlindBoxItem { itemId = drawn.Id, shopItemId = drawn.Id, weight = 1, maxQuantity = 1, type = mConfig.type };
        var result = new BlindBoxResult(mConfig, entry, mConfig.singlePrice);
        Game.Send(new BlindBoxOpenSuccessEvent(result));
        return result;
    }

    private static BlindBoxResult? Fail(string reason)
    {
        Game.Send(new BlindBoxOpenFailedEvent(reason));
        return null;
    }
}
