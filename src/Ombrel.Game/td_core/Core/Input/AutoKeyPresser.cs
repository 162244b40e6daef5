namespace Core;

/// <summary>Only reports its setting: switching between the views is the mode system's work.</summary>
public class AutoKeyPresser : Component
{
    public bool enableAutoSwitch;

    protected override void OnStart()
    {
        if (enableAutoSwitch) Log.Warning("[AutoKeyPresser] 自动切换功能已启用，但这会覆盖GameModeSystem的设置。建议禁用此功能。");
        else Log.Info("[AutoKeyPresser] 自动切换功能已禁用，UI切换由GameModeSystem管理");
    }
}
