namespace TowerDefense;

/// <summary>Lets a button play a clip of the player on this object.</summary>
public class PlayAnimation : Component
{
    private ClipPlayer? m_Animation;

    public void Play(string clipName) => m_Animation?.Play(clipName);

    protected override void OnStart() => m_Animation = Get<ClipPlayer>();
}
