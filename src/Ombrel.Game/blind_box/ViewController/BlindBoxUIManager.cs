/*
 * Lists the boxes as cards, keeps the selected one and turns clicks into commands. A click does
 * not change the view by itself: a card runs SelectBlindBoxCommand, and the selection is stored
 * when BlindBoxSelectedEvent arrives. The list is rebuilt after a refresh or a successful opening,
 * and UpdateDisplay then works out the labels and the open button afresh from the coins and the
 * selection.
 */
namespace Ombrel;

/// <summary>A plain list of the boxes that lives in a scene: select one, and open it.</summary>
public sealed class BlindBoxUIManager : Component
{
    private const string Tag = "[BlindBoxUIManager]";

    public Transform? blindBoxContainer;
    public SceneObject? itemCardTemplate;
    public Button? refreshButton;
    public Button? openButton;
    public Label? coinText;
    public Label? selectedBoxNameText;
    public Label? selectedBoxPriceText;
    public Animator? openAnimation;
    public ParticleEmitter? openEffect;

    private readonly CloneList m_Cards = [];
    /// <summary>
    /// Null until a selection event finds a box. Rebuilding the cards leaves it alone, so the
    /// selection outlives a refresh.
    /// </summary>
    private BlindBoxConfig? m_CurrentSelectedBox;

    private static Observable<int> Coins => Game.Model<OutGameCoinModel>().OutGameCoins;

    private bool CanOpen => Game.Ask(new CanOpenBlindBoxQuery(m_CurrentSelectedBox));

    protected override void OnStart()
    {
        refreshButton?.Clicked.Add(() => Game.Run(new RefreshBlindBoxDataCommand()));
        openButton?.Clicked.Add(OnOpenClick);
        Game.Listen<BlindBoxSelectedEvent>(OnSelected).Until(this);
        Game.Listen<BlindBoxOpenSuccessEvent>(OnOpened).Until(this);
        Game.Listen<BlindBoxOpenFailedEvent>(failed => Log.Warning($"{Tag} 打开盲盒失败: {failed.reason}")).Until(this);
        Game.Listen<BlindBoxListRefreshEvent>(_ => RefreshBlindBoxList()).Until(this);
        Game.Listen<BlindBoxDataRefreshedEvent>(_ => RefreshBlindBoxList()).Until(this);
        Game.Listen<CoinChangedEvent>(_ => UpdateDisplay()).Until(this);
        Coins.Listen(_ => UpdateDisplay()).Until(this);
        RefreshBlindBoxList();
    }

    private void RefreshBlindBoxList()
    {
        // Clearing comes first so that a rebuild does not double the cards; without a template or
        // container the list stays empty.
        m_Cards.Clear();
        if (itemCardTemplate != null && blindBoxContainer != null)
        {
            foreach (var box in Game.Ask(new GetBlindBoxListQuery()))
                m_Cards.Add(itemCardTemplate, blindBoxContainer).Get<BlindBoxItemUI>()?.Initialize(box, () => Game.Run(new SelectBlindBoxCommand(box.boxId)));
        }
        UpdateDisplay();
    }

    private void UpdateDisplay()
    {
        coinText?.Text = $"金币: {Coins.Value}";
        // A null selection and an empty name both give the placeholder, while the price below
        // tests for null alone.
        selectedBoxNameText?.Text = m_CurrentSelectedBox is { boxName: { Length: > 0 } name } ? name : "未选择盲盒";
        selectedBoxPriceText?.Text = m_CurrentSelectedBox == null ? "" : $"价格: {m_CurrentSelectedBox.singlePrice}";
        openButton?.Interactable = CanOpen;
    }

    private void OnSelected(BlindBoxSelectedEvent selected)
    {
        m_CurrentSelectedBox = Game.Model<BlindBoxModel>().GetBlindBoxConfig(selected.boxId);
        UpdateDisplay();
    }

    private void OnOpened(BlindBoxOpenSuccessEvent opened)
    {
        Log.Info($"{Tag} 获得物品: {opened.result.selectedItem.itemId}");
        RefreshBlindBoxList();
    }

    private void OnOpenClick()
    {
        // The button's state dates from the last UpdateDisplay, so both conditions are tested
        // again at the click.
        if (m_CurrentSelectedBox == null)
        {
            Log.Warning($"{Tag} 未选择盲盒");
        }
        else if (!CanOpen)
        {
            Log.Warning($"{Tag} 金币不足，无法打开盲盒");
        }
        else
        {
            openAnimation?.SetTrigger("Open");
            openEffect?.Play();
            Game.Run(new OpenBlindBoxCommand(m_CurrentSelectedBox));
        }
    }
}
