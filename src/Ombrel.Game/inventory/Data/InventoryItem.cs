namespace Ombrel;

/// <summary>One inventory entry. Its public fields, in this order, are its saved form.</summary>
public sealed class InventoryItem
{
    /// <summary>For plants and weapons, the catalogue's content id.</summary>
    public string Id = "";
    public string Name = "";
    public string Description = "";
    public ItemType Type;
    public string? Rarity;
    public Sprite? Icon;
    public int Count = 1;
    public int MaxStack = 99;
    public bool IsStackable = true;
    public int Level = 1;
    public float Quality = 1f;
    public bool IsEquipped;

    /// <summary>"Weapon", "Plant" or "Equipment" while equipped.</summary>
    public string? EquipSlot;
    public int EquipSlotIndex;
    public string? Properties;
    public DateTime AcquireTime = WallClock.Now;
    public DateTime LastUseTime;

    /// <summary>The two kinds that the catalogue knows and the loadout takes.</summary>
    public bool IsPlantOrWeapon => Type is ItemType.Plant or ItemType.Weapon;

    public bool IsEmpty() => Count <= 0;

    public bool CanStack(int amount) => IsStackable && Count + amount <= MaxStack;

    /// <summary>Adds what fits on the stack and returns how many that was.</summary>
    public int AddCount(int amount)
    {
        int added = IsStackable ? Math.Min(amount, Math.Max(0, MaxStack - Count)) : 0;
        Count += added;
        return added;
    }

    /// <summary>Removes up to <paramref name="amount"/> and returns how many that was.</summary>
    public int RemoveCount(int amount)
    {
        int removed = Math.Min(amount, Count);
        Count -= removed;
        return removed;
    }

    public string GetUniqueId() => FormattableString.Invariant($"{Id}_{Level}_{Quality:F2}");

    /// <summary>A separate entry with the same values.</summary>
    public InventoryItem Copy() => (InventoryItem)MemberwiseClone();

    public bool IsInSlot(string slot, int index) => IsEquipped && EquipSlot == slot && EquipSlotIndex == index;

    internal void PutInSlot(string? slot, int index) => (IsEquipped, EquipSlot, EquipSlotIndex) = (true, slot, index);

    internal void TakeOutOfSlot() => (IsEquipped, EquipSlot, EquipSlotIndex) = (false, "", -1);

    /// <summary>Keeps the better level and quality of the two, and takes whatever presentation this entry lacks.</summary>
    internal void Absorb(InventoryItem other)
    {
        Level = Math.Max(Level, other.Level);
        Quality = Math.Max(Quality, other.Quality);
        FillPresentation(other.Name, other.Description, other.Rarity, other.Icon);
    }

    internal void InheritSlot(InventoryItem other)
    {
        if (!IsEquipped && other.IsEquipped)
            PutInSlot(other.EquipSlot, other.EquipSlotIndex);
    }

    internal void FillPresentation(string name, string description, string? rarity, Sprite? icon)
    {
        if (string.IsNullOrEmpty(Name))
            Name = name;
        if (string.IsNullOrEmpty(Description))
            Description = description;
        if (string.IsNullOrEmpty(Rarity))
            Rarity = rarity;
        Icon ??= icon;
    }
}
