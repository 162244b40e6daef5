/*
 * Each frame OnFrame takes a snapshot of the right-hand item, its quantity, reserve and condition,
 * and redraws only when that differs from the last one. A redraw first chooses the layout, then
 * fills it through TryShowRadish for a Granade or ShowItem for the rest; ShowItem also steps in
 * when TryShowRadish declines. The static lookups of cost, icon and weapon name need no instance.
 */
namespace VornTPS;

/// <summary>Shows the item in the player's right hand: a gun with its rounds, or the radish with its price in sunlight.</summary>
public sealed class UIItemInformation : Component
{
    private const string RadishName = "爆炸萝卜";
    private const string NotEquipped = "未携带";

    private static readonly Color s_DefaultGrenadeCostDefaultColor = new(0.3647059f, 0.7058824f, 1f);
    private static readonly Color s_DefaultGrenadeCostInvalidColor = new(1f, 0.3647059f, 0.3647059f);

    public SceneObject? StandardUIRoot;
    public Sprite? EmptySprite;
    public Image? Icon, ItemHealth;
    public Label? ItemName, ItemQuantity, BulletQuantity;
    public SceneObject? BulletLabel;

    /// <summary>A layout of the radish's own; without it the standard one shows the radish too.</summary>
    public SceneObject? GrenadeUIRoot;
    public Image? GrenadeIcon;
    public Label? GrenadeName, GrenadeCost;

    /// <summary>When set, shown instead of the catalogue's icon.</summary>
    public Sprite? GrenadeFallbackIcon;
    public string GrenadeDisplayName = RadishName;
    public Color GrenadeCostDefaultColor = s_DefaultGrenadeCostDefaultColor, GrenadeCostInvalidColor = s_DefaultGrenadeCostInvalidColor;

    /// <summary>
    /// Kept because TryShowRadish recolours ItemQuantity when it uses the standard layout; ShowItem
    /// puts this colour back.
    /// </summary>
    private Color m_DefaultQuantityColor;

    /// <summary>What the texts were last made from, so that they are made only when it changes.</summary>
    private (VornItem? Item, int Count, int Reserve, float Condition)? m_Shown;

    public VornHoldableItem? CurrentItem { get; private set; }

    public static bool IsExplodingRadishEquippedOutGame() => Granade.IsExplodingRadishEquippedOutGame();

    public static bool TryGetExplodingRadishCost(out int cost)
    {
        int? found = Granade.FindSummonCost();
        // A cost of 0 is also what a failed lookup gives, so callers must use the returned bool to
        // tell a free radish from an unknown price.
        cost = found ?? 0;
        return found != null;
    }

    public static bool TryGetExplodingRadishIconAndCost(out Sprite? icon, out int cost)
    {
        icon = Granade.FindPlant()?.Icon ?? Resources.Load<Sprite>("UI/ShopItems/Plant/炸裂萝卜");
        // Either an icon or a cost is enough to succeed, so the cost can be 0 here because none
        // was found.
        return TryGetExplodingRadishCost(out cost) || icon != null;
    }

    /// <summary>The name of the loadout's first weapon.</summary>
    public static bool TryGetEquippedWeaponDisplayName(out string name)
    {
        InventoryItem? first = Game.Ask(new GetEquippedItemsQuery()).Find(item => item.Type == ItemType.Weapon);
        // The loadout's own name wins; when it is empty, the shop's weapon with the same id
        // supplies one, and failing that the name is empty and the method returns false.
        name = first is { Name: not "" } ? first.Name : Game.Model<ShopModel>().WeaponDataList.Value.Find(weapon => weapon.Id == first?.Id)?.Name ?? "";
        return name != "";
    }

    public void TryAutoBindGrenadeUI() => GrenadeIcon ??= GrenadeUIRoot?.Transform.Find("ItemIcon")?.Get<Image>();

    protected override void OnStart()
    {
        m_DefaultQuantityColor = ItemQuantity?.Color ?? Color.White;
        TryAutoBindGrenadeUI();
    }

    protected override void OnFrame()
    {
        if (VornGameManager.PlayerController is not { Inventory: not null } player) return;

        CurrentItem = player.HoldableItemInUseRightHand;
        // For a radish the reserve is the level's currency, so earning or spending changes the
        // snapshot and the price colour is worked out again.
        int reserve = CurrentItem is Granade ? LevelManager.instance?.currency?.currentCurrency ?? 0 : (CurrentItem as Weapon)?.TotalBullets ?? 0;
        (VornItem?, int, int, float) now = (CurrentItem, CurrentItem?.ItemQuantity ?? 0, reserve, CurrentItem?.Condition ?? 1f);
        // The snapshot starts as null, which equals no tuple, so an empty hand is drawn once too.
        if (m_Shown == now) return;

        m_Shown = now;
        bool ownLayout = CurrentItem is Granade && GrenadeUIRoot != null && GrenadeCost != null;
        ChooseLayout(ownLayout);
        if (CurrentItem is not Granade || !TryShowRadish(ownLayout)) ShowItem(CurrentItem);
    }

    private void ChooseLayout(bool radishs)
    {
        GrenadeUIRoot?.SetActive(radishs);
        // When the radish's layout sits inside the standard root, that root has to stay active or
        // the layout would vanish with it; the standard pieces are then hidden one by one below.
        StandardUIRoot?.SetActive(!radishs || GrenadeUIRoot!.Transform.IsChildOf(StandardUIRoot.Transform));
        foreach (Component? piece in (ReadOnlySpan<Component?>)[Icon, ItemName, ItemQuantity, ItemHealth]) piece?.Owner.SetActive(!radishs);
        BulletLabel?.SetActive(CurrentItem is Weapon);
    }

    private void ShowItem(VornHoldableItem? item)
    {
        Icon?.Sprite = item?.ItemIcon ?? EmptySprite;
        ItemName?.Text = item == null ? "Hand" : item.ItemName != "" ? item.ItemName : item.Name;
        ItemQuantity?.Text = item == null ? "" : $"{item.ItemQuantity}/{item.MaxItemQuantity}";
        ItemQuantity?.Color = m_DefaultQuantityColor;
        ItemHealth?.FillAmount = item?.Condition ?? 1f;
        if (item is Weapon gun) BulletQuantity?.Text = $"{gun.BulletsAmounts}/{gun.TotalBullets}";
    }

    private bool TryShowRadish(bool ownLayout)
    {
        (Sprite? icon, int cost, bool isEquipped) = (null, 0, IsExplodingRadishEquippedOutGame());
        // An unequipped radish skips the lookup and is still shown, with the NotEquipped text. An
        // equipped one is declined only when cost, icon and fallback icon are all missing.
        if (isEquipped && !TryGetExplodingRadishIconAndCost(out icon, out cost) && GrenadeFallbackIcon == null) return false;

        // Comparing with false makes a missing level or currency count as affordable, as does a
        // cost of 0 or less. An unequipped radish gets the invalid colour.
        bool isAffordable = isEquipped && (cost <= 0 || LevelManager.instance?.currency?.CanAfford(cost) != false);
        (Image? image, Label? name, Label? price) = ownLayout ? (GrenadeIcon, GrenadeName, GrenadeCost) : (Icon, ItemName, ItemQuantity);
        (Color fine, Color dear) =
            ownLayout ? (GrenadeCostDefaultColor, GrenadeCostInvalidColor) : (s_DefaultGrenadeCostDefaultColor, s_DefaultGrenadeCostInvalidColor);
        image?.Sprite = GrenadeFallbackIcon ?? icon ?? EmptySprite;
        name?.Text = ownLayout && GrenadeDisplayName != "" ? GrenadeDisplayName : RadishName;
        price?.Text = isEquipped ? $"{cost}" : NotEquipped;
        price?.Color = isAffordable ? fine : dear;
        ItemHealth?.FillAmount = 1f;
        return true;
    }
}
