/*
 * Presents a finished battle from SettlementModel and passes the player's choices on as commands.
 * OnInit wires the watchers and buttons, OnOpen resets the state of the last showing and draws,
 * and later changes to the settlement data draw again through Refresh. A change of multiplier
 * sends the pointer gliding to its slot, and only on arrival does GetDisplayMultiplierIndex report
 * that slot. When the advert's reward is claimed, the reward groups vanish and the main menu
 * follows after a delay.
 */
namespace Ombrel;

/// <summary>
/// Adds nothing of its own: the panel ignores the data passed to it and reads the settlement from
/// the model and a query.
/// </summary>
public sealed class UISettlementPanelData : PanelData;

/// <summary>Shows a battle's result and, for a victory, the roulette. It only displays and forwards; <see cref="SettlementSystem"/> pays.</summary>
public sealed class UISettlementPanel : ListeningPanel
{
    private const float GlideSeconds = 0.15f;
    private const float ReturnDelay = 2f;

    public Label? titleText;
    public Label? clearanceRateText;
    public Label? killCountText;
    public Label? totalCoinsText;
    public Label? clearanceRewardText;
    public Label? multiplierText;
    public Label? multiplierSliderText;
    public Label? multiplierRewardText;
    public SceneObject? multiplierPointer;

    /// <summary>Where the pointer stands for each slot.</summary>
    public List<Transform> multiplierPositions = [];

    /// <summary>Divides the length of the pointer's glide.</summary>
    public float pointerAnimationSpeedMultiplier = 30f;
    public float pointerOffsetY;
    public Button? multiplierButton;
    public Button? returnToMainMenuButton;
    public SceneObject? victoryPanel;
    public SceneObject? defeatPanel;
    public SceneObject? clearanceRewardPanel;
    public SceneObject? multiplierPanel;
    public string victorySoundName = "Victory";
    public string defeatSoundName = "Defeat";

    /// <summary>One for each slot; left empty, "Tick1" to "Tick5".</summary>
    public List<string> multiplierTickSoundNames = [];
    public string coinRewardSoundName = "CoinReward";

    private SettlementModel m_Model = null!;
    private Routine? m_Glide;
    /// <summary>
    /// Set when a glide starts, to tell whether the slot has changed and a tick is due.
    /// </summary>
    private int m_LastMultiplierIndex = -1;
    /// <summary>
    /// Set when a glide ends. Until the first arrival it is -1, and GetDisplayMultiplierIndex asks
    /// the query instead.
    /// </summary>
    private int m_DisplayMultiplierIndex = -1;
    private bool m_LastMultiplierAvailable = true;
    private bool m_HasPlayedVictoryDefeatSound;

    /// <summary>The slot at which the pointer last arrived, which is the one that the advert buys.</summary>
    public int GetDisplayMultiplierIndex() => m_DisplayMultiplierIndex >= 0 ? m_DisplayMultiplierIndex : Game.Ask(new GetMultiplierIndexQuery());

    protected override void OnInit(PanelData? data)
    {
        m_Model = Game.Model<SettlementModel>();
        Listen<SettlementAdRewardClaimedEvent>(OnSettlementAdRewardClaimed);
        Watch(m_Model.SettlementData, Refresh);
        Watch(m_Model.CurrentMultiplier, OnCurrentMultiplierChanged);
        Watch(m_Model.IsMultiplierAvailable, OnMultiplierAvailableChanged);
        multiplierButton?.Clicked.Add(() => Game.Run(new ClickMultiplierButtonCommand()));
        returnToMainMenuButton?.Clicked.Add(ReturnToMainMenu);
        // Hidden until Refresh knows the result, which decides between the victory and defeat
        // groups.
        foreach (SceneObject? group in new[] { victoryPanel, defeatPanel, clearanceRewardPanel, multiplierPanel }) group?.SetActive(false);
        if (multiplierTickSoundNames.Count == 0) multiplierTickSoundNames = ["Tick1", "Tick2", "Tick3", "Tick4", "Tick5"];
    }

    protected override void OnOpen(PanelData? data)
    {
        // Reset before Refresh: a sound flag left from an earlier showing would silence this one,
        // and -1 lets the first tick sound whatever its slot.
        m_LastMultiplierIndex = m_DisplayMultiplierIndex = -1;
        (m_LastMultiplierAvailable, m_HasPlayedVictoryDefeatSound) = (true, false);
        ToastManager.Existing?.EndBattleNotices();
        Refresh();
    }

    // The shooter's components go on running behind the panel, and may ask for the cursor at any time.
    protected override void OnLateFrame() => BattleCursor.SetLocked(false);

    private static void ReturnToMainMenu() => Game.Run(new ReturnToMainMenuCommand());

    private static void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name)) Guarded.Run("[Settlement] 音效失败: ", () => Sounds.Play(name));
    }

    private void Refresh()
    {
        SettlementData data = Game.Ask(new GetSettlementDataQuery());
        // The % format multiplies by 100, so 0.85 shows as 85.0%.
        clearanceRateText?.Text = $"通关率: {data.ClearanceRate:0.0%}";
        killCountText?.Text = $"击杀数: {data.KillCount}";
        totalCoinsText?.Text = $"￥{data.TotalCoins}";
        ShowResult(data.IsVictory);
        clearanceRewardPanel?.SetActive(data.IsVictory);
        multiplierPanel?.SetActive(data.IsVictory);
        if (data.IsVictory) clearanceRewardText?.Text = $"通关奖励: {data.ClearanceReward}";
        multiplierButton?.Interactable = data.IsVictory && m_Model.IsMultiplierAvailable.Value;
    }

    private void ShowResult(bool isVictory)
    {
        titleText?.Text = isVictory ? "太好了！大脑保住了" : "僵尸吃了你的大脑！";
        victoryPanel?.SetActive(isVictory);
        defeatPanel?.SetActive(!isVictory);
        // Refresh comes through here on each change of the data, so the flag limits the sound to
        // one per showing.
        if (!m_HasPlayedVictoryDefeatSound) PlaySound(isVictory ? victorySoundName : defeatSoundName);
        m_HasPlayedVictoryDefeatSound = true;
    }

    private void OnCurrentMultiplierChanged()
    {
        float multiplier = m_Model.CurrentMultiplier.Value;
        SettlementData data = m_Model.SettlementData.Value;
        string text = $"×{multiplier:0.#}";
        multiplierText?.Text = text;
        // The slot is read from the model, not passed in, so the index must already be current
        // when the multiplier is announced.
        MovePointer(m_Model.CurrentMultiplierIndex.Value);
        multiplierSliderText?.Text = text;
        // The multiplier applies to the sum: 200 battle coins and a reward of 100 at ×2 pass 300
        // and 2 to Multiply.
        multiplierRewardText?.Text = $"{SettlementModel.Multiply(data.InGameCoins + data.ClearanceReward, multiplier)}";
    }

    private void MovePointer(int slot)
    {
        // Too few positions stop the pointer for all slots, not just for those that lack one, and
        // m_DisplayMultiplierIndex stays as it was.
        if (multiplierPointer == null || multiplierPositions.Count < SettlementSystem.Multipliers.Count)
        {
            Log.Warning("[Settlement] 指针或档位位置未配置");
            return;
        }
        if (slot < 0 || slot >= multiplierPositions.Count)
        {
            Log.Warning("[Settlement] 倍率索引越界");
            return;
        }

        // A list with fewer names than slots yields null here, which PlaySound skips.
        if (slot != m_LastMultiplierIndex) PlaySound(multiplierTickSoundNames.ElementAtOrDefault(slot));
        m_LastMultiplierIndex = slot;
        // A glide cut short never sets m_DisplayMultiplierIndex, so the slot last reached stays
        // the reported one. The new glide starts from wherever the pointer is.
        m_Glide?.Stop();
        m_Glide = StartRoutine(AnimatePointerToPosition(multiplierPointer.Transform, multiplierPositions[slot].Position, slot));
    }

    private IEnumerator<Wait> AnimatePointerToPosition(Transform pointer, Vector3 targetPosition, int targetIndex)
    {
        Vector3 start = pointer.Position, destination = targetPosition + Vector3.Up * pointerOffsetY;
        // With the default of 30 this is 0.15 / 30 = 0.005 s, less than a frame at 60 per second,
        // so the loop is skipped and the pointer jumps.
        float duration = GlideSeconds / pointerAnimationSpeedMultiplier;
        for (float elapsed = Time.Delta; elapsed < duration; elapsed += Time.Delta)
        {
            float t = elapsed / duration;
            // Eases in and out: after a third of the time, 1/9 × 7/3 gives about 0.26 of the way.
            pointer.Position = Vector3.Lerp(start, destination, t * t * (3f - 2f * t));
            yield return Wait.Frame;
        }
        // The loop ends before t reaches 1, so the exact destination is set here, before the slot
        // counts as reached.
        pointer.Position = destination;
        m_DisplayMultiplierIndex = targetIndex;
    }

    private void OnMultiplierAvailableChanged()
    {
        bool isAvailable = m_Model.IsMultiplierAvailable.Value;
        // Only the step from available to unavailable sounds; a repeated notice of the same value
        // stays silent.
        if (m_LastMultiplierAvailable && !isAvailable) PlaySound(coinRewardSoundName);
        m_LastMultiplierAvailable = isAvailable;
        multiplierButton?.Interactable = isAvailable;
    }

    private void OnSettlementAdRewardClaimed(SettlementAdRewardClaimedEvent claimed)
    {
        // Hidden so that the button can't trigger a second return during the delay.
        returnToMainMenuButton?.Owner.SetActive(false);
        multiplierPanel?.SetActive(false);
        clearanceRewardPanel?.SetActive(false);
        CallLater(ReturnToMainMenu, ReturnDelay);
    }
}
