/*
 * Sends a clone of the held item flying while the item itself stays with its holder. UseItem
 * checks quantity and cooldown, has ThrowThis make and push the copy, then lets the base class
 * start the cooldown and, for a single-use item, empty the quantity. A copy carries IsThrowed,
 * which stops it from being used in turn.
 */
namespace VornTPS;

/// <summary>A hand item whose use sends a copy of it flying.</summary>
public class ThrowableItem : VornHoldableItem
{
    public string AnimationTriggerParameterName = "Throw";
    public float ThrowForce = 10f, ThrowUpForce = 10f, RotationForce = 10f;
    public float SecondsToDestroy = 5f;

    /// <summary>In the holder's axes.</summary>
    public Vector3 PositionToThrow = new(0f, 1f, 0.8f), DirectionToThrow = Vector3.UnitZ;

    /// <summary>This is a thrown copy.</summary>
    public bool IsThrowed;

    public override void UseItem()
    {
        if (ItemQuantity <= 0 || !CanUseItem || IsThrowed) return;

        ThrowThis(ThrowForce, ThrowUpForce, PositionToThrow, DirectionToThrow, RotationForce);
        base.UseItem();
    }

    public virtual SceneObject? ThrowThis(float forceToThrow, float throwUpForce, Vector3 positionToThrow, Vector3 directionToThrow, float angularForce)
    {
        Transform holder = Holder?.Transform ?? Transform;
        ThrowableItem copy = Owner.Clone(holder.TransformPoint(positionToThrow), Transform.Rotation).Require<ThrowableItem>();
        copy.IsThrowed = true;
        // Forces do not move a kinematic body, so physics has to be on before the two pushes.
        copy.SetPhysics(true);
        copy.Get<RigidBody>()?.AddForce(holder.TransformDirection(directionToThrow) * forceToThrow + holder.Up * throwUpForce, ForceMode.Impulse);
        copy.Get<RigidBody>()?.AddTorque(Rng.InsideUnitSphere * angularForce, ForceMode.Impulse);
        copy.Owner.Destroy(SecondsToDestroy);
        return copy.Owner;
    }
}
