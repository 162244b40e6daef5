namespace Ombrel;

// The guided menu's two steps here: one free draw, then the close button.
public sealed partial class UIBlindBoxPanel
{
    private const string Free = "免费";
    private const string KeptForLater = "，这次免费抽奖先为你留着";

    public bool enableTutorialGuide;
    public TutorialGuideData? step1_SingleDrawGuide;
    public TutorialGuideData? step2_CloseGuide;

    /// <summary>Taken from the close button when unset.</summary>
    public Animator? closeButtonGuideAnimator;
    public SceneObject? closeButtonGuide;

    private readonly ControlLock m_Lock = new();
    private Guide m_Guide;

    /// <summary>The coin figure on the single-draw button, where that is a text apart from the price, and what it read before.</summary>
    private (Label Label, string Text)? m_CoinFigure;

    private enum Guide { Off, WaitingForFreeDraw, WaitingForClose }

    private Button? GuidedButton => m_Guide == Guide.WaitingForFreeDraw ? singleDrawButton : closeButton;

    private void TryStartTutorialGuide()
    {
        if (!enableTutorialGuide || m_Guide != Guide.Off || !Game.Model<TutorialModel>().IsAt(MainMenuTutorialStep.OpenBlindBox))
            return;
        m_HasSentBlindBoxClosedEvent = false;
        Enter(HasDrawnFromCurrentBox ? Guide.WaitingForClose : Guide.WaitingForFreeDraw);
    }

    /// <summary>
    /// The box's saved history holds the guide's free draw, so that a start between that draw and the close goes on to the close rather
    /// than giving the draw again.
    /// </summary>
    private bool HasDrawnFromCurrentBox => m_CurrentBoxId != "" && Game.Ask(new GetBlindBoxStatisticsQuery(m_CurrentBoxId)).totalDrawCount > 0;

    /// <summary>Whether the single draw is free: at the guide's draw, and after it while a draw that the guide could not give is owed.</summary>
    private bool IsSingleDrawFree => m_Guide == Guide.WaitingForFreeDraw || Game.Utility<BlindBoxStorageUtility>().IsGuideFreeDrawOwed();

    /// <summary>
    /// A draw refused for room is still owed, and still free: the guide stays at it. Only the draw can be pressed here, so the inventory
    /// opens above this panel for the player to make room; behind it the next press draws again. Any other refusal comes of the tables,
    /// which no play changes while the game runs, as a box with nothing the shop knows, or no box at all: it is told, the draw is kept
    /// owed for an opening after the tables are mended, and the guide goes on to the close, so that the rest of the menu opens.
    /// </summary>
    private void ExecuteTutorialSingleDraw()
    {
        var result = RunDraw(new BlindBoxSingleDrawCommand(m_CurrentBoxId, isFree: true), KeptForLater);
        if (result is { isSuccess: false, message: InventoryModel.NoRoomText })
        {
            InventoryPanelGuard.SafeOpenInventoryPanel();
        }
        else
        {
            Game.Utility<BlindBoxStorageUtility>().SetGuideFreeDrawOwed(result is not { isSuccess: true });
            Enter(Guide.WaitingForClose);
        }
        RefreshCurrentBoxInfo();
    }

    /// <summary>The draw that the guide owes, given once it can be; a refusal keeps it owed.</summary>
    private void GiveOwedFreeDraw()
    {
        if (RunDraw(new BlindBoxSingleDrawCommand(m_CurrentBoxId, isFree: true), KeptForLater) is { isSuccess: true })
            Game.Utility<BlindBoxStorageUtility>().SetGuideFreeDrawOwed(false);
        RefreshCurrentBoxInfo();
    }

    private void StopTutorialGuide()
    {
        if (m_Guide != Guide.Off)
            Enter(Guide.Off);
    }

    private void Enter(Guide step)
    {
        m_Guide = step;
        ShowPrices();

        if (step == Guide.Off)
            m_Lock.Release();
        else
            m_Lock.AllowOnly(GuidedButton, Owner);
        SetCloseButtonGuide(step == Guide.WaitingForClose);
        step1_SingleDrawGuide?.SetActive(step == Guide.WaitingForFreeDraw);
        step2_CloseGuide?.SetActive(step == Guide.WaitingForClose);
    }

    /// <summary>Puts the coin figure that <see cref="ApplyTutorialFreeText"/> replaced back.</summary>
    private void RestoreCoinFigure()
    {
        if (m_CoinFigure is var (label, text))
            label.Text = text;
        m_CoinFigure = null;
    }

    private void ApplyTutorialFreeText()
    {
        if (singleDrawButton?.Owner.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault(label => label.Name == "txt_coin") is { } figure)
        {
            m_CoinFigure ??= (figure, figure.Text);
            figure.Text = Free;
        }
        singlePriceText?.Text = Free;
    }

    private void SetCloseButtonGuide(bool on)
    {
        closeButtonGuideAnimator ??= closeButton?.Owner.GetInChildren<Animator>(includeInactive: true);
        closeButtonGuideAnimator?.Enabled = on;
        TutorialGuideData.ShowClickThrough(closeButtonGuide, on);
    }
}
