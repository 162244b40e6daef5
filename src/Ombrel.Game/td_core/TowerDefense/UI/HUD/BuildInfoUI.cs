namespace TowerDefense;

/// <summary>The panel that slides in with a tower's details while its ghost is being placed. It needs a <see cref="TowerUI"/> on its object.</summary>
public class BuildInfoUI : Component
{
    public enum AnimationState
    {
        Hidden,
        Showing,
        Shown,
        Hiding,
    }

    public ClipPlayer? anim;
    public string showClipName = "Show";
    public string hideClipName = "Hide";

    private TowerUI m_TowerUI = null!;
    private AnimationState m_State;

    public virtual void Show(Tower tower)
    {
        m_TowerUI.Show(tower);
        if (m_State == AnimationState.Shown) return;

        bool isPlaying = anim?.Play(showClipName) == true;

        // One ghost replacing another only changes the texts.
        bool skipsEntrance = isPlaying && m_State == AnimationState.Hiding;
        if (skipsEntrance) anim!.Advance(anim.Playing!.Length);
        m_State = isPlaying && !skipsEntrance ? AnimationState.Showing : AnimationState.Shown;
    }

    public virtual void Hide()
    {
        if (m_State == AnimationState.Hidden) return;

        m_TowerUI.Hide();
        m_State = anim?.Play(hideClipName) == true ? AnimationState.Hiding : AnimationState.Hidden;
    }

    /// <summary>The event at the end of the show clip.</summary>
    public void ShowEnd() => m_State = AnimationState.Shown;

    /// <summary>The event at the end of the hide clip.</summary>
    public void HideEnd() => m_State = AnimationState.Hidden;

    protected override void OnCreate() => m_TowerUI = Owner.Require<TowerUI>();
}
