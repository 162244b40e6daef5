namespace Ombrel;

/// <summary>What the plants ask of their target finders, animators and figures.</summary>
public static class PlantParts
{
    /// <summary>The finder's own choice, else the nearest living target in its range. Its own choice may be dead.</summary>
    public static Targetable? ChooseTarget(this Targetter finder, Vector3 from)
    {
        if (finder.GetTarget() is { } current) return current;

        (Targetable? nearest, float nearestDistance) = (null, float.MaxValue);
        foreach (Targetable target in finder.GetAllTargets())
        {
            if (target == null || target.isDead) continue;

            float distance = Vector3.DistanceSquared(from, target.position);
            if (distance < nearestDistance) (nearest, nearestDistance) = (target, distance);
        }
        return nearest;
    }

    /// <summary>Makes the finder keep to the nearest enemy of its tower.</summary>
    public static void FollowNearest(this Targetter finder, Tower? tower, IAlignmentProvider? side, float searchPeriod)
    {
        finder.alignment ??= side;
        finder.retargetToNearestWhileHasTarget = true;
        if (tower != null) finder.targetMask = tower.enemyLayerMask;
        if (searchPeriod > 0f) finder.searchRate = MathF.Max(searchPeriod, 0.01f);
    }

    /// <summary>A radius of 0 or less changes nothing. A capsule keeps the length of its straight part, or else its whole height.</summary>
    public static void SetRadius(this Targetter finder, float radius, bool keepHeight = false)
    {
        if (radius <= 0f) return;

        if (finder.attachedCollider == null) finder.attachedCollider = finder.Get<Collider>();
        if (finder.attachedCollider is SphereCollider sphere) sphere.Radius = radius;
        if (finder.attachedCollider is not CapsuleCollider capsule) return;

        if (!keepHeight) capsule.Height += 2f * (radius - capsule.Radius);
        capsule.Radius = radius;
    }

    /// <summary>Of the first clip with the hint in its name, in any letter case; 0 when there is none.</summary>
    public static float ClipLength(Animator? animator, string hint)
    {
        IReadOnlyList<AnimationClip> clips = animator != null ? animator.Clips : [];
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name.Contains(hint, StringComparison.OrdinalIgnoreCase)) return clips[i].Length;
        }
        return 0f;
    }

    /// <summary>Sets the trigger where there is one, and else plays the state. True when the trigger was used.</summary>
    public static bool TriggerOrPlay(this Animator animator, string? trigger, string state)
    {
        if (trigger is not null && animator.HasTrigger(trigger))
        {
            animator.SetTrigger(trigger);
            return true;
        }
        animator.Play(state, 0, 0f);
        return false;
    }

    /// <summary>The object and everything below it, active or not, in hierarchy order.</summary>
    public static IEnumerable<Transform> Subtree(this Transform root) => root.Children.SelectMany(Subtree).Prepend(root);

    public static bool NameHas(this Component part, string hint) => part.Name.Contains(hint, StringComparison.OrdinalIgnoreCase);

    /// <summary>The value when it is above 0, else the fallback.</summary>
    public static T Or<T>(this T value, T fallback) where T : INumber<T> => value > T.Zero ? value : fallback;
}
