/*
 * Registers a developer scene for trying out guns, melee, armour and hand items. Register adds the
 * templates and the scene entry, and Build later assembles the scene: the field, the player with a
 * full set of weapons, the camera and tools, then dummies, a hat stand and an ammunition crate.
 * Positions are offsets from s_FiringLine, so the range moves as a whole. The tag "Skin" and the
 * layer KitLayers.Bones link the parts: dummies carry them, while the detector, the aim assistant
 * and the thrown radish look for them.
 */
namespace Ombrel.Content;

/// <summary>A developer's range with every gun, dummies to shoot and strike, and the hand-item tools that no battle uses.</summary>
public sealed class ShootingRangePack : IContentPack
{
    public const string SceneName = "Dev_ShootingRange";

    /// <summary>
    /// The player stands here turned 90 degrees, and the dummies lie towards positive X turned -90
    /// degrees, so the two sides face each other.
    /// </summary>
    private static readonly Vector3 s_FiringLine = new(-22f, 0f, -12f);

    private static readonly Model s_Spade = new(b => b
        .Cylinder((0, 0, -0.15), (0, 0, 0.6), 0.025, Palette.Wood).Box((0, 0, 0.74), (0.025, 0.22, 0.3), Palette.Steel, 0.012).Gloss());

    private static readonly Model s_Lantern = new(b => b
        .Cylinder((0, 0.05, -0.08), (0, 0.05, 0.2), 0.04, Palette.Red, 0.07, 0.01).Ball((0, 0.05, 0.2), (0.06, 0.06, 0.02), Palette.Lemon).Glow());

    private static readonly Model s_Crate = new(b => b
        .Box((0, 0.3, 0), (0.9, 0.6, 0.6), Palette.Moss.Shaded()).Capsule((-0.2, 0.6, 0), (-0.2, 0.78, 0), 0.06, Palette.Gold).Repeat(3, (0.2, 0, 0)));

    private static readonly Model s_Post = new(b => b.Cylinder(0, (0, 1.55, 0), 0.09, Palette.Wood.Shaded()));

    private static readonly Model s_Breastplate = new(b => b.Ball((0, -0.04, 0.05), (0.23, 0.2, 0.17), Palette.Steel.Shaded()).Gloss());

    /// <summary>
    /// The marker and radish templates are registered here because Build and RangeKeys fetch them
    /// by path with Resources.Require.
    /// </summary>
    public void Register(ContentCatalog content)
    {
        content.Widget<InventorySlotUI>(HandItemScreens.SlotPath, HandItemScreens.Slot);
        content.Template("UI/EnemyMarker", root => new UiNode(root).Size(44).With(Ui.Icon(Icons.Warning, 44).On(Align.Center)));
        content.Template(RangeKeys.ThrownRadishPath, BuildThrownRadish);
        content.DeveloperScene(SceneName,
            "Every gun, with dummies, melee and armour. Tab: hand items. V: overhead view. G: lob a radish. T: hit marker. I: log damage.", Build);
    }

    /// <summary>
    /// The order follows the references: the player comes before its weapons and view, and the view
    /// before the keys, which need its Hud.
    /// </summary>
    private static void Build()
    {
        PersistentServices.Place();
        BattleScenery.Add(BattleScene.BuildField(BattleMaps.FrontGarden));
        new SceneObject(nameof(BuffManager)).Add<BuffManager>();
        VornCharacterController player = Gardener.AddPlayer(s_FiringLine, Quaternion.Euler(0f, 90f, 0f));
        Arm(player);

        ShooterView view = ShooterView.Add(player);
        (view.Rig.LockCursor, view.Rig.HideCursor) = (true, true);
        // The layer number becomes a mask with a single bit, the layer AddDummy gives to the hit
        // spheres.
        view.Rig.Owner.Add(new CameraAimAssistent { TargetLayer = 1 << KitLayers.Bones, AssistentForce = 0.5f });
        // The detector marks objects tagged "Skin" with the warning icon, 2.3 units above their
        // position, which is over a dummy's head.
        Ui.Canvas("Range Tools", 20).With(
            Ui.Box("Detector").Stretch().Add<OnScreenObjectDetector>(detector =>
                (detector.TagsToDetect, detector.MarkerPrefab, detector.Offset) =
                    (["Skin"], Resources.Require<SceneObject>("UI/EnemyMarker"), Vector3.Up * 2.3f)),
            HandItemScreens.Bag(isLoot: false), HandItemScreens.Bag(isLoot: true));

        AddDummies();
        AddHatStand();
        new SceneObject("Range Keys").Add(new RangeKeys { Player = player, Hud = view.Hud });
        SceneObject crate = s_Crate.AddTo(new SceneObject("Ammunition Crate"));
        crate.Transform.Position = s_FiringLine + new Vector3(2f, 0f, 3f);
        // A trigger, so the player can walk into the crate instead of being stopped by it.
        crate.Add<BoxCollider>().IsTrigger = true;
        crate.Add(new AmmoBox { Effect = BattleKit.BuildPuff });
        crate.Add<TestBulletHitMarker>();
    }

    /// <summary>
    /// Gives the player every gun found beneath it, then a spade and a lantern made on the spot.
    /// </summary>
    private static void Arm(VornCharacterController player)
    {
        SceneObject hand = Gardener.RightHandOf(player);
        // Must come before the loop, which picks up both pistols of the pair and sets them up like
        // the other guns.
        AddPistolPair(player);
        // Inactive objects are included, so guns that are put away are set up too.
        foreach (Weapon gun in player.GetAllInChildren<Weapon>(includeInactive: true))
        {
            gun.Unlocked = true;
            gun.Require<WeaponPropertySync>().Enabled = false;
            gun.Owner.Add(new PreventGunClipping { ToUpDirectionWieldingID = Gardener.RaisedWield });
            (gun.BulletsAmounts, gun.Fire_Rate) = (gun.BulletsPerMagazine, gun.ContinuousUseItem ? 0.1f : 0.4f);
            MakeDroppable(gun.Owner);
        }

        SceneObject spade = s_Spade.Place(hand, "Spade");
        // The blow sits on a child 0.3 along the spade's length, so the striking point is out
        // towards the blade and not at the grip.
        spade.Child("Blade", Vector3.UnitZ * 0.3f).Add(Gardener.Blow(40f, player.Require<SoundSource>()));
        Give(spade, new MeleeWeapon { EnableHealthLoss = true, ItemIcon = s_Spade.Icon });

        SceneObject lantern = s_Lantern.Place(hand, "FlashLight");
        Light beam = lantern.Child("Beam", Vector3.UnitZ).Add(new Light { Type = LightKind.Point, Color = Palette.Lemon });
        // Off until used: the two handlers below light the beam when use starts and put it out
        // when use stops.
        beam.Enabled = false;
        var torch = new VornGeneralHoldableItem { ContinuousUseItem = true, ItemIcon = s_Lantern.Icon };
        torch.OnUseItem.Add(() => beam.Enabled = true);
        torch.OnStopUsingItem.Add(() => beam.Enabled = false);
        Give(lantern, torch);

        player.Require<VornInventory>().UseBattleLoadout = false;
        player.Require<ItemSwitchManager>().ItemToEquipOnStart = 0;
    }

    /// <summary>
    /// Makes two copies of the second gun, one in each hand, and links the left to the right
    /// through DualItemToWielding. Guns.All needs at least two entries.
    /// </summary>
    private static void AddPistolPair(VornCharacterController player)
    {
        WeaponAimRotationCenter rig = player.PivotItemRotation!.Require<WeaponAimRotationCenter>();
        // The left pistol needs a holding position of its own, mirrored to negative X. It is
        // created before the left gun's position ID is read from the rig's count.
        Transform wield = rig.CreateWeaponPositionReference("Left Pistol");
        (wield.LocalPosition, wield.LocalRotation) = (new Vector3(-0.27f, 0.1f, 0.38f), Quaternion.Identity);

        Weapon right = Guns.All[1].AddTo(Gardener.RightHandOf(player)), left = Guns.All[1].AddTo(player.Transform.Find(HandItemNames.LeftHandPath)!.Owner);
        (right.ItemName, right.ForceDualWielding, right.DualItemToWielding) = ("双枪", true, left);
        (left.ItemName, left.ItemWieldPositionID) = ("左手枪", rig.WeaponPositionsLengh);
    }

    /// <summary>
    /// Builds the radish as a template. RangeKeys sets the enemy tag and the velocity on each copy,
    /// because they belong to the throw.
    /// </summary>
    private static void BuildThrownRadish(SceneObject root)
    {
        GardenerModel.Radish.Place(root);
        root.Add(new SphereCollider { Radius = 0.2f });
        // The radish flies and falls but doesn't spin from collisions.
        root.Add(new RigidBody { Frozen = FrozenAxes.Rotation });
        root.Add(new Granade { IsThrowed = true, TimeToExplode = 4f, ExplosionPrefab = BattleKit.BuildPuff });
    }

    /// <summary>A post whose hat is shot off by a clip instead of by physics.</summary>
    private static void AddHatStand()
    {
        SceneObject stand = s_Post.AddTo(new SceneObject("Hat Stand") { Tag = "Shootable" });
        stand.Transform.Position = s_FiringLine + new Vector3(4.5f, 0f, 4.5f);
        // Height 1.8 about a centre at 0.9 covers 0 to 1.8, so the capsule reaches from the ground
        // past the peg at 1.5.
        stand.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = Vector3.Up * 0.9f });

        SceneObject hat = GardenerModel.Hat.Place(stand.Child("Peg", Vector3.Up * 1.5f), "Hat");
        hat.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true });
        hat.Add<HitBoxTest>();
        // In the Move keys the first number is the time. The hat rises 0.5, lands at 0.7 s, hops
        // to -1.25 and settles at -1.45. The peg is 1.5 up, so it comes to rest about 0.05 above
        // the ground, and its full turn ends at the moment of landing.
        HatDropAnimationController drop = hat.Add(new HatDropAnimationController
        {
            dropSound = Sounds.Clip(Sfx.Draw),
            bounceSound = Sounds.Clip(Sfx.Footstep1),
            dropAnimation = new AnimationClip("Tumble", 1f).Roll("", (0, 0), (0.7f, -360), (1, -360))
                .Move("", (0, 0, 0, 0), (0.25f, 0.4f, 0.5f, 0), (0.7f, 1, -1.45f, 0), (0.85f, 1.1f, -1.25f, 0), (1, 1.2f, -1.45f, 0)),
        });
        // One point of health lets a single ordinary hit start the hat's fall.
        stand.Add(new VornHealth { MaxHealth = 1f }).OnDeath.Add(drop.StartDropAnimation);
    }

    /// <summary>
    /// Fills in what the hand items have in common. The name comes from the scene object, so body
    /// has to be named before the call.
    /// </summary>
    private static void Give(SceneObject body, VornHoldableItem item)
    {
        (item.ItemName, item.Unlocked, item.ItemQuantity, item.HoldPose) = (body.Name, true, 1, VornHoldableItem.ItemHoldingPose.Free);
        body.Add(item);
        MakeDroppable(body);
    }

    /// <summary>
    /// Adds the physics parts a dropped item needs, but at rest: the collider is off and the body
    /// kinematic, so an item in the hand neither pushes the player nor falls.
    /// </summary>
    private static void MakeDroppable(SceneObject item)
    {
        item.Add(new BoxCollider { Size = new Vector3(0.12f, 0.25f, 0.5f) }).Enabled = false;
        item.Add(new RigidBody { IsKinematic = true });
    }

    /// <summary>
    /// Places two targets: one armoured, with damage logging on I, and one that holds a gun and
    /// wears a hat.
    /// </summary>
    private static void AddDummies()
    {
        SceneObject armoured = AddDummy(new Vector3(9f, 0f, -0.9f));
        armoured.Add<DebugDamageSystem>().DebugKey = Key.I;
        // Plate is set right after the component is added, because OnStart reads it without a null
        // check.
        armoured.Add<DummyArmour>().Plate = s_Breastplate.Place(armoured.Transform.FindDeep(GardenerModel.Chest)!.Owner, "Breastplate");

        SceneObject other = AddDummy(new Vector3(7f, 0f, 2.5f));
        Guns.All[1].AddTo(other.Transform.Find(HandItemNames.RightHandPath)!.Owner).Unlocked = true;
        // Relies on AddCharacter having given the dummy a hat, as a missing one would fail on the
        // next line.
        SceneObject hat = other.Require<VornHealth>().HatObject!;
        hat.Add(new HatPositionFixer { hatLocalOffset = GardenerModel.HatSeat });
        hat.Add(new HatPositionKeeper { targetLocalPosition = GardenerModel.HatSeat, targetLocalScale = Vector3.One });
    }

    /// <summary>
    /// Builds a standing character with hit spheres on head, chest and legs. The offset is from the
    /// firing line: (9, 0, -0.9) puts the armoured dummy at (-13, 0, -12.9).
    /// </summary>
    private static SceneObject AddDummy(Vector3 offset)
    {
        var root = new SceneObject("Dummy") { Tag = "Skin" };
        root.Transform.SetPose(s_FiringLine + offset, Quaternion.Euler(0f, -90f, 0f));
        Gardener.AddCharacter(root).IsArtificialIntelligence = true;
        root.Require<VornInventory>().UseBattleLoadout = false;
        root.Require<VornInventory>().EnablePickup = false;

        // Thin, so that shots meet the bones first.
        root.Require<CapsuleCollider>().Radius = 0.12f;
        // Each entry names a bone, how far above it the sphere sits, and the sphere's radius. The
        // chest's is negative, which lowers that sphere to cover the trunk.
        foreach ((string bone, float height, float radius) in new[] { (GardenerModel.Head, 0.21f, 0.32f), (GardenerModel.Chest, -0.1f, 0.3f),
            ("rig:LeftLeg", 0.05f, 0.2f), ("rig:RightLeg", 0.05f, 0.2f) })
        {
            // The name begins with the bone's name, and DummyArmour finds the chest parts by that
            // beginning. A bone missing from the skeleton fails here.
            SceneObject box = root.Transform.FindDeep(bone)!.Owner.Child($"{bone} Box", Vector3.Up * height);
            box.Layer = KitLayers.Bones;
            // The inverted mask excludes every layer but one, so the spheres meet friendly
            // projectiles and don't get in the way of walking or other physics.
            box.Add(new SphereCollider { Radius = radius, ExcludeLayers = ~(1 << BattleLayers.FriendlyProjectiles) });
        }
        // Added after the spheres, so that they are in place when the body gathers its parts.
        root.Add<DamageableBody>();
        return root;
    }

    /// <summary>Straps armour over the chest once the body has been given its parts.</summary>
    private sealed class DummyArmour : Component
    {
        public SceneObject? Plate;

        /// <summary>
        /// The work waits for OnStart because AllParts is read here. Damage to parts whose names
        /// start with the chest bone's name is multiplied by 0.5, while the head and legs stay
        /// unprotected.
        /// </summary>
        protected override void OnStart() => Owner.Child("Armour").Add(new Armor
        {
            ItemName = "Breastplate",
            Unlocked = true,
            ItemQuantity = 1,
            Parts = [Plate!],
            EnableArmorHealth = true,
            Health = 100f,
            EnableArmorProtection = true,
            DamageMultiplier = 0.5f,
            DamageablesToProtect = [.. Require<DamageableBody>().AllParts.Where(part => part.Name.StartsWith(GardenerModel.Chest))],
        });
    }
}
