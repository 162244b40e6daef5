namespace Ombrel;

/// <summary>A developer tool: opens the loadout panel when its scene starts.</summary>
public sealed class UIBattlePanelTest : Component
{
    protected override void OnStart() => Panels.Open<UIBattlePanel>();
}
