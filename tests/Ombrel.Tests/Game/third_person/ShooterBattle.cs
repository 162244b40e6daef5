/*
 * Sets up a small shooting scene for tests and offers the steps they share: equipping, placing an
 * enemy, aiming and firing. The constructor hands Playtest a scene whose builder sets loadout and
 * rounds, builds the field, adds the player and her view, and then runs the caller's own
 * additions. Player and View are filled in by that builder. Loadout and rounds live in the game's
 * global models, which is why their members are static. Disposing the battle disposes the Playtest
 * it owns.
 */
namespace Ombrel.Tests;

/// <summary>A bare battle field on which the player stands in third-person mode with a given loadout.</summary>
internal sealed class ShooterBattle : IDisposable
{
    /// <summary>She faces +z, with open ground ahead.</summary>
    public static readonly Vector3 Start = new(15f, 0f, -10f);

    public ShooterBattle(string[]? loadout = null, int rounds = 500, bool handheld = false, Action? build = null)
    {
        Game = Playtest.InScene("Shooting", new PlaytestOptions
        {
            IsHandheld = handheld,
            ExtraContent = content => content.Scene("Shooting", () =>
            {
                // The loadout is set before the player is added, and build runs last, so that it
                // finds the field, Player and View in place.
                Equip(loadout ?? ["weapon_doctor"]);
                Rounds = rounds;
                BattleScene.BuildField(TestBattle.Bend);
                View = ShooterView.Add(Player = Gardener.AddPlayer(Start, Quaternion.Identity));
                build?.Invoke();
            }),
        });
        VornCameraController.LockMouse();
        Game.Wait(0.9f);
    }

    public static int Rounds
    {
        // The namespace is spelled out because the plain name Game means this class's own Playtest
        // property here.
        get => Ombrel.Game.Model<BulletModel>().BulletCount.Value;
        set => Ombrel.Game.Model<BulletModel>().BulletCount.Value = value;
    }

    public Playtest Game { get; }

    public VornCharacterController Player { get; private set; } = null!;

    public ShooterView View { get; private set; } = null!;

    public Weapon Gun => Player.WeaponInUseRightHand!;

    public Vector3 Position => Player.Transform.Position;

    /// <summary>Replaces the loadout, whichever slots are open.</summary>
    public static void Equip(params string[] ids)
    {
        // Items already held are left out, so repeated calls do not add them again.
        Stock.Own([.. ids.Where(id => !Stock.Inventory.HasItem(id))]);
        foreach (InventoryItem item in Stock.Inventory.Items.Value)
        {
            (item.EquipSlotIndex, item.EquipSlot) = (Array.IndexOf(ids, item.Id), item.Type.ToString());
            // An item's slot is its place in ids, and -1 for one not listed, which unequips it:
            // Equip("weapon_doctor") gives that weapon slot 0 and clears the rest.
            item.IsEquipped = item.EquipSlotIndex >= 0;
        }
        Stock.Inventory.UpdateEquippedItemsList();
    }

    /// <summary>An enemy of the table that stands still ahead of the player.</summary>
    public static AttackingAgent Target(string enemyId, float distance = 8f)
    {
        EnemyConfigData config = Ombrel.Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig(enemyId)!;
        AttackingAgent enemy = Poolable.TryGetPoolable<AttackingAgent>(Resources.Require<SceneObject>(config.prefabName))!;
        enemy.Transform.Position = Start + Vector3.Forward * distance;
        enemy.SetNode(SceneObject.FindComponent<Node>());
        Ombrel.Game.Utility<EnemyConfigApplierManager>().ApplyConfig(enemy.Owner, config);
        enemy.Initialize();
        // The agent is warped as well as the transform placed, and the speeds are zeroed last,
        // after the config and Initialize have had their turn.
        enemy.navMeshNavMeshAgent.Warp(Start + Vector3.Forward * distance);
        (enemy.navMeshNavMeshAgent.Speed, enemy.originalMovementSpeed) = (0f, 0f);
        return enemy;
    }

    public static void Turn(TPSCameraController rig, Vector3 point)
    {
        // Euler angles may come as 0 to 360, so DeltaAngle makes them signed: 350 becomes -10 and
        // the view does not swing the long way round.
        Vector3 angles = Quaternion.LookRotation(point - rig.mCamera!.Transform.Position).EulerAngles;
        (rig.rotxtarget, rig.rotytarget) = (Maths.DeltaAngle(0f, angles.X), Maths.DeltaAngle(0f, angles.Y));
    }

    /// <summary>Loads and raises the gun, and turns the view until the crosshair lies on a point.</summary>
    public ShooterBattle AimAt(Vector3 point)
    {
        Game.WaitUntil(() => !Player.IsReloading && !Player.IsWeaponSwitching).Hold(MouseButton.Right, 0.3f);
        // The camera moves as the view turns, which shifts the direction to the point; working it
        // out anew for 45 frames lets the aim settle.
        for (int frame = 0; frame < 45; frame++)
        {
            Turn(View.Rig, point);
            Game.Step();
        }
        return this;
    }

    public void Fire() => Game.Down(MouseButton.Left).Up(MouseButton.Left).Wait(0.3f);

    public void Dispose() => Game.Dispose();
}
