/*
 * Splits an animated skeleton into hit zones. On creation it takes the animator on its own object,
 * clears the old parts below it and gives each bone with a collider a new part, whose multiplier
 * comes from the bone's name. AllParts is then read back from the hierarchy, so it is filled even
 * when there is no animator.
 */
namespace VornTPS;

/// <summary>Makes each bone collider of the character beside it a body part, which scales damage by the kind of bone.</summary>
public sealed class DamageableBody : Component
{
    public float HeadDamageIntensity = 5f, TorsoDamageIntensity = 1f, LegsDamageIntensity = 0.8f, ArmsDamageIntensity = 0.5f;

    public List<DamageableBodyPart> AllParts { get; private set; } = [];

    /// <summary>Replaces the parts below an animator with new ones on its colliders of the bones' layer.</summary>
    public static List<DamageableBodyPart> DistributeDamageableComponentsInTheBody(Animator animator, float HeadValue, float TorsoValue, float LegValue,
        float ArmValue)
    {
        // Removed at once, because OnCreate gathers the parts right afterwards and would otherwise
        // pick up old ones too.
        foreach (DamageableBodyPart old in animator.GetAllInChildren<DamageableBodyPart>()) old.DestroyNow();

        List<DamageableBodyPart> parts = [];
        foreach (SceneObject bone in animator.GetAllInChildren<Collider>().Select(collider => collider.Owner)
            .Where(bone => bone.Layer == KitLayers.Bones).Distinct())
        {
            // The first match wins. With the default values "LeftForeArm" gives 0.5, while a name
            // that matches no word, such as "Shoulder", takes the torso value.
            float factor = NameHas(bone, "head") ? HeadValue
                : NameHas(bone, "torso", "spine", "chest", "body") ? TorsoValue
                : NameHas(bone, "arm", "hand") ? ArmValue
                : NameHas(bone, "leg", "foot") ? LegValue : TorsoValue;
            // Damagers filter by the tag of the struck collider, so a bone takes the tag of its
            // nearest tagged ancestor.
            bone.Tag = TagAbove(bone.Transform.Parent) ?? bone.Tag;
            bone.GetOrAdd<RigidBody>().IsKinematic = true;
            parts.Add(bone.Add<DamageableBodyPart>(part => part.DamageMultiplier = factor));
            Log.Info($"[DamageableBody] {bone.Name}: {factor}");
        }
        return parts;
    }

    internal static bool NameHas(SceneObject bone, params string[] words) =>
        words.Any(word => bone.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    protected override void OnCreate()
    {
        if (Get<Animator>() is { } animator) DistributeDamageableComponentsInTheBody(animator, HeadDamageIntensity, TorsoDamageIntensity,
            LegsDamageIntensity, ArmsDamageIntensity);
        else Log.Error("Damageable Body: Could not find the Animator, without it it is not possible to distribute the bones normally");
        AllParts = GetAllInChildren<DamageableBodyPart>();
    }

    private static string? TagAbove(Transform? at) => at == null ? null : at.Owner.Tag is "" or SceneObject.NoTag ? TagAbove(at.Parent) : at.Owner.Tag;
}
