/*
 * Changes the status-effect records in BuffModel and tells the rest of the game through events.
 * Adding or removing an effect sends its own event and then a BuffStateChangedEvent; both removal
 * commands do this through RemoveBuffCommand.Announce. ClearAllBuffsCommand sends no event, so
 * listeners do not hear of it.
 */
namespace Ombrel;

/// <summary>Puts a status effect on a target, or renews it. A duration or intensity of 0 or less takes the type's default.</summary>
public sealed record AddBuffCommand(SceneObject Target, BuffType BuffType, float Duration = 0f, float Intensity = 0f, SceneObject? Source = null) : ICommand
{
    public void Execute()
    {
        var model = Game.Model<BuffModel>();
        // An effect without a config is neither recorded nor announced.
        if (model.GetBuffConfig(BuffType) is not { } config)
        {
            Log.Error($"[AddBuffCommand] 未找到 {BuffType} 的配置信息");
            return;
        }

        float duration = Duration > 0f ? Duration : config.DefaultDuration;
        float intensity = Intensity > 0f ? Intensity : config.DefaultIntensity;
        var buff = new GameBuffData(BuffType, duration, intensity, Target, config.MaxStackCount);
        model.AddBuff(Target, buff);
        Game.Send(new AddBuffEvent(Target, BuffType, duration, intensity, Source));
        // The stack count and time come from the object built above, read after AddBuff has
        // received it, not from a fresh lookup in the model.
        Game.Send(new BuffStateChangedEvent(Target, BuffType, true, buff.StackCount, buff.RemainingTime));
        Log.Info($"[AddBuffCommand] 成功为 {Target.Name} 添加 {BuffType} Buff，持续时间: {duration}s，强度: {intensity}");
    }
}

public sealed record RemoveBuffCommand(SceneObject Target, BuffType BuffType) : ICommand
{
    public void Execute()
    {
        var model = Game.Model<BuffModel>();
        if (!model.HasBuff(Target, BuffType))
        {
            Log.Warning($"[RemoveBuffCommand] {Target.Name} 没有 {BuffType} Buff");
            return;
        }

        model.RemoveBuff(Target, BuffType);
        Announce(Target, BuffType);
        Log.Info($"[RemoveBuffCommand] 成功移除 {Target.Name} 的 {BuffType} Buff");
    }

    /// <summary>
    /// Call it after the model has dropped the record, so that a listener that asks the model finds
    /// the effect gone.
    /// </summary>
    internal static void Announce(SceneObject target, BuffType type)
    {
        Game.Send(new RemoveBuffEvent(target, type));
        Game.Send(new BuffStateChangedEvent(target, type, false, 0, 0f));
    }
}

public sealed record RemoveAllBuffsCommand(SceneObject Target) : ICommand
{
    public void Execute()
    {
        var model = Game.Model<BuffModel>();
        // Fetched before the removal because the events need the types. The loop and the count
        // read it afterwards, so it must not be a list that RemoveAllBuffs empties.
        List<GameBuffData> buffs = model.GetActiveBuffs(Target);
        if (buffs.Count == 0)
        {
            Log.Warning($"[RemoveAllBuffsCommand] {Target.Name} 没有活跃的Buff");
            return;
        }

        model.RemoveAllBuffs(Target);
        foreach (GameBuffData buff in buffs) RemoveBuffCommand.Announce(Target, buff.Type);
        Log.Info($"[RemoveAllBuffsCommand] 成功移除 {Target.Name} 的所有Buff，共 {buffs.Count} 个");
    }
}

/// <summary>Drops every record of every target. Effects already applied stay.</summary>
public sealed record ClearAllBuffsCommand : ICommand
{
    public void Execute()
    {
        Game.Model<BuffModel>().ClearAllBuffs();
        Log.Info("[ClearAllBuffsCommand] 成功清理所有Buff");
    }
}
