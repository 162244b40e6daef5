namespace Ombrel;

/// <summary>Which loadout slots are open. Assigning either map a new instance saves. It answers correctly before it has loaded, too.</summary>
public sealed class EquipSlotManager : GameModel
{
    private EquipSlotStorageUtility? m_EquipSlotStorage;

    public Observable<Dictionary<int, bool>> WeaponSlotsUnlocked { get; } = new([]);

    public Observable<Dictionary<int, bool>> PlantSlotsUnlocked { get; } = new([]);

    /// <summary>A new player's map for a <see cref="SlotKind"/>: one weapon slot and two plant slots open.</summary>
    public static Dictionary<int, bool> DefaultSlots(int kind) =>
        Enumerable.Range(0, SlotKind.SlotCount(kind)).ToDictionary(index => index, index => IsOpenAtFirst(kind, index));

    public bool IsWeaponSlotUnlocked(int slotIndex) => IsSlotUnlocked(SlotKind.Weapon, slotIndex);

    public bool IsPlantSlotUnlocked(int slotIndex) => IsSlotUnlocked(SlotKind.Plant, slotIndex);

    /// <summary>False for a kind that is neither weapon nor plant.</summary>
    public bool IsSlotUnlocked(int kind, int slotIndex) =>
        kind is SlotKind.Weapon or SlotKind.Plant && Slots(kind).GetValueOrDefault(slotIndex, IsOpenAtFirst(kind, slotIndex));

    public void UnlockWeaponSlot(int slotIndex) => UnlockSlot(SlotKind.Weapon, slotIndex);

    public void UnlockPlantSlot(int slotIndex) => UnlockSlot(SlotKind.Plant, slotIndex);

    /// <summary>Opens a slot and saves. A slot that does not exist is ignored.</summary>
    public void UnlockSlot(int kind, int slotIndex)
    {
        if (kind is not (SlotKind.Weapon or SlotKind.Plant) || slotIndex < 0 || slotIndex >= SlotKind.SlotCount(kind))
            return;
        Slots(kind)[slotIndex] = true;
        Log.Info($"[EquipSlotManager] 解锁{SlotKind.Label(kind)}槽位: {slotIndex}");
        SaveEquipSlotData();
    }

    public void SaveEquipSlotData()
    {
        Log.Info($"[EquipSlotManager] 准备保存装备槽位数据 - 武器槽位: {WeaponSlotsUnlocked.Value.Count}, 植物槽位: {PlantSlotsUnlocked.Value.Count}");
        m_EquipSlotStorage?.SaveEquipSlotData(new EquipSlotData(WeaponSlotsUnlocked.Value, PlantSlotsUnlocked.Value));
    }

    /// <summary>Goes back to the defaults and deletes the stored record.</summary>
    public void ResetEquipSlotData()
    {
        InitializeDefaultSlotStates();
        m_EquipSlotStorage?.ClearEquipSlotData();
        Log.Info("[EquipSlotManager] 装备槽位数据已重置");
    }

    public string GetStatistics() =>
        $"武器槽位: {WeaponSlotsUnlocked.Value.Count(slot => slot.Value)}/{SlotKind.WeaponSlotCount} 已解锁\n" +
        $"植物槽位: {PlantSlotsUnlocked.Value.Count(slot => slot.Value)}/{SlotKind.PlantSlotCount} 已解锁";

    protected override void OnInit()
    {
        m_EquipSlotStorage = Game.Utility<EquipSlotStorageUtility>();
        if (m_EquipSlotStorage.ValidateDataIntegrity()
            && m_EquipSlotStorage.LoadEquipSlotData() is { WeaponSlotsUnlocked: { } weapons, PlantSlotsUnlocked: { } plants })
        {
            WeaponSlotsUnlocked.Value = weapons.ToDictionary();
            PlantSlotsUnlocked.Value = plants.ToDictionary();
            Log.Info($"[EquipSlotManager] 装备槽位数据加载成功，武器槽位: {WeaponSlotsUnlocked.Value.Count}, 植物槽位: {PlantSlotsUnlocked.Value.Count}");
        }
        else
        {
            Log.Warning("[EquipSlotManager] 装备槽位数据完整性验证失败，将使用默认数据");
            InitializeDefaultSlotStates();
        }

        WeaponSlotsUnlocked.Listen(_ => SaveEquipSlotData());
        PlantSlotsUnlocked.Listen(_ => SaveEquipSlotData());
    }

    private static bool IsOpenAtFirst(int kind, int slotIndex) => slotIndex < (kind == SlotKind.Weapon ? 1 : 2);

    private Dictionary<int, bool> Slots(int kind) => (kind == SlotKind.Weapon ? WeaponSlotsUnlocked : PlantSlotsUnlocked).Value;

    /// <summary>Refills the maps in place, so that nothing is saved.</summary>
    private void InitializeDefaultSlotStates()
    {
        foreach (int kind in (int[])[SlotKind.Weapon, SlotKind.Plant])
        {
            Slots(kind).Clear();
            foreach (var (index, isOpen) in DefaultSlots(kind))
                Slots(kind)[index] = isOpen;
        }
        Log.Info("[EquipSlotManager] 初始化默认装备槽位状态完成");
    }
}
