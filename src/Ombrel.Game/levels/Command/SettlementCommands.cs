namespace Ombrel;

/// <summary>A command that the settlement system carries out.</summary>
public abstract record SettlementCommand : ICommand
{
    public void Execute()
    {
        if (Game.FindSystem<SettlementSystem>() is { } system) Execute(system);
        else Log.Error("[Settlement] 结算系统未找到");
    }

    protected abstract void Execute(SettlementSystem system);
}

public sealed record ShowSettlementCommand(int InGameCoins, bool IsVictory, float ClearanceRate, int KillCount) : SettlementCommand
{
    protected override void Execute(SettlementSystem system) => system.ShowSettlement(InGameCoins, IsVictory, ClearanceRate, KillCount);
}

public sealed record ClickMultiplierButtonCommand : SettlementCommand
{
    protected override void Execute(SettlementSystem system) => system.OnMultiplierButtonClicked();
}

public sealed record ReturnToMainMenuCommand : SettlementCommand
{
    protected override void Execute(SettlementSystem system) => system.ReturnToMainMenu();
}

/// <summary>A settlement is only left for the main menu.</summary>
public sealed record HideSettlementCommand : SettlementCommand
{
    protected override void Execute(SettlementSystem system) => system.ReturnToMainMenu();
}

public sealed record AdCompletedCommand(bool Success) : SettlementCommand
{
    protected override void Execute(SettlementSystem system) => system.OnAdCompleted(Success);
}

/// <summary>Multiplies the record by the current multiplier, and pays nothing.</summary>
public sealed record ApplyMultiplierCommand : ICommand
{
    public void Execute()
    {
        if (Game.FindModel<SettlementModel>() is { } model) model.ApplyMultiplier();
        else Log.Error("[Settlement] 结算模型未找到");
    }
}

/// <summary>Reports the death of the player's character, which loses the battle.</summary>
public sealed record PlayerDeathCommand : ICommand
{
    public void Execute()
    {
        // The manager is the one who listens, so a scene without one gets it now.
        _ = SettlementManager.Instance;
        Game.Send(new PlayerDeathEvent());
    }
}
