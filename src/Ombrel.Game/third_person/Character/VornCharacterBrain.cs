/*
 * Holds the state that the rest of the character reads and writes, and carries it through death
 * and revival. OnCreate gathers the components and OnStart the driving ability. The controller
 * calls HealthCheck each frame: when health is 0 it calls KillCharacter, and from then on it
 * imposes the dead state again on each call, until RessurectCharacter clears IsDead and undoes the
 * physics and layer changes.
 */
namespace VornTPS;

/// <summary>
/// A character's state and abilities, whoever steers it. This file holds its references, flags, life and death; the others
/// hold its locomotion, probes, actions, items and pose.
/// </summary>
public partial class VornCharacterBrain : Component
{
    public Animator? anim;
    public RigidBody? rb;
    public Collider? coll;
    public VornCameraController? MyPivotCamera;
    public AdvancedRagdollController? Ragdoller;
    public FootPlacement? FootPlacerIK;
    public VornHealth? CharacterHealth;
    public VornInventory? Inventory;
    public Damager? LeftHandDamager, RightHandDamager, LeftFootDamager, RightFootDamager;
    public Collider[] CharacterHitBoxes = [];
    public VornAnimatorParameters AnimatorParameters = new();
    public VornCharacterEvents Events = new();
    public bool RagdollWhenDie;

    public bool IsDead, DisableAllMove, IsRagdolled, IsDriving, IsArtificialIntelligence;
    public bool CanMove = true, CanRotate = true, CanJump, IsGrounded = true;
    public bool IsMoving, IsRunning, IsSprinting, IsCrouched, IsProne, IsJumping, IsRolling, IsSliding, WallAHead;
    public bool IsMeleeAttacking, IsPunching, IsItemEquiped, IsDualWielding, IsAiming, ToPickupItem, UsedItem, IsReloading, IsWeaponSwitching;
    public bool FiringMode, FiringModeIK = true, InverseKinematics = true;

    /// <summary>
    /// HealthCheck moves a dead character to another layer, so the living one is kept here for
    /// RessurectCharacter.
    /// </summary>
    private int m_LayerInLife;

    public Camera? MyCamera => MyPivotCamera.Live()?.mCamera;

    public IDrivingAbility? DriveVehicleAbility { get; private set; }

    public Transform? VehicleInArea { get; private set; }

    /// <summary>
    /// Looks for the health component when none is set yet; if there is none, the damage is
    /// dropped.
    /// </summary>
    public virtual void TakeDamage(float damage, Vector3 hitPosition = default) => (CharacterHealth ??= Get<VornHealth>())?.DoDamage(damage, hitPosition);

    public virtual void KillCharacter()
    {
        if (CharacterHealth == null)
        {
            Log.Error("Unable to kill the character as there is no Vorn Health component attached to it.");
            return;
        }

        // IsDead is not set yet, so the legs' weight survives this call in fire mode; HealthCheck
        // clears it with its own call.
        ResetDefaultLayersWeight();
        if (RagdollWhenDie) Ragdoller?.Fall();
        (CharacterHealth.Health, IsDead, m_LayerInLife) = (0f, true, Owner.Layer);
        IsAiming = FiringMode = false;
        Events.OnDeath.Invoke();
    }

    public virtual void RessurectCharacter()
    {
        if (!IsDead || CharacterHealth == null) return;

        // Health has to be restored along with IsDead, or the next HealthCheck would find 0 and
        // kill the character again.
        CharacterHealth.Health = CharacterHealth.MaxHealth;
        CharacterHealth.CheckHealthState();
        (IsDead, Owner.Layer) = (false, m_LayerInLife);
        if (coll != null) coll.IsTrigger = false;
        if (rb != null) (rb.IsKinematic, rb.Frozen) = (false, FrozenAxes.Rotation);
        if (Inventory != null) Inventory.IsALoot = false;
        CopyHeldItems();
        enableMove();
        Events.OnRessurect.Invoke();
    }

    /// <summary>
    /// Calls KillCharacter only while IsDead is false, so polling announces a death once, and the
    /// layer saved is that of the living character.
    /// </summary>
    public void HealthCheck()
    {
        // A negative health has not started yet.
        if (!IsDead && CharacterHealth is { Health: 0f }) KillCharacter();
        if (!IsDead) return;

        // Runs on each call while dead, so flags that other code raises in the meantime are
        // dropped again.
        CanMove = IsRunning = IsCrouched = IsJumping = IsGrounded = IsItemEquiped = IsRolling = IsDriving = UsedItem = WallAHead = FiringModeIK = false;
        ResetDefaultLayersWeight();
        if (coll != null) (coll.IsTrigger, coll.Enabled) = (true, true);
        if (rb != null) (rb.IsKinematic, rb.Frozen) = (true, FrozenAxes.PositionX | FrozenAxes.PositionZ | FrozenAxes.Rotation);
        Owner.Layer = Layers.IgnoreRaycast;
        // The zero vector means that no ground was found within 1000 units, and the body then
        // stays where it is.
        if (GetGroundPoint() != Vector3.Zero) Transform.Position = GroundPoint;
    }

    public void DrivingCheck()
    {
        // Without a driving ability IsDriving falls to false, but VehicleInArea keeps its last
        // value.
        IsDriving = DriveVehicleAbility is { IsDriving: true };
        if (DriveVehicleAbility != null) VehicleInArea = DriveVehicleAbility.VehicleInArea;
    }

    /// <summary>Lets the character pass through every collider of an object, or meet them again.</summary>
    public void PhysicalIgnore(SceneObject other, bool ignore)
    {
        List<Collider> colliders = other.GetAllInChildren<Collider>(includeInactive: true);
        if (colliders.Count == 0) Log.Warning($"There is not colliders in {other.Name} to ignore");
        foreach (Collider collider in colliders) PhysicalIgnore(collider, ignore);
    }

    public void PhysicalIgnore(Collider other, bool ignore)
    {
        // Covers the colliders that OnCreate gathered; an entry that has become null is skipped.
        foreach (Collider own in CharacterHitBoxes)
        {
            if (own != null) Physics.IgnoreCollision(own, other, ignore);
        }
    }

    protected override void OnCreate()
    {
        (anim, rb, coll, Ragdoller) = (Get<Animator>(), Get<RigidBody>(), Get<Collider>(), Get<AdvancedRagdollController>());
        (CharacterHealth, Inventory, FootPlacerIK) = (Get<VornHealth>(), Get<VornInventory>(), Get<FootPlacement>());
        CharacterHitBoxes = [.. GetAllInChildren<Collider>()];
        // A mask that was left empty would hit nothing, so it gets the kit's solid layers.
        if (WhatIsGround == LayerMask.None) WhatIsGround = KitLayers.Solid;
        if (WhatIsWall == LayerMask.None) WhatIsWall = KitLayers.Solid;

        DirectionTransform = Owner.Child("Direction Transform").Transform;
        m_Heading = Transform.Rotation;
        CreatePoseHelpers();
        (LeftHandDamager, RightHandDamager) = (LeftHandDamager ?? DamagerOn(HumanBone.LeftHand), RightHandDamager ?? DamagerOn(HumanBone.RightHand));
        (LeftFootDamager, RightFootDamager) = (LeftFootDamager ?? DamagerOn(HumanBone.LeftFoot), RightFootDamager ?? DamagerOn(HumanBone.RightFoot));
    }

    protected override void OnStart() => DriveVehicleAbility = Get<IDrivingAbility>();

    /// <summary>The bone's own hit volume; those of held weapons lie deeper.</summary>
    private Damager? DamagerOn(HumanBone bone) =>
        anim?.GetBone(bone)?.Children.Select(child => child.Get<Damager>()).FirstOrDefault(found => found != null);
}
