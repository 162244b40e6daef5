namespace Ombrel;

public sealed record OpenPausePanelCommand : ICommand
{
    public void Execute()
    {
        Log.Info("[OpenPausePanelCommand] 执行打开暂停界面命令");
        // A decided battle has nothing to pause, and giving it up would carry its settlement into the menu.
        if (Game.Ask(new IsSettlementVisibleQuery()))
            return;
        if (Panels.Open<UIPausePanel>() == null)
            Log.Warning("[OpenPausePanelCommand] 暂停面板打开失败，请检查UIPausePanel是否正确配置");
    }
}

public sealed record ClosePausePanelCommand : ICommand
{
    public void Execute()
    {
        Log.Info("[ClosePausePanelCommand] 执行关闭暂停界面命令");
        Panels.Close<UIPausePanel>();
    }
}
