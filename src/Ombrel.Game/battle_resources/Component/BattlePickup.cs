/*
 * Base of battle drops: a subclass says what is paid in Pay, and this class decides when. Creation
 * notes the time, fits a trigger collider to the wanted reach, mutes pickup sounds that would
 * start by themselves and lets the trigger meet the player. A touch by the player after the delay,
 * or a direct call, leads to Collect, which plays the effect, pays and removes the whole drop. A
 * subclass that overrides OnCreate must call this one, or that setup is lost.
 */
namespace Ombrel;

/// <summary>What an enemy leaves behind. It pays once, when the player touches it.</summary>
public abstract class BattlePickup : HoveringItem, ITriggerEnter, ITriggerStay
{
    public const string PickupClipPath = "Audio/UI/Pickup_02";
    private const float SmallestScale = 0.0001f;

    /// <summary>The reach of its trigger in the world, whatever its scale.</summary>
    public float collectTriggerRadius = 1.2f;

    /// <summary>Seconds of game time before a touch collects it.</summary>
    public float collectEnableDelay = 0.2f;

    private bool m_IsCollected;
    private float m_SpawnTime;

    private static SoundClip? PickupClip => Resources.Load<SoundClip>(PickupClipPath);

    public abstract void Initialize(int amount);

    /// <summary>
    /// Counted from creation. Only the trigger path asks this; Collect does not.
    /// </summary>
    public bool CanCollectNow() => Time.Now - m_SpawnTime >= collectEnableDelay;

    public void Collect()
    {
        if (m_IsCollected) return;
        // Set before paying, so that a second touch or call finds it and leaves without paying
        // again.
        m_IsCollected = true;
        PlayCollectEffect();
        Pay();
        // The pickup may sit on a child of the drop, so the root is removed, not just this object.
        SceneObject root = GetDropRootTransform().Owner;
        root.SetActive(false);
        root.Destroy();
    }

    /// <summary>
    /// A player already touching during the delay is refused here, and collected by a later stay
    /// call once the delay has passed.
    /// </summary>
    public void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    public void OnTriggerStay(Collider other)
    {
        if (CanCollectNow() && (other.Owner.Tag == BattleTags.Player || Layers.LayerToName(other.Owner.Layer) == "Player")) Collect();
    }

    protected abstract void Pay();

    protected override void OnCreate()
    {
        m_SpawnTime = Time.Now;
        Owner.GetOrAdd<SoundSource>();
        EnsureTriggerCollider();
        SilenceUntilCollected();
        IncludePlayerLayers();
    }

    private void EnsureTriggerCollider()
    {
        // An existing collider keeps its shape and is only resized; a sphere is added where there
        // is none.
        Collider collider = Get<Collider>() ?? Owner.Add<SphereCollider>();
        collider.IsTrigger = true;
        Vector3 scale = Vector3.Abs(Transform.WorldScale);
        switch (collider)
        {
            case SphereCollider sphere:
                float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                // A sphere grows with its largest axis: at scale 2 a reach of 1.2 needs a radius
                // of 0.6. At a scale near zero the reach is used undivided.
                sphere.Radius = largest > SmallestScale ? Reach(largest) : collectTriggerRadius;
                break;
            case CapsuleCollider capsule:
                int axis = (int)capsule.Direction;
                // These are the two axes across the capsule's length: for axis 1 they are 2 and 0.
                capsule.Radius = Reach(MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]));
                // Here and for the box, a size that is already larger is kept.
                capsule.Height = MathF.Max(capsule.Height, 2f * Reach(scale[axis]));
                break;
            case BoxCollider box:
                box.Size = Vector3.Max(box.Size, 2f * new Vector3(Reach(scale.X), Reach(scale.Y), Reach(scale.Z)));
                break;
        }

        // A scale near zero gives 0 instead of a huge or infinite size.
        float Reach(float alongScale) => alongScale > SmallestScale ? collectTriggerRadius / alongScale : 0f;
    }

    private void SilenceUntilCollected()
    {
        foreach (SoundSource source in GetDropRootTransform().GetAllInChildren<SoundSource>(includeInactive: true))
        {
            // Mutes only sources that would play a pickup sound on being enabled; other sounds of
            // the drop go on.
            if (!source.PlayOnEnable || source.Clip is null || (source.Clip != PickupClip && source.Clip != collectSound)) continue;
            source.PlayOnEnable = false;
            source.Stop();
        }
    }

    /// <summary>The highest object that holds this pickup and no other of its kind.</summary>
    private Transform GetDropRootTransform()
    {
        // Climbs while the parent holds exactly one pickup of this exact type. A parent with two
        // of them stops the climb, so taking one leaves the other. Without a parent the count is
        // null, which is not 1, and the loop ends.
        Transform root = Transform;
        while (root.Parent?.GetAllInChildren<BattlePickup>(includeInactive: true).Count(other => other.GetType() == GetType()) == 1) root = root.Parent;
        return root;
    }

    private void PlayCollectEffect()
    {
        if (collectEffect != null)
        {
            ParticleEmitter effect = collectEffect.Clone(Transform.Position, Quaternion.Identity);
            effect.Loop = false;
            effect.Play();
            // Leaves time for the last particle: a duration of 1 and a longest lifetime of 0.5
            // give 1.6 seconds. A result under 0.2 becomes 2.
            float life = effect.Duration + effect.Lifetime.Max + 0.1f;
            effect.Owner.Destroy(life < 0.2f ? 2f : life);
        }

        // The shared clip goes first; collectSound is used only when that cannot be loaded.
        SoundClip? clip = PickupClip ?? collectSound;
        if (!Sounds.Play(clip)) Sounds.PlayAt(clip, Transform.Position);
    }
}
