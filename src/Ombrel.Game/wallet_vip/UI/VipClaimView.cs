/*
 * Keeps one of three states and redraws the bound elements from it. SetState stores the state,
 * switches the elements through the predicates, then writes the texts and fires the trigger that
 * belong to that state. UpdateLockStatus and UpdateClaimStatus only turn a flag into a state and
 * hand it on. A subclass supplies UnlockLevel, which is read when the locked text is written.
 */
namespace Ombrel;

/// <summary>Something that is locked behind a VIP level, then claimable, then claimed, with a look for each state.</summary>
public abstract class VipClaimView : Component
{
    public SceneObject? LockMask, NotObtainedTag, ClaimedMask, ClaimedTag;
    public Label? VipRequirementText, ClaimButtonText, RewardAmountText;
    public Button? ClaimButton;

    /// <summary>Receives the trigger "Unlocked".</summary>
    public Animator? ItemAnimator;

    /// <summary>Receives the trigger "Claimed".</summary>
    public Animator? ClaimAnimator;

    /// <summary>
    /// Begins as Locked, the enum's zero value, though nothing is drawn until the first SetState.
    /// </summary>
    private ItemState m_CurrentState;

    public enum ItemState { Locked, Unlocked, Claimed }

    /// <summary>The level that the locked look asks for.</summary>
    protected abstract int UnlockLevel { get; }

    public ItemState GetCurrentState() => m_CurrentState;

    public bool CanClaim() => m_CurrentState == ItemState.Unlocked;

    public bool IsLocked() => m_CurrentState == ItemState.Locked;

    public bool IsClaimed() => m_CurrentState == ItemState.Claimed;

    public void UpdateLockStatus(bool isUnlocked) => SetState(isUnlocked ? ItemState.Unlocked : ItemState.Locked);

    /// <summary>
    /// False means Unlocked, not Locked, so call this only for something whose level has been
    /// reached.
    /// </summary>
    public void UpdateClaimStatus(bool isClaimed) => SetState(isClaimed ? ItemState.Claimed : ItemState.Unlocked);

    public void SetState(ItemState state)
    {
        // Stored first, because the predicates below read this field.
        m_CurrentState = state;
        LockMask?.SetActive(IsLocked());
        NotObtainedTag?.SetActive(IsLocked());
        VipRequirementText?.Owner.SetActive(IsLocked());
        RewardAmountText?.Owner.SetActive(!IsLocked());
        ClaimButton?.Owner.SetActive(CanClaim());
        ClaimedMask?.SetActive(IsClaimed());
        ClaimedTag?.SetActive(IsClaimed());
        switch (state)
        {
            case ItemState.Locked:
                VipRequirementText?.Text = $"需要VIP {UnlockLevel} 解锁";
                break;
            case ItemState.Unlocked:
                ClaimButtonText?.Text = "领取";
                RewardAmountText?.Text = "可领取";
                // The former state is not compared, so setting Unlocked twice fires the trigger
                // twice.
                ItemAnimator?.SetTrigger("Unlocked");
                break;
            case ItemState.Claimed:
                RewardAmountText?.Text = "已领取";
                ClaimAnimator?.SetTrigger("Claimed");
                break;
        }
    }
}
