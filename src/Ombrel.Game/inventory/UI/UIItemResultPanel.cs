namespace Ombrel;

/// <summary>
/// Shows what a feature has just granted: deals the cards, turns them over, fades those that became coins, and pays those coins
/// exactly once, however the show ends.
/// </summary>
public sealed partial class UIItemResultPanel : ListeningPanel
{
    private const string Tag = "[UIItemResultPanel]";

    public Transform? itemResultContent;
    public SceneObject? itemResultTemplate;
    public Button? confirmButton;
    public Button? closeButton;
    public Label? sourceText;
    public Label? itemCountText;
    public Label? coinDisplayText;
    public Transform? coinDisplayContainer;

    // Seconds of game time.
    public float itemGenerateInterval = 0.2f;
    public float itemShowInterval = 0.3f;
    public float duplicateCheckDelay = 0.5f;
    public float duplicateShakeDuration = 1f;
    public float duplicateFadeDuration = 0.5f;
    public float coinDisplayDuration = 2f;

    private readonly CloneList m_Cards = [];
    private readonly CloneList m_AppendedCards = [];
    private ItemResultEvent m_CurrentEvent;
    private HashSet<string> m_HeldBefore = [];
    private HashSet<int> m_ConvertedIndices = [];
    private bool m_IsProcessing;
    private int m_TotalConvertedCoins;

    /// <summary>Of <see cref="m_TotalConvertedCoins"/>, those that the wallet holds as owed until the panel pays them.</summary>
    private int m_OwedCoins;
    private bool m_AreCoinsSettled;

    /// <summary>What the panel has still to pay for the show that it holds.</summary>
    public int UnpaidCoins => m_AreCoinsSettled ? 0 : Math.Max(0, m_TotalConvertedCoins);

    protected override void OnInit(PanelData? data)
    {
        closeButton?.Clicked.Add(OnCloseClick);
        confirmButton?.Clicked.Add(OnConfirmClick);
        confirmButton?.Owner.SetActive(false);
        ReportMissingCoinDisplay();
        coinDisplayText?.Text = "";
        coinDisplayContainer?.Owner.SetActive(false);
        Listen<ItemResultEvent>(OnItemResult);
    }

    protected override void OnOpen(PanelData? data)
    {
        if (Game.Model<InventoryModel>().GetAndClearPendingItemResultEvent() is { } pending)
            OnItemResult(pending);
    }

    protected override void OnClosing() => TryCreditConvertedCoins();

    protected override void OnApplicationQuit() => TryCreditConvertedCoins();

    private static bool IsAlreadyCredited(ItemResultEvent result) => result.TryGetExtra(ItemResultKeys.CoinsAlreadyCredited, out bool paid) && paid;

    private void OnItemResult(ItemResultEvent result)
    {
        if (m_IsProcessing)
        {
            AddItemsToCurrentResult(result);
            return;
        }

        TryCreditConvertedCoins();
        (m_CurrentEvent, m_TotalConvertedCoins, m_AreCoinsSettled) = (result, result.convertedCoins, IsAlreadyCredited(result));
        m_OwedCoins = m_AreCoinsSettled ? 0 : result.convertedCoins;
        if (result.items is { Count: > 0 } items)
            ShowItemResult(result, [.. items]);
        else
            Log.Warning($"{Tag} 物品列表为空");
    }

    private void ShowItemResult(ItemResultEvent result, List<ShopItemData> items)
    {
        m_Cards.Clear();
        m_AppendedCards.Clear();
        result.TryGetExtra<IEnumerable<string>>(ItemResultKeys.InventoryBeforeIds, out var ids);
        m_HeldBefore = [.. (ids ?? Game.Model<InventoryModel>().HeldIds()).Where(id => !string.IsNullOrEmpty(id))];
        m_ConvertedIndices = result.TryGetExtra<IEnumerable<int>>(ItemResultKeys.ConvertedIndices, out var indices) ? [.. indices] : [];
        sourceText?.Text = result.source ?? "获得物品";
        ShowItemCount();
        if (itemResultContent != null && itemResultTemplate != null)
            StartRoutine(RunShow(items));
    }

    private void ShowItemCount() => itemCountText?.Text = $"获得 {m_CurrentEvent.items!.Count} 种物品";

    private IEnumerator<Wait> RunShow(List<ShopItemData> items)
    {
        m_IsProcessing = true;
        foreach (var (index, item) in items.Index())
        {
            // In front of any cards that were appended meanwhile.
            MakeCard(m_Cards, item, m_ConvertedIndices.Contains(index)).Transform.SiblingIndex = index;
            yield return Wait.Seconds(itemGenerateInterval);
        }

        foreach (var card in m_Cards)
        {
            card.Get<BlindBoxItemResultUI>()?.PlayShowAnimation();
            yield return Wait.Seconds(itemShowInterval);
        }

        yield return Wait.Seconds(duplicateCheckDelay);
        yield return Wait.For(ProcessDuplicateItems(items));
        if (m_CurrentEvent.needConfirm)
            confirmButton?.Owner.SetActive(true);
        m_IsProcessing = false;
    }

    private SceneObject MakeCard(CloneList cards, ShopItemData item, bool isConverted)
    {
        var card = cards.Add(itemResultTemplate!, itemResultContent!);
        var view = card.Get<BlindBoxItemResultUI>();
        view?.Initialize(item);
        view?.SetDuplicateStatus(isConverted || WasHeldBefore(item));
        return card;
    }

    private bool WasHeldBefore(ShopItemData item) => m_HeldBefore.Contains(item.InventoryId) || m_HeldBefore.Contains(item.Id);

    /// <summary>Appended items take no part in the duplicate pass, so the coins that came with them are paid here.</summary>
    private void AddItemsToCurrentResult(ItemResultEvent result)
    {
        if (!IsAlreadyCredited(result))
            AddCoinsToOutGameCurrency(result.convertedCoins, result.convertedCoins);
        if (result.items is not { Count: > 0 })
        {
            Log.Warning($"{Tag} 要添加的物品列表为空");
            return;
        }

        m_CurrentEvent = m_CurrentEvent with { items = [.. m_CurrentEvent.items!, .. result.items] };
        ShowItemCount();
        StartRoutine(AddResultItemsSequentially([.. result.items]));
    }

    private IEnumerator<Wait> AddResultItemsSequentially(List<ShopItemData> items)
    {
        foreach (var item in items)
        {
            MakeCard(m_AppendedCards, item, isConverted: false).Get<BlindBoxItemResultUI>()?.PlayShowAnimation();
            yield return Wait.Seconds(itemGenerateInterval);
        }
    }

    private void TryCreditConvertedCoins()
    {
        if (m_AreCoinsSettled)
            return;
        m_AreCoinsSettled = true;
        AddCoinsToOutGameCurrency(m_TotalConvertedCoins, m_OwedCoins);
    }

    /// <summary>
    /// Takes the duplicate pass's total. What it finds beyond the coins already owed is owed in this same frame, so that a hard stop
    /// before the payment leaves it on record for the next start to pay.
    /// </summary>
    private void SetTotalConvertedCoins(int total)
    {
        m_TotalConvertedCoins = total;
        if (m_AreCoinsSettled || total <= m_OwedCoins)
            return;
        Game.Model<OutGameCoinModel>().OweCoins(total - m_OwedCoins);
        m_OwedCoins = total;
    }

    /// <param name="owed">Of <paramref name="coins"/>, those that the sender left owed in the wallet: the payment settles them.</param>
    private static void AddCoinsToOutGameCurrency(int coins, int owed)
    {
        if (coins <= 0)
            return;
        Guarded.Run($"{Tag} 添加金币时发生错误: ", () =>
        {
            Game.Model<OutGameCoinModel>().PayOwedCoins(coins, owed);
            Log.Info($"{Tag} 已添加 {coins} 金币到局外货币");
        });
    }

    private void OnConfirmClick()
    {
        TryCreditConvertedCoins();
        Game.Send(new ItemResultConfirmedEvent(m_CurrentEvent.items, m_CurrentEvent.source));
        OnCloseClick();
    }

    private void OnCloseClick()
    {
        TryCreditConvertedCoins();
        Game.Send(new ItemResultCompletedEvent(m_CurrentEvent.items?.Count ?? 0, m_CurrentEvent.source));
        CloseSelf();
    }
}
