/*
 * Deals a card for each box, remembers the chosen id and runs the single and ten draws for it. A
 * draw's outcome comes back as BlindBoxDrawResultEvent, which ShowDrawResult plays in the result
 * area. That half of the class shares m_CurrentBoxId and the two item intervals with this one.
 */
namespace Ombrel;

/// <summary>A draw screen that lives in a scene, with a result area of its own. The menu uses <see cref="UIBlindBoxPanel"/> instead.</summary>
public sealed partial class BlindBoxViewController : Component
{
    public Transform? blindBoxListContent;
    public SceneObject? boxCardTemplate;
    public Button? singleDrawButton;
    public Button? tenDrawButton;
    public Label? currentBoxNameText;
    public Label? singlePriceText;
    public Label? tenDrawPriceText;
    public Label? totalDrawCountText;
    public Label? nextGuaranteedText;

    // Seconds of game time.
    public float itemGenerateInterval = 0.2f;
    public float itemShowInterval = 0.3f;

    private readonly CloneList m_BoxCards = [];
    /// <summary>
    /// Empty until a box is selected, and Draw does nothing while it is.
    /// </summary>
    private string m_CurrentBoxId = "";
    private Routine? m_BoxDealing;

    public void SelectBlindBox(string boxId)
    {
        // Set before the command runs, because the handler of BlindBoxSelectedEvent reads this
        // field and would otherwise show the previous box.
        m_CurrentBoxId = boxId;
        Game.Run(new SelectBlindBoxCommand(boxId));
    }

    protected override void OnStart()
    {
        // The command is built inside the handler, so it takes the id selected at the click, not
        // the one at start.
        singleDrawButton?.Clicked.Add(() => Draw(new BlindBoxSingleDrawCommand(m_CurrentBoxId)));
        tenDrawButton?.Clicked.Add(() => Draw(new BlindBoxTenDrawCommand(m_CurrentBoxId)));
        confirmButton?.Clicked.Add(OnConfirmClick);
        closeResultButton?.Clicked.Add(OnCloseResultClick);
        OnCloseResultClick();
        Game.Listen<BlindBoxSelectedEvent>(_ => RefreshCurrentBoxInfo()).Until(this);
        Game.Listen<BlindBoxDrawResultEvent>(drawn => ShowDrawResult(drawn.result)).Until(this);
        Game.Listen<CoinConversionConfirmedEvent>(paid => Log.Info($"[BlindBoxViewController] 金币转换确认: {paid.convertedCoins}")).Until(this);
        Game.Listen<BlindBoxDataRefreshedEvent>(_ => RefreshBlindBoxList()).Until(this);
        RefreshBlindBoxList();
    }

    private void Draw(BlindBoxDrawCommand draw)
    {
        if (m_CurrentBoxId == "")
            return;
        Game.Run(draw);
        RefreshCurrentBoxInfo();
    }

    private void RefreshBlindBoxList()
    {
        var boxes = Game.Ask(new GetAllBlindBoxConfigsQuery());
        // Stopped before the clearing, or the old routine would go on adding its cards to the new
        // list.
        StopRoutine(m_BoxDealing);
        m_BoxCards.Clear();
        if (boxCardTemplate != null && blindBoxListContent != null)
            m_BoxDealing = StartRoutine(DealBoxCards(boxes));
        if (boxes.Count > 0)
            SelectBlindBox(boxes[0].boxId);
    }

    /// <summary>
    /// Cards are first all created, then animated: five boxes at 0.2 seconds take 1 second before
    /// the first animation, and the animations follow 0.3 seconds apart.
    /// </summary>
    private IEnumerator<Wait> DealBoxCards(List<BlindBoxConfig> boxes)
    {
        foreach (var box in boxes)
        {
            m_BoxCards.Add(boxCardTemplate!, blindBoxListContent!).Get<BlindBoxCategoryItemUI>()?.Initialize(box, () => SelectBlindBox(box.boxId));
            yield return Wait.Seconds(itemGenerateInterval);
        }

        foreach (var card in m_BoxCards.Views<BlindBoxCategoryItemUI>())
        {
            card.PlayShowAnimation();
            yield return Wait.Seconds(itemShowInterval);
        }
    }

    private void RefreshCurrentBoxInfo()
    {
        if (Game.Ask(new GetBlindBoxConfigQuery(m_CurrentBoxId)) is not { } box)
            return;
        currentBoxNameText?.Text = box.boxName;
        singlePriceText?.Text = $"单抽: {box.singlePrice} 金币";
        tenDrawPriceText?.Text = $"十连抽: {box.tenDrawPrice} 金币";
        BlindBoxTexts.ShowStatistics(m_CurrentBoxId, totalDrawCountText, nextGuaranteedText);
    }
}
