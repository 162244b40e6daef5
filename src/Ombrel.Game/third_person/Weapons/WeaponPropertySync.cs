/*
 * Copies magazine size, fire rate and damage from an upgrade row to the Weapon on the same object,
 * and ties its reserve to the count in BulletModel. OnEnable and OnStart queue a sync for the next
 * frame, with m_HasSynced keeping the two from doing it twice. From then on OnLateFrame compares
 * the reserve with m_LastReserve, charges the store for a reload and copies the stored count back.
 * The free gun takes another path, which keeps it supplied without the store.
 */
namespace Ombrel;

/// <summary>Gives the gun beside it the stats of its catalogue level, and makes the stored ammunition its reserve.</summary>
public sealed class WeaponPropertySync : Component
{
    /// <summary>The starter gun, which never runs out and costs nothing.</summary>
    public const string FreeWeaponId = "weapon_doctor";
    private const string Tag = "[WeaponPropertySync]";

    /// <summary>The catalogue id; when empty, the loadout's first weapon.</summary>
    public string WeaponId = "";
    public bool AutoSyncOnEnable = true, SyncOnStart = true;
    public bool SyncMagazineSize = true, SyncFireRate = true, SyncAttackRange, SyncBulletCount = true;

    /// <summary>Turned into <see cref="ConsumeBulletOnReload"/> when the component is created.</summary>
    public bool ConsumeBulletOnShot;
    public bool ConsumeBulletOnReload = true, BlockShootingWhenNoBullet = true, ShowDebugLog = true;

    private Weapon m_Weapon = null!;
    private BulletModel? m_BulletModel;
    private bool m_HasSynced, m_FreeAmmoWeaponInitialized;
    /// <summary>
    /// The -1 values mean that nothing has been seen yet. They make the first difference negative
    /// or zero, so the first check charges nothing.
    /// </summary>
    private int m_LastReserve = -1, m_MagazineAtLastShotCheck = -1, m_BulletConsumePerShot = 1;

    private bool Logs => ShowDebugLog && Log.Enabled;

    /// <summary>
    /// Also the null check for Stored, which reads the model without one.
    /// </summary>
    private bool DrawsOnStore => m_BulletModel != null && !m_Weapon.InfiniteAmmo;

    private int Stored => m_BulletModel!.BulletCount.Value;

    /// <summary>The id of the catalogue weapon that an object's name resembles, or null.</summary>
    public static string? FindWeaponIdByName(string weaponName) => Guarded.Get($"{Tag} 查找武器ID时出错: ", () =>
    {
        List<WeaponData> weapons = Game.FindModel<ShopModel>()?.WeaponDataList.Value ?? [];
        // The exact id or a name contained in the other wins; only then are case and spaces
        // ignored. "Long Rifle" matches an object called "longrifle(Clone)" in the second pass
        // only.
        return (weapons.Find(weapon => weapon.Id == weaponName || Overlap(weapon.Name, weaponName))
            ?? weapons.Find(weapon => Overlap(Plain(weapon.Name), Plain(weaponName))))?.Id;

        static bool Overlap(string a, string b) => a.Contains(b) || b.Contains(a);
        static string Plain(string name) => name.Replace(" ", "").ToLowerInvariant();
    });

    /// <summary>Applies a level's row. A null id means this gun's own; a negative level, the level that the player owns.</summary>
    public bool SyncProperties(string? weaponId = null, int weaponLevel = -1)
    {
        if (m_Weapon == null) return Refuse("Weapon组件为空，无法同步");

        // False when there is no row, or when the row changes neither magazine, rate nor damage.
        return Guarded.Get($"{Tag} 同步武器属性时发生错误: ", () => FindRow(weaponId, weaponLevel) is { } row && Apply(row));
    }

    public void ManualSync()
    {
        // SyncProperties runs whatever the flag says. Clearing it matters when the sync fails,
        // since the next OnEnable then tries again.
        ResetSyncState();
        SyncProperties();
    }

    public void ResetSyncState() => m_HasSynced = false;

    /// <summary>Takes the stored count as the reserve.</summary>
    public void ForceDetectBullet(int tempint)
    {
        // OnStart registers this as a listener of the stored count. The argument is not used,
        // because the sync reads the count itself.
        Log.Info("ForceDetectBullet");
        SyncWeaponTotalBulletsToModel();
    }

    /// <summary>A paid gun starts the battle empty.</summary>
    public void InitializeBulletCount()
    {
        if (m_BulletModel == null) return;

        if (IsFreeAmmoWeapon1911())
        {
            EnsureFreeAmmoWeaponCanReloadAndShoot();
            return;
        }

        // Logged before the assignment, while the gun still has its old counts. The assignment
        // sets m_LastReserve with the reserve, so that the change is not taken for a reload.
        if (Logs) Log.Info($"{Tag} 🎯 初始化子弹: 清空弹夹，总子弹={Stored}，显示=0/{Stored} (修正前: 总={m_Weapon.TotalBullets}, 弹夹={m_Weapon.BulletsAmounts})");
        (m_Weapon.BulletsAmounts, m_Weapon.TotalBullets, m_LastReserve) = (0, Stored, Stored);
    }

    /// <summary>A reload shows as the reserve having lost exactly one magazine, or all that it had; the store pays for it.</summary>
    public void DetectReloadAndConsumeBullet()
    {
        if (!DrawsOnStore) return;

        // With a magazine of 10, a reserve going from 150 to 140 is a reload and costs 10, even if
        // 3 rounds were left in the gun. From 4 to 0 also counts, since 4 was all there was. A
        // drop of 3 from 150 costs nothing, and the sync below undoes it.
        int drop = m_LastReserve - m_Weapon.TotalBullets;
        if (drop > 0 && drop == Math.Min(m_LastReserve, m_Weapon.BulletsPerMagazine))
        {
            // The store may have fallen below the drop since the last sync, so no more than it
            // holds is asked for.
            int spend = Math.Min(drop, Stored);
            bool paid = m_BulletModel!.SpendBullet(spend);
            if (Logs) Log.Info($"{Tag} 🔄 装弹消耗子弹: {spend}，结果: {paid}，BulletModel剩余: {Stored}");
        }
        SyncWeaponTotalBulletsToModel();
    }

    public void SyncWeaponTotalBulletsToModel()
    {
        // Both are set together: m_LastReserve must equal the reserve just written, or the next
        // check would see a false drop.
        if (DrawsOnStore) m_LastReserve = m_Weapon.TotalBullets = Stored;
    }

    public void CheckBulletAvailability()
    {
        // Blocks only when magazine, reserve and store are all empty, so rounds already loaded can
        // still be fired and a possible reload is not hindered.
        if (!DrawsOnStore || m_Weapon.BulletsAmounts > 0 || Stored > 0 || m_Weapon.TotalBullets > 0) return;

        m_Weapon.CanUseItem = false;
        // Logs on one frame in 60, as this runs every late frame.
        if (Logs && Time.FrameCount % 60 == 0)
        {
            Log.Info($"{Tag} ⚠️ 子弹不足，阻止射击 (BulletModel: {Stored}, TotalBullets: {m_Weapon.TotalBullets}, 弹夹: {m_Weapon.BulletsAmounts})");
        }
    }

    /// <summary>Pays for the shots fired since the last call, for a caller that charges by the shot.</summary>
    public void CheckAndConsumeBullet()
    {
        if (m_BulletModel == null) return;

        // Going from 10 rounds to 7 at 2 per shot costs 6. A refill gives a negative amount, which
        // costs nothing but still moves the starting point below.
        int amount = (m_MagazineAtLastShotCheck - m_Weapon.BulletsAmounts) * GetBulletConsumePerShot();
        m_MagazineAtLastShotCheck = m_Weapon.BulletsAmounts;
        if (amount <= 0) return;

        if (!m_BulletModel.SpendBullet(amount)) Refuse($"⚠️ 子弹不足，无法消耗 {amount}，当前: {Stored}");
        else if (Logs) Log.Info($"{Tag} 💥 消耗子弹: {amount}，BulletModel剩余: {Stored}");
    }

    public int GetBulletConsumePerShot()
    {
        AdoptLoadoutWeapon();
        WeaponUpgradeData? row = Guarded.Get($"{Tag} 获取子弹消耗数时出错: ", () =>
            Equipped(WeaponId) is { } item ? Game.Utility<IWeaponUpgradeTableLoaderUtility>().GetWeaponUpgrade(WeaponId, item.Level) : null);
        // Without a usable row the last known cost stands, which is 1 at first.
        return row is { BulletConsume: > 0 } ? m_BulletConsumePerShot = row.BulletConsume : m_BulletConsumePerShot;
    }

    public bool IsFreeAmmoWeapon1911()
    {
        // An empty id must be filled from the loadout before the comparison, or a free gun without
        // a set id would be treated as a paid one.
        AdoptLoadoutWeapon();
        return WeaponId.AsSpan().Trim() is FreeWeaponId;
    }

    public void EnsureFreeAmmoWeaponCanReloadAndShoot()
    {
        m_Weapon.InfiniteAmmo = true;
        if (m_Weapon.BulletsPerMagazine <= 0) m_Weapon.BulletsPerMagazine = 8;
        // Reload draws on the reserve even with InfiniteAmmo, so it is topped up in time: with a
        // magazine of 8, anything below 16 becomes 7992.
        if (m_Weapon.TotalBullets < 2 * m_Weapon.BulletsPerMagazine) m_Weapon.TotalBullets = 999 * m_Weapon.BulletsPerMagazine;
        // The rest runs once. Repeated every late frame, it would refill the magazine and reopen
        // the gate straight after a shot.
        if (m_FreeAmmoWeaponInitialized) return;

        m_FreeAmmoWeaponInitialized = true;
        if (m_Weapon.Fire_Rate is <= 0f or > 2f) m_Weapon.Fire_Rate = 0.2f;
        (m_Weapon.BulletsAmounts, m_Weapon.CanUseItem, m_Weapon.IsUsingItem) = (m_Weapon.BulletsPerMagazine, true, false);
        // A full clock lets UpdateFireGate keep the gate open; with less, it would close it again
        // on its next run.
        m_Weapon.CurrentFireRateToShoot = MathF.Max(m_Weapon.CurrentFireRateToShoot, m_Weapon.Fire_Rate);
    }

    protected override void OnCreate()
    {
        m_Weapon = Get<Weapon>()!;
        (ConsumeBulletOnReload, ConsumeBulletOnShot) = (ConsumeBulletOnReload || ConsumeBulletOnShot, false);
        if (m_Weapon != null) return;

        // Without a gun the component switches itself off, since the frame step uses m_Weapon
        // unchecked.
        Log.Error($"{Tag} 未找到Weapon组件！GameObject: {Name}");
        Enabled = false;
    }

    protected override void OnEnable()
    {
        m_BulletModel ??= Game.FindModel<BulletModel>();
        // A later enable after a successful sync does nothing, which matters because Apply can
        // empty a paid gun's magazine.
        if (AutoSyncOnEnable && !m_HasSynced) StartRoutine(SyncNextFrame(takeReserve: false));
    }

    protected override void OnStart()
    {
        // This can be queued beside the routine from OnEnable. Only this one takes the reserve
        // even if the other has already synced.
        if (SyncOnStart && !m_HasSynced) StartRoutine(SyncNextFrame(takeReserve: true));
        m_BulletModel?.BulletCount.Listen(ForceDetectBullet).Until(this);
    }

    // Late, because the reload clip refills after the frame steps: a pickup or a switch must not come between that and the payment.
    protected override void OnLateFrame()
    {
        if (IsFreeAmmoWeapon1911())
        {
            // These stay off from here on, so a later Apply no longer resets the ammunition.
            BlockShootingWhenNoBullet = SyncBulletCount = ConsumeBulletOnShot = false;
            EnsureFreeAmmoWeaponCanReloadAndShoot();
            return;
        }

        // The payment has to come before the reserve is overwritten, as the drop is the only sign
        // of a reload. The other branch overwrites it without charging.
        if (ConsumeBulletOnReload) DetectReloadAndConsumeBullet();
        else SyncWeaponTotalBulletsToModel();
        if (BlockShootingWhenNoBullet) CheckBulletAvailability();
    }

    private static InventoryItem? Equipped(string id) => Game.Ask(new GetEquippedItemsQuery()).Find(item => item.Id == id);

    private static InventoryItem? FirstLoadoutWeapon() => Game.Ask(new GetEquippedItemsQuery()).Find(item => item.Type == ItemType.Weapon);

    private IEnumerator<Wait> SyncNextFrame(bool takeReserve)
    {
        yield return Wait.Frame;
        if (takeReserve && SyncBulletCount) InitializeBulletCount();
        // Checked again after the wait, because the other routine may have synced meanwhile.
        if (!m_HasSynced) SyncProperties();
    }

    private void AdoptLoadoutWeapon()
    {
        // The id found is kept in WeaponId, so the loadout is asked only while that is blank.
        if (!string.IsNullOrWhiteSpace(WeaponId) || FirstLoadoutWeapon() is not { } first) return;

        WeaponId = first.Id;
        if (Logs) Log.Info($"{Tag} 自动获取武器ID: {WeaponId}");
    }

    private string ResolveId(string? weaponId)
    {
        // The given id comes first, then WeaponId or the loadout, then the object's name. If all
        // fail the result is empty, which FindRow refuses.
        if (!string.IsNullOrWhiteSpace(weaponId)) return weaponId.Trim();

        AdoptLoadoutWeapon();
        if (string.IsNullOrWhiteSpace(WeaponId) && FindWeaponIdByName(Name) is { } found)
        {
            WeaponId = found;
            if (Logs) Log.Info($"{Tag} 通过武器名称 '{Name}' 找到武器ID: {found}");
        }
        return WeaponId.Trim();
    }

    private WeaponUpgradeData? FindRow(string? weaponId, int level)
    {
        string id = ResolveId(weaponId);
        IWeaponUpgradeTableLoaderUtility? table = Game.FindUtility<IWeaponUpgradeTableLoaderUtility>();
        if (id == "" || table == null)
        {
            Refuse(id == "" ? $"无法同步武器属性：未找到武器ID。武器对象: {Name}" : "无法同步武器属性：未找到 IWeaponUpgradeTableLoaderUtility");
            return null;
        }

        if (level < 0 && Equipped(id) == null) Refuse($"未找到装备的武器 {id}，使用等级1数据");
        // A negative level becomes that of the equipped item, or 1 if the gun is not equipped.
        // Zero is passed on as it is.
        if (level < 0) level = Equipped(id)?.Level ?? 1;
        if (table.GetWeaponUpgrade(id, level) is { } row) return row;

        // Without a row for this gun, the first loadout weapon lends its own, at its own level if
        // that is above 0.
        if (FirstLoadoutWeapon() is { Id: not "" } other && other.Id != id
            && table.GetWeaponUpgrade(other.Id, other.Level > 0 ? other.Level : level) is { } fallback)
        {
            // Kept, so that later lookups, such as the cost per shot, use the same weapon as the
            // stats.
            WeaponId = other.Id;
            Refuse($"⚠️ 未找到升级数据({id}, L{level})，回退到当前装备武器({other.Id}, L{fallback.Level})");
            return fallback;
        }

        Refuse($"无法同步武器属性：未找到武器升级数据 {id} Level {level}");
        return null;
    }

    private bool Apply(WeaponUpgradeData row)
    {
        // Zero or less in a row means that the gun keeps its present value.
        bool setsMagazine = SyncMagazineSize && row.MagazineSize > 0, setsRate = SyncFireRate && row.AttackSpeed > 0f;
        // Rounds above the new size are cut: 10 rounds in a magazine of 8 become 8.
        if (setsMagazine) (m_Weapon.BulletsPerMagazine, m_Weapon.BulletsAmounts) = (row.MagazineSize, Math.Min(m_Weapon.BulletsAmounts, row.MagazineSize));
        if (row.AttackPower > 0) m_Weapon.BulletDamageOverride = row.AttackPower;
        if (row.BulletConsume > 0) m_BulletConsumePerShot = row.BulletConsume;
        // Comes after the magazine size, to which a free gun is filled, and before the rate, so
        // that the row's rate replaces the free gun's default.
        if (SyncBulletCount) InitializeBulletCount();
        if (setsRate)
        {
            // Shots per second become seconds per shot: 5 gives 0.2, while 40 would give 0.025 and
            // is held at 0.05.
            m_Weapon.Fire_Rate = Math.Clamp(1f / row.AttackSpeed, 0.05f, 2f);
            // A gun that was ready stays ready: a clock of 0.3 becomes 0.2 when the rate drops to
            // 0.2.
            m_Weapon.CurrentFireRateToShoot = MathF.Min(m_Weapon.CurrentFireRateToShoot, m_Weapon.Fire_Rate);
        }

        if (Logs && SyncAttackRange && row.AttackRange > 0f) Log.Info($"{Tag} ℹ️ 攻击范围: {row.AttackRange} (当前Weapon组件不支持此属性)");
        // Returns before m_HasSynced is set, so a row without these values leaves the next
        // OnEnable free to try again.
        if (!setsMagazine && !setsRate && row.AttackPower <= 0) return false;

        if (Logs) Log.Info($"{Tag} ✅ 成功同步武器属性: {row.WeaponId} Level {row.Level} | 弹夹: {m_Weapon.BulletsPerMagazine} | 射速: {m_Weapon.Fire_Rate:F2}s");
        return m_HasSynced = true;
    }

    /// <summary>
    /// Returns false so that a caller can warn and fail in one statement; those with a fallback
    /// ignore the result.
    /// </summary>
    private bool Refuse(string warning)
    {
        if (Logs) Log.Warning($"{Tag} {warning}");
        return false;
    }
}
