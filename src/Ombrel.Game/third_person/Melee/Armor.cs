namespace VornTPS;

/// <summary>An item that, while its object is active, is seen on the body and softens the hits on some of its parts.</summary>
public sealed class Armor : VornItem
{
    /// <summary>Its visible pieces.</summary>
    public SceneObject[] Parts = [];
    public bool EnableArmorHealth, EnableArmorProtection;
    public float Health, MaxHealth, DamageMultiplier;
    public DamageableBodyPart[] DamageablesToProtect = [];

    private float[] m_DefaultDamageMultiplier = [];

    public override float Condition => EnableArmorHealth && MaxHealth > 0f ? Health / MaxHealth : 1f;

    public void ProtectParts(DamageableBodyPart[] parts, float targetDamageMultiplier)
    {
        foreach (DamageableBodyPart part in parts) (part.DamageMultiplier, part.ArmorProtecting) = (targetDamageMultiplier, this);
    }

    public void UnprotectParts(DamageableBodyPart[] parts, float[] defaultValues)
    {
        foreach ((DamageableBodyPart part, float factor) in parts.Zip(defaultValues)) (part.DamageMultiplier, part.ArmorProtecting) = (factor, null);
    }

    public void EnableAllParts() => Array.ForEach(Parts, piece => piece.Live()?.SetActive(true));

    public void DisableAllParts() => Array.ForEach(Parts, piece => piece.Live()?.SetActive(false));

    /// <summary>Armour that is worn out is lost, and comes off.</summary>
    public void DoDamageOnArmor(float damage)
    {
        if (!EnableArmorHealth || (Health -= damage) > 0f) return;

        RemoveItem();
        Health = 0f;
        Owner.SetActive(false);
    }

    protected override void OnCreate() =>
        (MaxItemQuantity, MaxHealth, m_DefaultDamageMultiplier) = (1, Health, [.. DamageablesToProtect.Select(part => part.DamageMultiplier)]);

    protected override void OnEnable()
    {
        EnableAllParts();

        // A dropped copy still refers to its former wearer's parts.
        if (EnableArmorProtection && Owner.Layer != KitLayers.Item) ProtectParts(DamageablesToProtect, DamageMultiplier);
    }

    protected override void OnDisable()
    {
        DisableAllParts();
        if (EnableArmorProtection && Owner.Layer != KitLayers.Item) UnprotectParts(DamageablesToProtect, m_DefaultDamageMultiplier);
    }
}
