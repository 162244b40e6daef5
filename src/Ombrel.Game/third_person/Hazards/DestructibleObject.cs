namespace VornTPS;

/// <summary>Gives way to its broken version when it is shot, blown up or struck by a fast body.</summary>
public sealed class DestructibleObject : Component, ITriggerEnter, ICollisionEnter, ICollisionStay
{
    private const float BreakingSpeed = 5f;

    public float Strength;

    /// <summary>The template of its pieces.</summary>
    public SceneObject? FracturedObject;

    public Vector3 PositionOffset;

    /// <summary>Seconds that the pieces lie about.</summary>
    public float TimeToDestroy = 15f;

    public bool IsFractured, DoSlowmotionWhenDestroy, DoSlowmotionWhenPlayerIsJumping;

    /// <summary>Seconds from a hit to the break.</summary>
    public float TimeToFracture;

    /// <summary>A template, shown on the object from each hit until it breaks.</summary>
    public SceneObject? DestructionFX;

    public void FractureThisObject()
    {
        if (IsFractured) return;
        IsFractured = true;
        FracturedObject?.Clone(Transform.Position + PositionOffset, Transform.Rotation).Destroy(TimeToDestroy);
        Owner.Destroy(0.01f);
    }

    public void OnTriggerEnter(Collider other) => TakeHitIf(other.Owner.Tag == Bullet.Tag);

    public void OnCollisionEnter(Collision collision)
    {
        TakeHitIf(collision.Owner.Tag == Bullet.Tag);
        TakeHitIf(collision.Body?.Velocity.Length() > BreakingSpeed);
    }

    public void OnCollisionStay(Collision collision) => TakeHitIf(collision.Owner.Tag == Bullet.Tag);

    private void TakeHitIf(bool isHit)
    {
        if (!isHit || IsFractured) return;
        if (FracturedObject == null)
        {
            Log.Warning($"There is no 'Fractured Object' linked in {Name}");
        }
        else
        {
            CallLater(FractureThisObject, TimeToFracture);
            DestructionFX?.Clone(Transform.Position, Transform.Rotation, Transform);
        }

        if (DoSlowmotionWhenDestroy || (DoSlowmotionWhenPlayerIsJumping && VornGameManager.GetPlayer() is { IsJumping: true }))
        {
            VornSlowmotion.DoSlowMotion(0.1f, 5f);
        }
    }
}
