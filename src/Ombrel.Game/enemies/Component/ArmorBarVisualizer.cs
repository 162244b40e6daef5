namespace Ombrel;

/// <summary>Shows how much of an enemy's armour is left.</summary>
public sealed class ArmorBarVisualizer : Component
{
    /// <summary>Defaults to the one on this object or its nearest ancestor.</summary>
    public EnemyArmorController? armorController;

    /// <summary>Its local x scale is the fill.</summary>
    public Transform? armorBar;
    public bool hideWhenNoArmor = true;

    public void SetArmorScale(float normalized)
    {
        if (armorBar == null) return;

        Vector3 scale = armorBar.LocalScale with { X = Maths.Clamp01(normalized) };
        if (scale != armorBar.LocalScale) armorBar.LocalScale = scale;
    }

    protected override void OnCreate() => OnFrame();

    protected override void OnFrame()
    {
        if (armorBar == null) return;

        if (armorController == null) armorController = GetInParent<EnemyArmorController>();
        float fill = armorController is { HasArmor: true } armor ? armor.CurrentDurability / MathF.Max(armor.MaxDurability, 0.0001f) : 0f;
        if (fill > 0f || hideWhenNoArmor) armorBar.Owner.SetActive(fill > 0f);
        SetArmorScale(fill);
    }
}
