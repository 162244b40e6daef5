/*
 * Assembles the gardener from her model, animation graph and gameplay components. AddCharacter
 * builds the body that any controller could steer, and AddPlayer calls it and then adds input,
 * tower and health adapters, weapon switching and the items in her hand. The figure goes on first,
 * because the later steps look up its bones by name. Clips and states come from GardenerClips and
 * GardenerGraph, whose blend points share numbers with the speeds set here.
 */
namespace Ombrel.Content;

/// <summary>Builds the gardener as a character, and as the player.</summary>
public static class Gardener
{
    /// <summary>The places in her rig of wield positions.</summary>
    public const int PistolWield = 0, RifleWield = 1, RaisedWield = 2;

    private const float Height = 1.75f;

    /// <summary>A body that walks, holds items and can be hurt, with empty hands and nobody steering it.</summary>
    public static VornCharacterController AddCharacter(SceneObject root)
    {
        GardenerModel.Figure.AddTo(root);
        // Blow casts against this layer and the yard's keg damages it, so a body on another layer
        // would escape both.
        root.Layer = KitLayers.HitBoxes;
        // Centred at half its height, so that the capsule's foot, and with it her origin, is on
        // the ground.
        root.Add(new CapsuleCollider { Radius = 0.36f, Height = Height, Center = Vector3.Up * (Height / 2f), Material = PhysicsMaterial.Frictionless });
        // Physics may push her but not tip her over.
        root.Add(new RigidBody { Mass = 100f, Frozen = FrozenAxes.Rotation });
        root.Add(new Animator { Graph = GardenerGraph.Graph, HumanBoneNames = GardenerModel.HumanBones });
        root.Add(new VornHealth { HatObject = AddHat(Bone(root, GardenerModel.Head)), BloodHitParticle = ShotEffects.Load(ShotEffects.Bite) });
        root.Add(new Footsteps { Clips = [Sounds.Clip(Sfx.Footstep1)!, Sounds.Clip(Sfx.Footstep2)!, Sounds.Clip(Sfx.Footstep3)!] });
        root.Add(new BodyLeanInert { RootBone = Bone(root, "Armature").Transform });
        root.Add<FootPlacement>();
        root.Add<AdvancedRagdollController>();
        root.Add<VornInventory>();
        // The fist speaks through a sound source on the root, which is added here and handed on.
        AddFist(Bone(root, "rig:RightHand"), root.Add<SoundSource>());

        VornCharacterController character = root.Add(Tuned());
        character.PivotItemRotation = AddWieldRig(root);
        // The item clips move these two bones and leave the arms to follow, so the controller
        // needs their transforms.
        character.CarryGrip = Bone(root, GardenerModel.CarryGrip).Transform;
        character.SupportOffset = Bone(root, GardenerModel.SupportOffset).Transform;
        return character;
    }

    /// <summary>The player's character, with every gun and the radish in her right hand for the loadout to choose from.</summary>
    public static VornCharacterController AddPlayer(Vector3 position, Quaternion facing)
    {
        var root = new SceneObject("Player") { Tag = BattleTags.Player };
        root.Transform.SetPose(position, facing);
        VornCharacterController player = AddCharacter(root);
        (player.UseDefaultControllerInput, player.BlockFireModeOnCursorVisible) = (true, true);
        root.Require<VornHealth>().BloodScreenEffect = true;
        root.Add(new ItemSwitchManager
        {
            EnableNextAndPreviousWeaponSwitch = true,
            EnableAlphaNumericWeaponSwitch = true,
            EnableMouseScrollWeaponSwitch =
            true
        });

        root.Child("AimPoint", Vector3.Up * 1.1f);
        // Takes the maximum from the health component that AddCharacter has just added, so that
        // tower and character agree on it.
        root.Add(new PlayerAsTower { DontResetHealth = true, configuration = Sides.Health(Sides.Garden, root.Require<VornHealth>().MaxHealth) });
        root.Add<PlayerDamageable>();
        root.Add<VornHealthAdapter>();
        root.Add<PlayerController>();
        root.Add<InGameCoinCollector>();
        root.Add<GardenerVoice>();

        // All the items hang from the same hand, under the object found by RightHandOf.
        SceneObject hand = RightHandOf(player);
        foreach (GunDesign gun in Guns.All) gun.AddTo(hand);
        AddRadish(hand);
        return player;
    }

    public static SceneObject RightHandOf(VornCharacterBrain character) => character.Transform.Find(HandItemNames.RightHandPath)!.Owner;

    /// <summary>
    /// Searches the whole hierarchy below the root. A missing bone fails here, while the character
    /// is being built.
    /// </summary>
    private static SceneObject Bone(SceneObject root, string name) => root.Transform.FindDeep(name)!.Owner;

    /// <summary>
    /// The factors 0.8 and 0.45 for walking and crouching, and 0.7 and 0.45 in fire mode, are also
    /// the blend points of the matching clips in GardenerGraph, so change them together. In the
    /// ground mask, BattleLayers.Towers is a layer number and has to be shifted into a bit, while
    /// the other two are masks already.
    /// </summary>
    private static VornCharacterController Tuned() => new()
    {
        Speed = 4f,
        WalkSpeed = 0.8f,
        RunSpeed = 1.4f,
        CrouchSpeed = 0.45f,
        FireModeWalkSpeed = 0.7f,
        FireModeRunSpeed = 1.05f,
        FireModeCrouchSpeed = 0.45f,
        SprintingSpeedMax = 1.9f,
        StoppingSpeed = 6f,
        RotationSpeed = 14f,
        LerpRotation = true,
        AirInfluenceControll = 3f,
        FireModeMaxTime = 3f,
        GroundCheckSize = 0.22f,
        GroundCheckRadius = 0.22f,
        WallRayDistance = 0.45f,
        WhatIsGround = KitLayers.Solid | BattleLayers.Enemies | (1 << BattleLayers.Towers),

        // With the field's unseen boundary, or she would run on the spot in a gate and try to climb the fence.
        WhatIsWall = KitLayers.Solid | (1 << Layers.IgnoreRaycast),
        EnableRoll = true,
        EnablePunchAttacks = true,
    };

    private static SceneObject AddWieldRig(SceneObject root)
    {
        SceneObject pivot = root.Child("Item Pivot", Vector3.Up * 1.04f);
        pivot.Child("Wield Positions");
        WeaponAimRotationCenter rig = pivot.Add<WeaponAimRotationCenter>();
        // The order of these calls gives the indices, so it must stay in step with PistolWield,
        // RifleWield and RaisedWield. The raised pose is pitched by -70, which tips the item's
        // front upwards.
        Place("Pistol", new Vector3(0.27f, 0.1f, 0.38f), 0f);
        Place("Rifle", new Vector3(0.28f, 0.02f, 0.24f), 0f);
        Place("Raised", new Vector3(0.22f, -0.05f, 0.2f), -70f);
        return pivot;

        void Place(string name, Vector3 at, float pitch)
        {
            Transform wield = rig.CreateWeaponPositionReference(name);
            (wield.LocalPosition, wield.LocalRotation) = (at, Quaternion.Euler(pitch, 0f, 0f));
        }
    }

    private static SceneObject AddHat(SceneObject head)
    {
        SceneObject hat = GardenerModel.Hat.Place(head, "Hat", GardenerModel.HatSeat);
        hat.Layer = KitLayers.Item;
        // While the hat is worn its collider is off and its body kinematic, so physics neither
        // pulls it from the head nor lets it push against her.
        hat.Add(new BoxCollider { Size = new Vector3(0.7f, 0.22f, 0.7f), Center = Vector3.Up * 0.08f }).Enabled = false;
        hat.Add(new RigidBody { IsKinematic = true, Mass = 0.1f, Drag = 0.8f, AngularDrag = 1f });
        // Must use the same seat as the placement above, or the lock would shift the hat.
        hat.Add(new HatPositionLock { lockedLocalPosition = GardenerModel.HatSeat, lockedLocalScale = Vector3.One });
        hat.Add(new HatDropController { knockVelocity = new Vector3(1.6f, 3.6f, -1f) });
        return hat;
    }

    private static void AddFist(SceneObject hand, SoundSource voice)
    {
        // Looks down the arm.
        SceneObject fist = hand.Child("Fist");
        // A quarter turn about x takes the fist's forward axis to the hand's -y.
        fist.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        fist.Add(Blow(20f, voice));
    }

    /// <summary>A hit volume that strikes the characters just ahead of it.</summary>
    internal static VornTPS.Damager Blow(float damage, SoundSource voice) => new()
    {
        Damage = damage,
        ShowHitMarker = true,
        RaycastLayer = LayerMask.Of(KitLayers.HitBoxes, KitLayers.Bones),
        HitSoundsAudioSource = voice,
        HitParticlesList = [new SurfaceFX { ParticleFXPrefab = ShotEffects.Load(ShotEffects.Bite), AudioClips = [Sounds.Clip(Sfx.Punch)!] }],
    };

    private static void AddRadish(SceneObject hand)
    {
        SceneObject radish = GardenerModel.Radish.Place(hand, HandItemNames.Grenade);
        radish.Add(new Granade { ItemName = HandItemNames.Grenade, ItemQuantity = 1, TimeToUse = 0.4f, HoldPose = VornHoldableItem.ItemHoldingPose.Free });
        // Starts inactive, so that her hand stays empty until the radish is chosen.
        radish.SetActive(false);
    }
}
