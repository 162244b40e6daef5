namespace Ombrel;

/// <summary>In the debug menu, puts the stored progress at the start of the guided tour. It puts nothing back.</summary>
public sealed class TutorialStepBDebugBootstrap : Component
{
    public bool enable = true;

    private bool Applies => enable && Scenes.ActiveName == SceneNames.TutorialMainMenuDebug;

    protected override void OnCreate()
    {
        if (!Applies)
            return;
        var slots = Game.Model<EquipSlotManager>();
        slots.UnlockPlantSlot(Enumerable.Range(0, SlotKind.PlantSlotCount).FirstOrDefault(index => !slots.IsPlantSlotUnlocked(index), -1));
        Game.System<TutorialSystem>().PresetMainMenuTutorial();
    }

    protected override void OnStart()
    {
        if (Applies)
            Panels.Open<MainPanel>();
    }
}
