namespace Ombrel;

/// <summary>The end-of-battle settlement: its record, the multiplier roulette, the advert that pays it, and the way back to the menu.</summary>
public sealed class SettlementSystem : GameSystem
{
    public const string CLEARANCE_REWARD_CLAIMED_KEY_PREFIX = "ClearanceReward_Claimed_";
    private const string LOG = "[Settlement]";
    private const int DefaultClearanceReward = 100;
    private const float NoMultiplier = -1f;

    private readonly RewardedAdRequest m_Ad = new();
    private SettlementModel m_Model = null!;
    private Routine? m_Roulette;
    private float m_LockedMultiplierForAd = NoMultiplier;

    /// <summary>The roulette's slots.</summary>
    public static IReadOnlyList<float> Multipliers { get; } = [1.5f, 2f, 3f, 2f, 1.5f];

    /// <summary>Only a won battle's settlement, while it is on show, offers the multiplier and pays it.</summary>
    private bool IsVictoryShown => m_Model.IsSettlementVisible.Value && m_Model.SettlementData.Value.IsVictory;

    /// <summary>Opens the settlement of the current level, in place of any that is open.</summary>
    public void ShowSettlement(int inGameCoins, bool isVictory, float clearanceRate, int killCount)
    {
        string levelId = Game.Model<LevelModel>().CurrentLevelId.Value is { Length: > 0 } current ? current : "Default";
        int reward = GetClearanceReward(levelId, isVictory);
        m_Model.SetSettlementData(new SettlementData(0, 0f, 0, isVictory, inGameCoins, reward, levelId, clearanceRate, killCount));
        m_Model.ShowSettlement();
        BattleCursor.SetLocked(false);
        GameUI.instance?.CancelGhostPlacement();
        Panels.Open<UISettlementPanel>();
        if (isVictory) StartMultiplierAnimation();
    }

    /// <summary>What the advert multiplies for a level: its reward coins, until an advert has paid them once.</summary>
    public int GetClearanceReward(string levelId, bool isVictory)
    {
        if (!isVictory || Game.Utility<EncryptedStorageUtility>().HasKey(CLEARANCE_REWARD_CLAIMED_KEY_PREFIX + levelId)) return 0;
        return Game.Model<LevelModel>().GetLevelConfig(levelId)?.RewardCoins ?? DefaultClearanceReward;
    }

    public void MarkClearanceRewardClaimed(string levelId)
    {
        var store = Game.Utility<EncryptedStorageUtility>();
        store.SetInt(CLEARANCE_REWARD_CLAIMED_KEY_PREFIX + levelId, 1);
        store.Save();
    }

    /// <summary>Starts the roulette afresh; its first roll falls inside this call.</summary>
    public void StartMultiplierAnimation()
    {
        m_Roulette?.Stop();
        m_Model.StartMultiplierAnimation();
        m_Roulette = SceneLoaderCoroutineManager.Instance.StartRoutine(Roll());
    }

    /// <summary>Locks the slot under the pointer and plays the advert for it.</summary>
    public void OnMultiplierButtonClicked()
    {
        // The flag stays up after a victory whose advert went unwatched, so it alone does not make this a victory's settlement.
        if (!IsVictoryShown || !Game.Ask(new IsMultiplierAvailableQuery())) return;

        int slot = Panels.Get<UISettlementPanel>()?.GetDisplayMultiplierIndex() ?? -1;
        if (slot < 0 || slot >= Multipliers.Count) slot = m_Model.CurrentMultiplierIndex.Value;
        m_LockedMultiplierForAd = Multipliers[slot];
        Log.Info($"{LOG} 点击看广告 显示档位={slot} 锁定倍数=×{m_LockedMultiplierForAd}");
        PlayAd();
    }

    /// <summary>The roulette holds while the advert plays. A request that is refused, or ends at once, leaves it running.</summary>
    public void PlayAd()
    {
        m_Ad.Show(() => OnAdCompleted(true), () => OnAdCompleted(false));
        if (m_Ad.IsPending) m_Model.PlayAd();
    }

    /// <summary>On success pays both multiplied amounts in full, on top of what the battle and the level have paid.</summary>
    public void OnAdCompleted(bool success)
    {
        m_Model.OnAdCompleted(success);
        if (!success || !IsVictoryShown) return;

        float multiplier = m_LockedMultiplierForAd > 0f ? m_LockedMultiplierForAd : m_Model.CurrentMultiplier.Value;
        m_LockedMultiplierForAd = NoMultiplier;
        Log.Info($"{LOG} 广告完成 发放倍数=×{multiplier}");
        m_Model.ApplyMultiplier(multiplier);

        SettlementData data = m_Model.SettlementData.Value;
        int amount = data.InGameCoins + data.ClearanceReward;
        Game.Model<OutGameCoinModel>().AddOutGameCoins(amount);
        if (data.ClearanceReward > 0) MarkClearanceRewardClaimed(data.LevelId);
        ShowRewardToast(amount);
        Game.Send(new SettlementAdRewardClaimedEvent());
    }

    public void ShowRewardToast(int rewardAmount) => Guarded.Run($"{LOG} Toast失败: ", () => ToastManager.Show($"观看广告成功，添加{rewardAmount}金币"));

    public void CloseSettlementUI()
    {
        Panels.Close<UISettlementPanel>();
        Guarded.Run($"{LOG} 关闭获得道具界面时异常: ", CloseItemResults);
        m_Model.HideSettlement();
        m_Roulette?.Stop();
        m_Roulette = null;
    }

    public void ReturnToMainMenu()
    {
        CloseSettlementUI();
        Game.System<SceneLoaderSystem>().LoadScene(SceneNames.MainMenu, showLoadingUI: true);
    }

    protected override void OnInit() => m_Model = Game.Model<SettlementModel>();

    private static void CloseItemResults()
    {
        if (Panels.Get<UIItemResultPanel>() is not { } results) return;

        results.CloseSelf();
        Log.Info($"{LOG} 已关闭获得道具界面");
    }

    // The better the slot, the sooner the roulette leaves it.
    private IEnumerator<Wait> Roll()
    {
        while (m_Model.IsMultiplierAvailable.Value)
        {
            if (m_Model.IsAdPlaying.Value)
            {
                yield return Wait.Frame;
                continue;
            }
            int slot = Rng.Range(0, Multipliers.Count);
            m_Model.SetCurrentMultiplier(Multipliers[slot], slot);
            yield return Wait.Seconds(Math.Clamp(0.08f / Multipliers[slot], 0.02f, 0.06f));
        }
    }
}
