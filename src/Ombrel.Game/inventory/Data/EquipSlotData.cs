namespace Ombrel;

/// <summary>The saved record of which slots are open.</summary>
public sealed class EquipSlotData(Dictionary<int, bool>? weaponSlots, Dictionary<int, bool>? plantSlots)
{
    public SerializableSlotData? WeaponSlotsUnlocked = new(weaponSlots);
    public SerializableSlotData? PlantSlotsUnlocked = new(plantSlots);

    public EquipSlotData()
        : this(null, null)
    {
    }
}

/// <summary>One map of slot states as two parallel arrays.</summary>
public sealed class SerializableSlotData(Dictionary<int, bool>? slots)
{
    public int[]? slotIndices = slots?.Keys.ToArray() ?? [];
    public bool[]? slotStates = slots?.Values.ToArray() ?? [];

    public SerializableSlotData()
        : this(null)
    {
    }

    /// <summary>Pairs the arrays as far as both reach; an index listed twice takes its later state.</summary>
    public Dictionary<int, bool> ToDictionary()
    {
        var map = new Dictionary<int, bool>();
        foreach (var (index, isUnlocked) in (slotIndices ?? []).Zip(slotStates ?? []))
            map[index] = isUnlocked;
        return map;
    }
}
