namespace Ombrel;

/// <summary>Stores, merges and counts down the status effects of every object, at most one of a type on each. It is never saved.</summary>
public sealed class BuffModel : GameModel
{
    private readonly Dictionary<SceneObject, List<GameBuffData>> m_ActiveBuffs = [];
    private readonly Dictionary<BuffType, BuffConfig> m_BuffConfigs = new()
    {
        [BuffType.Freeze] = new(3f, 0.5f, 3, "冰冻效果：降低移动速度"),
        [BuffType.Fire] = new(5f, 1.5f, 5, "火焰效果：增加伤害"),
        [BuffType.Stun] = new(2f, 1f, 1, "停滞效果：完全停止行动"),
        [BuffType.Reverse] = new(4f, 1f, 1, "反向移动效果：移动方向反转"),
        [BuffType.Poison] = new(3f, 2f, 1, "毒素效果：持续伤害"),
    };

    public BuffConfig? GetBuffConfig(BuffType type) => m_BuffConfigs.GetValueOrDefault(type);

    /// <summary>A renewal adds a stack to the present record; at the stack limit it brings its own duration and intensity instead.</summary>
    public void AddBuff(SceneObject target, GameBuffData buffData)
    {
        if (!m_ActiveBuffs.TryGetValue(target, out List<GameBuffData>? buffs)) m_ActiveBuffs[target] = buffs = [];

        if (Find(buffs, buffData.Type) is not { } present) buffs.Add(buffData);
        else if (present.CanStack()) present.Stack();
        else (present.Duration, present.RemainingTime, present.Intensity, present.IsActive) = (buffData.Duration, buffData.Duration, buffData.Intensity, true);
    }

    public void RemoveBuff(SceneObject target, BuffType type) => m_ActiveBuffs.GetValueOrDefault(target)?.RemoveAll(buff => buff.Type == type);

    public void RemoveAllBuffs(SceneObject target) => m_ActiveBuffs.GetValueOrDefault(target)?.Clear();

    /// <summary>Drops every record without an event, so no effect is undone.</summary>
    public void ClearAllBuffs() => m_ActiveBuffs.Clear();

    /// <summary>A new list of the shared records.</summary>
    public List<GameBuffData> GetActiveBuffs(SceneObject target) => m_ActiveBuffs.GetValueOrDefault(target)?.FindAll(buff => buff.IsActive) ?? [];

    public bool HasAnyBuff => m_ActiveBuffs.Count > 0;

    /// <summary>A snapshot of the targets that have an active record.</summary>
    public Dictionary<SceneObject, List<GameBuffData>> GetAllActiveBuffs() =>
        m_ActiveBuffs.Keys.Select(target => (Target: target, Buffs: GetActiveBuffs(target))).Where(entry => entry.Buffs.Count > 0).ToDictionary();

    /// <summary>Appends every target's active record of one type, without allocating.</summary>
    public void CollectActive(BuffType type, List<GameBuffData> results)
    {
        foreach (List<GameBuffData> buffs in m_ActiveBuffs.Values)
        {
            if (Find(buffs, type) is { IsActive: true } buff) results.Add(buff);
        }
    }

    public GameBuffData? GetBuff(SceneObject target, BuffType type) =>
        m_ActiveBuffs.TryGetValue(target, out List<GameBuffData>? buffs) && Find(buffs, type) is { IsActive: true } buff ? buff : null;

    public bool HasBuff(SceneObject target, BuffType type) => GetBuff(target, type) != null;

    /// <summary>Counts every record down, and announces and drops those that run out.</summary>
    public void UpdateBuffs(float deltaTime)
    {
        foreach ((SceneObject target, List<GameBuffData> buffs) in m_ActiveBuffs)
        {
            for (int i = buffs.Count - 1; i >= 0; i--)
            {
                buffs[i].UpdateTime(deltaTime);
                if (buffs[i].IsActive) continue;

                Game.Send(new RemoveBuffEvent(target, buffs[i].Type));
                buffs.RemoveAt(i);
            }
            if (buffs.Count == 0) m_ActiveBuffs.Remove(target);
        }
    }

    private static GameBuffData? Find(List<GameBuffData> buffs, BuffType type)
    {
        foreach (GameBuffData buff in buffs)
        {
            if (buff.Type == type) return buff;
        }
        return null;
    }
}
