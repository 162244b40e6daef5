namespace TowerDefense;

/// <summary>Something that acts on the enemy whose object it is added to.</summary>
public abstract class AgentEffect : Component
{
    protected Agent m_Agent = null!;

    protected override void OnCreate() => LazyLoad();

    protected virtual void LazyLoad() => m_Agent ??= Owner.Require<Agent>();
}
