namespace TowerDefense;

/// <summary>A part of a tower level that acts while the battle runs: an attack, an aura, a source of sunlight.</summary>
public abstract class Affector : Component
{
    public const string DIE_TRIGGER = "Die";

    public string description = "";

    /// <summary>The side that it fights for.</summary>
    public IAlignmentProvider? alignment { get; set; }

    /// <summary>The layers of its targets.</summary>
    public LayerMask enemyMask { get; set; }

    public static bool HasAnimatorParameter(Animator? animator, string paramName, ParameterKind kind) =>
        animator != null && animator.HasParameter(paramName, kind);

    public virtual void Initialize(IAlignmentProvider? affectorAlignment, LayerMask mask)
    {
        alignment = affectorAlignment;
        enemyMask = mask;
    }

    /// <summary>Initialises it against every layer.</summary>
    public virtual void Initialize(IAlignmentProvider? affectorAlignment) => Initialize(affectorAlignment, -1);

    /// <summary>Starts a death by its trigger, or by its state where there is no trigger. True when the trigger was used.</summary>
    protected static bool PlayDeath(Animator animator, string stateName)
    {
        bool hasTrigger = HasAnimatorParameter(animator, DIE_TRIGGER, ParameterKind.Trigger);
        if (hasTrigger) animator.SetTrigger(DIE_TRIGGER);
        else if (!string.IsNullOrEmpty(stateName)) animator.Play(stateName, 0, 0f);
        return hasTrigger;
    }
}
