namespace VornTPS;

/// <summary>Anything that a character can own.</summary>
public class VornItem : Component
{
    public string ItemFilterTag = "General";
    public Sprite? ItemIcon;

    /// <summary>Whether it may be selected.</summary>
    public bool Unlocked;
    public int ItemQuantity;
    public int MaxItemQuantity = 1;
    public string ItemName = "";

    /// <summary>Its place among the items of its hand.</summary>
    public int ItemSwitchID;

    /// <summary>How full or sound it is, from 0 to 1.</summary>
    public virtual float Condition => MaxItemQuantity > 0 ? (float)ItemQuantity / MaxItemQuantity : 0f;

    public virtual void UseItem()
    {
        if (ItemQuantity > 0) RemoveItem();
    }

    public virtual void RemoveItem() => SetQuantity(ItemQuantity - 1);

    public virtual void AddItem()
    {
        SetQuantity(ItemQuantity + 1);
        Unlocked |= ItemQuantity > 0;
    }

    internal void SetQuantity(int quantity) => ItemQuantity = quantity < 0 ? 0 : Math.Min(quantity, MaxItemQuantity);

    /// <summary>A carried item neither collides nor falls; a dropped one does both. Its hit volumes are left to themselves.</summary>
    internal void SetPhysics(bool enabled)
    {
        foreach (Collider collider in GetAllInChildren<Collider>(includeInactive: true))
        {
            if (collider.Get<Damager>() == null) collider.Enabled = enabled;
        }
        foreach (RigidBody body in GetAllInChildren<RigidBody>(includeInactive: true)) body.IsKinematic = !enabled;
    }
}
