/*
 * Opens weapon and plant slots through EquipSlotManager, either directly or as the reward of an
 * advert. The abstract commands hold the steps, and the sealed ones derived from them only fix the
 * slot kind. UnlockEquipSlotCommand stands apart and takes its kind as a property.
 */
namespace Ombrel;

/// <summary>Opens a slot for nothing and announces it.</summary>
public abstract class UnlockSlotCommand(int kind, int slotIndex) : ICommand
{
    public void Execute()
    {
        Game.Model<EquipSlotManager>().UnlockSlot(kind, slotIndex);
        Log.Info($"[{GetType().Name}] 成功解锁{SlotKind.Label(kind)}槽位: {slotIndex}");
        Game.Send(new SlotUnlockedEvent(SlotKind.Name(kind), slotIndex));
    }
}

public sealed class UnlockWeaponSlotCommand(int slotIndex) : UnlockSlotCommand(SlotKind.Weapon, slotIndex);

public sealed class UnlockPlantSlotCommand(int slotIndex) : UnlockSlotCommand(SlotKind.Plant, slotIndex);

/// <summary>Opens a slot for one rewarded advert. An advert that gives no reward calls neither callback.</summary>
public abstract class UnlockSlotByAdCommand(int kind, int slotIndex, Action? onSuccess, Action<string>? onFailed) : ICommand
{
    private string Tag => $"[{GetType().Name}]";

    public void Execute()
    {
        // Tested before the advert is requested, so the player is not shown one for a slot that is
        // already open.
        if (Game.Model<EquipSlotManager>().IsSlotUnlocked(kind, slotIndex))
        {
            onFailed?.Invoke("槽位已经解锁");
            Log.Warning($"{Tag} {SlotKind.Label(kind)}槽位 {slotIndex} 已经解锁");
            return;
        }

        // The slot opens in the Unlock callback, not here; this log line marks only the start of
        // the advert.
        if (new RewardedAdRequest().Show(Unlock))
            Log.Info($"{Tag} 开始播放广告解锁{SlotKind.Label(kind)}槽位: {slotIndex}");
    }

    private void Unlock()
    {
        // The slot is opened first, so event listeners and onSuccess both run after the change.
        Game.Model<EquipSlotManager>().UnlockSlot(kind, slotIndex);
        Game.Send(new SlotUnlockedEvent(SlotKind.Name(kind), slotIndex));
        onSuccess?.Invoke();
        Log.Info($"{Tag} 通过广告成功解锁{SlotKind.Label(kind)}槽位: {slotIndex}");
    }
}

public sealed class UnlockWeaponSlotByAdCommand(int slotIndex, Action? onSuccess = null, Action<string>? onFailed = null)
    : UnlockSlotByAdCommand(SlotKind.Weapon, slotIndex, onSuccess, onFailed);

public sealed class UnlockPlantSlotByAdCommand(int slotIndex, Action? onSuccess = null, Action<string>? onFailed = null)
    : UnlockSlotByAdCommand(SlotKind.Plant, slotIndex, onSuccess, onFailed);

/// <summary>Opens a slot without announcing it.</summary>
public sealed class UnlockEquipSlotCommand : ICommand
{
    public EquipSlotType SlotType { get; init; }

    public int SlotIndex { get; init; }

    /// <summary>
    /// The cast relies on EquipSlotType sharing its numbers with SlotKind. With neither property
    /// set, the defaults 0 and 0 ask for weapon slot 0.
    /// </summary>
    public void Execute() => Game.Model<EquipSlotManager>().UnlockSlot((int)SlotType, SlotIndex);
}
