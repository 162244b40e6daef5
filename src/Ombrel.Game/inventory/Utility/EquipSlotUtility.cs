namespace Ombrel;

/// <summary>The slot model in the shape of a utility, for a tool that holds a container of its own. The game does not register it.</summary>
public sealed class EquipSlotUtility : IUtility
{
    private Container? m_Architecture;

    private EquipSlotManager Slots => GetModel<EquipSlotManager>() ?? throw new InvalidOperationException("The container has no slot model.");

    public Container GetArchitecture() => m_Architecture ?? GameArchitecture.Interface;

    public void SetArchitecture(Container architecture) => m_Architecture = architecture;

    public T? GetModel<T>() where T : GameModel => GetArchitecture().Find<T>();

    public void UnlockWeaponSlot(int slotIndex) => Slots.UnlockWeaponSlot(slotIndex);

    public void UnlockPlantSlot(int slotIndex) => Slots.UnlockPlantSlot(slotIndex);

    public bool IsWeaponSlotUnlocked(int slotIndex) => Slots.IsWeaponSlotUnlocked(slotIndex);

    public bool IsPlantSlotUnlocked(int slotIndex) => Slots.IsPlantSlotUnlocked(slotIndex);

    public Dictionary<int, bool> GetWeaponSlotsStatus() => Slots.WeaponSlotsUnlocked.Value;

    public Dictionary<int, bool> GetPlantSlotsStatus() => Slots.PlantSlotsUnlocked.Value;
}
