/*
 * Moves a weapon to the target level in one step. Upgrade runs the checks in order and returns the
 * first refusal as text, which Execute logs and answers with the failed event. On success Upgrade
 * sends its own event and returns null.
 */
namespace Ombrel;

/// <summary>Sets a weapon of the catalogue straight to a level, for the price in that level's row. Leaves the inventory alone.</summary>
public sealed class UpgradeWeaponCommand(string weaponId, int targetLevel) : ICommand
{
    public void Execute()
    {
        if (Upgrade() is not { } refusal)
            return;
        Log.Warning($"[UpgradeWeaponCommand] {refusal}");
        Game.Send(new WeaponUpgradeFailedEvent(""));
    }

    /// <summary>Null once done, else why not.</summary>
    private string? Upgrade()
    {
        var wallet = Game.Model<OutGameCoinModel>();
        if (Game.Model<ShopModel>().WeaponDataList.Value.Find(known => known.Id == weaponId) is not { } weapon)
            return $"未找到武器: {weaponId}";
        if (targetLevel > weapon.MaxLevel)
            return $"目标等级超出最大等级限制: {targetLevel} > {weapon.MaxLevel}";
        if (targetLevel <= weapon.CurrentLevel)
            return $"目标等级不能小于等于当前等级: {targetLevel} <= {weapon.CurrentLevel}";
        // The target row's cost is the whole charge: going from level 2 to 5 pays row 5 and not
        // rows 3 and 4.
        if (weapon.GetLevelData(targetLevel)?.OutGameUpgradeCost is not { } cost)
            return $"未找到武器升级数据: {weaponId} 等级 {targetLevel}";
        if (!wallet.HasEnoughCoins(cost))
            return $"金币不足: 需要 {cost}，当前 {wallet.CoinAmount.Value}";
        // Payment follows the other checks, so a refusal above costs no coins.
        if (!wallet.SpendCoins(cost))
            return $"消费金币失败: {weaponId}";

        weapon.CurrentLevel = targetLevel;
        weapon.Buffs = weapon.GetCurrentBuffs(Game.Utility<IShopTableLoaderUtility>().LoadBuffs());
        Game.Send(new WeaponUpgradeSuccessEvent(weaponId, targetLevel - 1, targetLevel, cost));
        Log.Info($"[UpgradeWeaponCommand] 武器升级成功: {weapon.Name} 从 {targetLevel - 1} 升级到 {targetLevel}");
        return null;
    }
}
