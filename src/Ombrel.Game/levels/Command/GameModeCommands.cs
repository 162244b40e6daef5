/*
 * Lets callers change the battle's view without holding the mode system: each command looks it up
 * on execution and does nothing when there is none.
 */
namespace Ombrel;

public sealed record ToggleGameModeCommand : ICommand
{
    public void Execute() => Game.FindSystem<GameModeSystem>()?.ToggleMode();
}

public sealed record SwitchToTowerModeCommand : ICommand
{
    public void Execute() => Game.FindSystem<GameModeSystem>()?.SwitchToTowerMode();
}

public sealed record SwitchToTPSModeCommand : ICommand
{
    public void Execute() => Game.FindSystem<GameModeSystem>()?.SwitchToTPSMode();
}
