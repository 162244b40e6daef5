/*
 * Deals two rows of cards: one card per box, and one per shop item that the current box can give.
 * RefreshBlindBoxList starts the first row and selects the first box; the selection event then
 * leads through RefreshCurrentBoxInfo to RefreshBlindBoxItems, which starts the second. Each row
 * has its own clone list and routine, and a refresh must stop the routine before it clears the
 * list. Otherwise the old deal would go on adding cards to the new row.
 */
namespace Ombrel;

// The row of boxes and the showcase of the current box. Both are dealt card by card and then revealed.
public sealed partial class UIBlindBoxPanel
{
    public Transform? blindBoxListContent;
    public SceneObject? boxCardTemplate;
    public Transform? blindBoxItemsContent;
    public SceneObject? itemCardTemplate;
    public Label? itemsCountText;

    // Seconds of game time.
    public float itemGenerateInterval = 0.2f;
    public float itemShowInterval = 0.3f;

    private readonly CloneList m_BoxCards = [];
    private readonly CloneList m_ItemCards = [];
    private Routine? m_BoxDealing;
    private Routine? m_ItemDealing;

    private void RefreshBlindBoxList()
    {
        var boxes = Game.Ask(new GetAllBlindBoxConfigsQuery());
        StopRoutine(m_BoxDealing);
        m_BoxCards.Clear();
        if (boxCardTemplate == null || blindBoxListContent == null)
            Log.Error($"{Tag} 盲盒卡片模板或容器未设置");
        else
            m_BoxDealing = StartRoutine(Deal(boxes, CreateBoxCard, m_BoxCards, card => card.Get<BlindBoxCategoryItemUI>()?.PlayShowAnimation()));
        // Selection does not depend on the cards, so the name, prices and items of the first box
        // appear even when the box template is unset. With no boxes the earlier selection stays.
        if (boxes.Count > 0)
            SelectBlindBox(boxes[0].boxId);
    }

    private void RefreshBlindBoxItems(BlindBoxConfig box)
    {
        if (itemCardTemplate == null || blindBoxItemsContent == null)
        {
            Log.Error($"{Tag} 商品卡片模板或容器未设置");
            return;
        }

        StopRoutine(m_ItemDealing);
        m_ItemCards.Clear();
        itemsCountText?.Text = $"包含 {box.items.Count} 种商品";
        // Entries that share a shop item give one card, and ids unknown to the shop drop out as
        // null in OfType. Entries naming a, b, a, with b unknown, give the single card a.
        var items = RaritySortUtility.SortByRarity(box.items.Select(entry => entry.shopItemId).Distinct().Select(FindShopItem).OfType<ShopItemData>());
        m_ItemDealing = StartRoutine(Deal(items, CreateItemCard, m_ItemCards, card => card.Get<BlindBoxItemUI>()?.PlayShowAnimation()));
    }

    /// <summary>
    /// Three subjects are created with two waits of itemGenerateInterval between them, none after
    /// the last; then three reveals follow, itemShowInterval apart.
    /// </summary>
    private IEnumerator<Wait> Deal<T>(List<T> subjects, Action<T> create, CloneList cards, Action<SceneObject> reveal)
    {
        foreach (var (index, subject) in subjects.Index())
        {
            create(subject);
            yield return Wait.EndOfFrame;
            if (index < subjects.Count - 1)
                yield return Wait.Seconds(itemGenerateInterval);
        }

        foreach (var card in cards.ToList())
        {
            reveal(card);
            yield return Wait.Seconds(itemShowInterval);
        }
    }

    private void CreateBoxCard(BlindBoxConfig box)
    {
        if (m_BoxCards.Add(boxCardTemplate!, blindBoxListContent!).Get<BlindBoxCategoryItemUI>() is not { } card)
        {
            Log.Error($"{Tag} 盲盒卡片缺少BlindBoxCategoryItemUI组件");
            return;
        }

        card.Initialize(box, () => SelectBlindBox(box.boxId));
        // Cards appear over several frames, when the guide may already have set its lock, so each
        // new select button is handed to the lock as it is created.
        if (m_Guide != Guide.Off)
            m_Lock.AllowOnly(GuidedButton, [card.selectButton]);
    }

    private void CreateItemCard(ShopItemData item)
    {
        if (m_ItemCards.Add(itemCardTemplate!, blindBoxItemsContent!).Get<BlindBoxItemUI>() is not { } card)
        {
            Log.Error($"{Tag} 商品卡片缺少BlindBoxItemUI组件");
            return;
        }

        var type = GetBlindBoxTypeFromShopItem(item);
        // The item card is initialised with a box config, so the shop item is wrapped as a box
        // whose only entry is itself.
        var dressedAsBox = new BlindBoxConfig
        {
            boxId = item.Id,
            boxName = item.Name,
            description = item.Description,
            boxIcon = item.Icon,
            type = type,
            items = [new BlindBoxItem { itemId = item.Id, shopItemId = item.Id, type = type }],
        };
        card.Initialize(dressedAsBox, () => Log.Info($"{Tag} 点击商品: {item.Name}"));
    }

    private static BlindBoxType GetBlindBoxTypeFromShopItem(ShopItemData item) => item.Content?.Type switch
    {
        ContentType.Plant => BlindBoxType.Plant,
        ContentType.Weapon => BlindBoxType.Weapon,
        _ => BlindBoxType.Mixed,
    };

    private static ShopItemData? FindShopItem(string id)
    {
        var shop = Game.Model<ShopModel>();
        var item = shop.GetShopItem(id);
        if (item == null)
            Log.Warning($"{Tag} 找不到商品: {id}，现有商品: {string.Join(", ", shop.ShopItems.Value.Take(10).Select(known => known.Id))}");
        return item;
    }
}
