/*
 * Polls four keys in OnFrame and turns them into slot commands, queries or a reset, reporting
 * through the log. Both ad unlocks meet in UnlockByAd, which asks for the slot's state first and
 * runs the command for its kind only while the slot is locked. The outcome of that command comes
 * back through two callbacks. The reset goes to EquipSlotManager directly instead of through a
 * command.
 */
namespace Ombrel;

/// <summary>A developer tool: drives the slot commands and queries from the keyboard, and logs what it sees.</summary>
public sealed class AdSlotUnlockTest : Component
{
    private const string Tag = "[AdSlotUnlockTest]";

    /// <summary>
    /// Silences only the key help at start and the slot dump before an ad unlock. The keys still
    /// work when it is false, and results are still logged.
    /// </summary>
    public bool enableDebugLog = true;
    public Key testUnlockWeaponSlotKey = Key.Digit1;
    public Key testUnlockPlantSlotKey = Key.Digit2;
    public Key testCheckSlotStatusKey = Key.Digit3;
    public Key testResetSlotsKey = Key.Digit4;
    /// <summary>
    /// Slot indices count from 0. The default maps open weapon slot 0 and plant slots 0 and 1, so 3
    /// and 5 start locked and can exercise the ad path.
    /// </summary>
    public int testWeaponSlotIndex = 3;
    public int testPlantSlotIndex = 5;

    public void TestUnlockWeaponSlotByAd() => UnlockByAd(SlotKind.Weapon, testWeaponSlotIndex);

    public void TestUnlockPlantSlotByAd() => UnlockByAd(SlotKind.Plant, testPlantSlotIndex);

    public void TestFreeUnlockWeaponSlot() => Game.Run(new UnlockWeaponSlotCommand(0));

    public void TestFreeUnlockPlantSlot() => Game.Run(new UnlockPlantSlotCommand(0));

    public void CheckSlotStatus()
    {
        Log.Info($"{Tag} 装备槽位统计: {Game.Ask(new GetEquipSlotStatisticsQuery())}");
        foreach (int kind in (int[])[SlotKind.Weapon, SlotKind.Plant])
        {
            Log.Info($"{Tag} {SlotKind.Label(kind)}槽位状态:");
            for (int index = 0; index < SlotKind.SlotCount(kind); index++)
                Log.Info($"{Tag}   槽位 {index}: {Game.Ask(new GetSlotUnlockInfoQuery(kind, index)).UnlockMethod}");
        }
    }

    public void ResetAllSlots()
    {
        if (Game.FindModel<EquipSlotManager>() is not { } slots)
        {
            Log.Error($"{Tag} EquipSlotManager未找到，无法重置槽位");
            return;
        }

        // Refills both maps with the defaults and deletes the stored record, so progress made in
        // normal play is lost along with test unlocks.
        slots.ResetEquipSlotData();
        Log.Info($"{Tag} 所有槽位已重置");
    }

    protected override void OnStart()
    {
        if (!enableDebugLog)
            return;
        Log.Info($"{Tag} 按 {testUnlockWeaponSlotKey} 测试广告解锁武器槽位 {testWeaponSlotIndex}");
        Log.Info($"{Tag} 按 {testUnlockPlantSlotKey} 测试广告解锁植物槽位 {testPlantSlotIndex}");
        Log.Info($"{Tag} 按 {testCheckSlotStatusKey} 检查槽位状态");
        Log.Info($"{Tag} 按 {testResetSlotsKey} 重置所有槽位");
    }

    protected override void OnFrame()
    {
        // The checks are independent, so keys pressed in one frame all act, in this order: an
        // unlock runs before a status check, and a reset comes last.
        if (Input.Pressed(testUnlockWeaponSlotKey))
            TestUnlockWeaponSlotByAd();
        if (Input.Pressed(testUnlockPlantSlotKey))
            TestUnlockPlantSlotByAd();
        if (Input.Pressed(testCheckSlotStatusKey))
            CheckSlotStatus();
        if (Input.Pressed(testResetSlotsKey))
            ResetAllSlots();
    }

    private void UnlockByAd(int kind, int index)
    {
        string slot = $"{Tag} {SlotKind.Label(kind)}槽位 {index}";
        var info = Game.Ask(new GetSlotUnlockInfoQuery(kind, index));
        if (enableDebugLog)
            Log.Info($"{slot}: {info}");

        if (info.IsUnlocked)
            Log.Warning($"{slot} 已经解锁，无需再次解锁");
        else if (kind == SlotKind.Weapon)
            Game.Run(new UnlockWeaponSlotByAdCommand(index, Succeeded, Failed));
        else
            Game.Run(new UnlockPlantSlotByAdCommand(index, Succeeded, Failed));

        // The callbacks capture the finished slot text, so a late result still names the slot that
        // was asked for, even if the index field has changed meanwhile.
        void Succeeded() => Log.Info($"{slot} 广告解锁成功！");
        void Failed(string reason) => Log.Error($"{slot} 广告解锁失败: {reason}");
    }
}
