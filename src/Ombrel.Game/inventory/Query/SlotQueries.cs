namespace Ombrel;

/// <summary>Whether a slot is open, and how it would be opened.</summary>
public sealed record SlotUnlockInfo(int SlotType, int SlotIndex, bool IsUnlocked, bool NeedsAdUnlock, string UnlockMethod);

/// <summary>The first slot of a kind opens for nothing; every other costs one advert.</summary>
public sealed class GetSlotUnlockInfoQuery(int slotType, int slotIndex) : IQuery<SlotUnlockInfo>
{
    public SlotUnlockInfo Evaluate()
    {
        if (Game.FindModel<EquipSlotManager>() is not { } slots)
            return new SlotUnlockInfo(slotType, slotIndex, false, true, "未知（需广告）");

        bool isUnlocked = slots.IsSlotUnlocked(slotType, slotIndex);
        bool needsAd = !isUnlocked && slotIndex > 0 && slotType is SlotKind.Weapon or SlotKind.Plant;
        return new SlotUnlockInfo(slotType, slotIndex, isUnlocked, needsAd, needsAd ? "广告解锁" : isUnlocked ? "已解锁" : "免费解锁");
    }
}

public sealed class GetEquipSlotStatisticsQuery : IQuery<string>
{
    public string Evaluate() => Game.FindModel<EquipSlotManager>()?.GetStatistics() ?? "EquipSlotManager未找到";
}

/// <summary>Whether a weapon slot beyond the third is still locked.</summary>
public sealed class CheckWeaponSlotAdUnlockQuery(int slotIndex) : IQuery<bool>
{
    public bool Evaluate() => slotIndex > 2 && Game.FindModel<EquipSlotManager>()?.IsWeaponSlotUnlocked(slotIndex) == false;
}

/// <summary>Whether a plant slot beyond the fifth is still locked.</summary>
public sealed class CheckPlantSlotAdUnlockQuery(int slotIndex) : IQuery<bool>
{
    public bool Evaluate() => slotIndex > 4 && Game.FindModel<EquipSlotManager>()?.IsPlantSlotUnlocked(slotIndex) == false;
}
