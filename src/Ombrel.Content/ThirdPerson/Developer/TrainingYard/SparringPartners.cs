/*
 * Builds two self-steering opponents for a scene and arms characters with a gun of fixed strength.
 * AddZombie assembles its body from single components and plays the shared graph from ZombieGraph,
 * while AddGuard starts from a ready character, tints it and passes it to Arm. Arm also serves the
 * yard's player; it sets up the gun but leaves drawing it to a Sidearm component, which acts once
 * the scene runs. Both builders expect a root that already stands in its final place.
 */
namespace Ombrel.Content;

/// <summary>Characters that steer themselves: a zombie that punches and a guard that shoots.</summary>
public static class SparringPartners
{
    private static readonly Material s_Pallor = new() { Name = "Pallor", Color = Color.Hex("#8C7BD0"), Cover = 0.5f };
    /// <summary>
    /// Built when the first zombie asks for it, then shared by later ones.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_ZombieGraph = new(ZombieGraph);

    /// <summary>
    /// Solid is already a mask, whereas HitBoxes is a layer number and has to be shifted into one.
    /// </summary>
    private static LayerMask Senses => KitLayers.Solid | (1 << KitLayers.HitBoxes);

    /// <summary>It wanders about where it is put.</summary>
    public static void AddZombie(SceneObject root)
    {
        (root.Tag, root.Layer) = (BattleTags.Enemy, KitLayers.HitBoxes);
        ZombieModels.RoadMender.AddTo(root);
        root.Add(new CapsuleCollider { Radius = 0.42f, Height = 1.9f, Center = Vector3.Up * 0.95f, Material = PhysicsMaterial.Frictionless });
        root.Add(new RigidBody { Mass = 100f, Frozen = FrozenAxes.Rotation });
        root.Add(new Animator { Graph = s_ZombieGraph.Value });
        root.Add(new VornHealth { MaxHealth = 200f });

        VornTPS.Damager claw = root.Child("Claw", new Vector3(0f, 1.1f, 0.2f)).Add(Gardener.Blow(40f, root.Add<SoundSource>()));
        (claw.RaycastDistance, claw.ShowHitMarker) = (1.3f, false);
        root.Add(new VornCharacterController
        {
            WalkSpeed = 0.6f,
            RunSpeed = 1.1f,
            SprintingSkill = false,
            RotationSpeed = 6f,
            LerpRotation = true,
            StoppingSpeed = 8f,
            RightHandDamager = claw,
        });
        ZombieAI zombie = root.Add(new ZombieAI
        {
            FieldOfView = new FieldView(9f, 240f),
            SensorLayerMask = Senses,
            AttackAtDistance = 1.5f,
            StartRunningAtDistance = 3f,
            RecalculatePathRefreshRate = 0.3f,
        });
        // The position is read when the target is seen, so the groan comes from where the zombie
        // then stands. The wandering centre below is read just once, here.
        zombie._OnSeeTarget.Wire(() => Sounds.PlayAt(Sfx.Groan1, root.Transform.Position));
        root.Add(new AIRandomDestination { CenterPositionOffset = root.Transform.Position, Area = 2.5f });
    }

    public static void AddGuard(SceneObject root, WaypointPath route)
    {
        root.Tag = BattleTags.Enemy;
        VornCharacterController guard = Gardener.AddCharacter(root);
        // Runs before Arm, so a gun that Arm newly adds keeps its own material.
        foreach (MeshRenderer part in root.GetAllInChildren<MeshRenderer>()) part.Material = s_Pallor;
        (guard.WalkSpeed, guard.FireModeWalkSpeed, guard.FireModeRunSpeed, guard.SprintingSkill) = (0.5f, 0.15f, 0.4f, false);
        (root.Require<VornHealth>().MaxHealth, root.Require<VornHealth>().HatDropThreshold) = (200f, 150f);
        root.Require<VornInventory>().EnablePickup = false;
        Arm(guard, "weapon_ak47", damage: 8f, secondsPerShot: 0.2f);
        root.Add(new PatrolAI
        {
            WaypointPath = route,
            FieldOfView = new FieldView(9f, 200f),
            SensorLayerMask = Senses,
            StartRunningAtDistance = 9f,
            AttackDuration = 0.8f,
        });
    }

    /// <summary>Hands a character a gun that owes nothing to the player's catalogue or ammunition.</summary>
    public static void Arm(VornCharacterController character, string weaponId, float damage, float secondsPerShot)
    {
        SceneObject hand = Gardener.RightHandOf(character);
        // A gun already in the hand is reused, even an inactive one; otherwise the design with
        // this id is added. An id that matches neither makes First throw.
        Weapon gun = hand.GetAllInChildren<WeaponPropertySync>(includeInactive: true).Find(sync => sync.WeaponId == weaponId)?.Get<Weapon>()
            ?? Guns.All.First(design => design.Id == weaponId).AddTo(hand);
        // With the sync gone, the figures assigned below are set directly on the gun. A later call
        // with the same id would no longer find this gun and would add another.
        gun.Require<WeaponPropertySync>().Destroy();
        (gun.Unlocked, gun.InfiniteAmmo, gun.BulletsAmounts, gun.BulletDamageOverride, gun.Fire_Rate) = (true, true, 30, damage, secondsPerShot);
        gun.RaycastingLayers = KitLayers.Shootable | (1 << KitLayers.HitBoxes);
        character.Require<VornInventory>().UseBattleLoadout = false;
        character.Owner.Add(new Sidearm { Gun = gun });
    }

    private static AnimatorGraph ZombieGraph()
    {
        // Key times are shares of the clip, not its units: both clips end at 1 though they last
        // 0.9 and 0.7. The right arm is fully down at 0.55, which is 0.495 into the punch.
        AnimationClip lunge = new AnimationClip("Punch", 0.9f).RootMotion(Vector3.Forward * 0.25f)
            .Pitch("Chest", (0, 0), (0.38f, -20), (0.55f, 30), (1, 0)).Pitch("Jaw", (0, 0), (0.4f, 40), (0.6f, 0))
            .Pitch("RightArm", (0, 0), (0.38f, -110), (0.55f, 15), (1, 0)).Pitch("LeftArm", (0, 0), (0.42f, -90), (0.6f, 15), (1, 0));
        AnimationClip death = new AnimationClip("Die", 0.7f).Pitch("Body", (0, 0), (0.7f, -88), (0.85f, -80), (1, -88))
            .Move("Body", (0, 0, 0, 0), (0.7f, 0, -0.32f, -0.3f), (1, 0, -0.32f, -0.3f));
        // The blend points 0.6 and 1.1 equal WalkSpeed and RunSpeed in AddZombie, so change them
        // together. The blow counts from 0.45 to 0.7, round the moment when the arms come down.
        // Die is entered from any state and has no way out.
        return new AnimatorGraph()
            .Blend("Move", "Speed", (0f, ZombieClips.Idle()), (0.6f, ZombieClips.Shamble(new(1f, 8f, 10f, 0f, 0f))),
                (1.1f, ZombieClips.Shamble(new(0.6f, 10f, 20f, 0f, 0f))))
            .State(lunge).State(death).Any("Die", When.True("Die")).Go("Move", "Punch", When.Trigger("Punch")).After("Punch", "Move")
            .Behaviour("Punch", () => new MeleeAttack { StartUsing = 0.45f, StopUsing = 0.7f }).Behaviour("Punch", () => new ForceRootMotion());
    }

    /// <summary>Draws the gun at the start, and again after a drive.</summary>
    private sealed class Sidearm : Component
    {
        public Weapon? Gun;

        protected override void OnStart()
        {
            // DriveVehicles is looked up here rather than in Arm, because the yard adds it to the
            // player after arming her. A character without it simply draws once.
            CallLater(Draw, 0.05f);
            Get<DriveVehicles>()?.OnExitVehicle.Add(Draw);
        }

        private void Draw()
        {
            VornCharacterBrain character = Require<VornCharacterBrain>();
            // While the character lies ragdolled, the draw is tried again every 0.2 until it can
            // be done.
            if (character.IsRagdolled) CallLater(Draw, 0.2f);
            else character.SwitchToItem(Gun!.ItemSwitchID);
        }
    }
}
