namespace ActionGameFramework;

/// <summary>Something that can be hurt and aimed at: it knows its aim point and how fast it moves.</summary>
public class Targetable : DamageableBehaviour
{
    /// <summary>The point to aim at. When unset, a descendant named "AimPoint" or else "TargetPoint" is taken.</summary>
    public Transform? targetTransform;

    private Vector3 m_PreviousPosition;

    /// <summary>World units per second, measured in the last physics step.</summary>
    [NotCloned]
    public virtual Vector3 velocity { get; set; }

    public Transform targetableTransform => targetTransform != null ? targetTransform : Transform;

    public override Vector3 position => targetableTransform.Position;

    /// <summary>Call after a teleport, so that the jump does not show up as speed.</summary>
    public void ResetPositionData() => m_PreviousPosition = position;

    /// <summary>Hurts the third-person character on this object, if there is one. The health record is not touched.</summary>
    public virtual void TakeDamage(float damage) => Get<VornHealthAdapter>()?.TakeDamage(damage);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (targetTransform == null) targetTransform = FindNamed(Transform, "AimPoint") ?? FindNamed(Transform, "TargetPoint");
        ResetPositionData();
    }

    protected override void OnFixedStep()
    {
        Vector3 current = position;
        velocity = (current - m_PreviousPosition) / Time.FixedDelta;
        m_PreviousPosition = current;
    }

    private static Transform? FindNamed(Transform root, string name)
    {
        if (root.Owner.Name == name) return root;

        foreach (Transform child in root.Children)
        {
            if (FindNamed(child, name) is { } found) return found;
        }
        return null;
    }
}
