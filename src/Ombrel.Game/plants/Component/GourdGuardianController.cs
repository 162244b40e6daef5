namespace Ombrel;

/// <summary>A plant that only stands in the way. It keeps its tower in the scene for as long as its fall takes.</summary>
public sealed class GourdGuardianController : PlantController
{
    public Animator? plantAnimator;
    public bool disableLegacyAttackSystem = true;
    public bool useDieTrigger = true;
    public string dieTriggerName = "Die";

    /// <summary>Played when the trigger is not used; also the hint that finds the clip.</summary>
    public string dieStateName = "Die";
    public float dieClipLengthFallback = 1f;

    /// <summary>Seconds added to the clip's length.</summary>
    public float deathDelayExtra = 0.15f;

    /// <summary>When 0 or more, stands for the clip's length and the extra. Either way the tower's delay is only ever lengthened.</summary>
    public float deathDestroyDelayOverride = -1f;

    public GourdGuardianController() => enableDebugLog = false;

    protected override bool SpawnsMissingLevel => false;
    protected override bool HealsOnLevelChange => false;

    protected override void Refresh()
    {
        plantAnimator = Part(plantAnimator);
        ApplyDeathDestroyDelay();
        CoreAttack.Collect(disableLegacyAttackSystem ? Owner : null);
        CoreAttack.HoldOff();
    }

    protected override void Die()
    {
        ApplyDeathDestroyDelay();
        if (plantAnimator == null) return;

        plantAnimator.Speed = 1f;
        plantAnimator.TriggerOrPlay(useDieTrigger ? dieTriggerName : null, dieStateName);
    }

    private void ApplyDeathDestroyDelay()
    {
        if (Tower is null) return;

        float clip = PlantParts.ClipLength(plantAnimator, dieStateName is "" ? "die" : dieStateName).Or(PlantParts.ClipLength(plantAnimator, "die"));
        float computed = MathF.Max(clip.Or(dieClipLengthFallback) + MathF.Max(deathDelayExtra, 0f), 0.1f);
        if (deathDestroyDelayOverride >= 0f) computed = deathDestroyDelayOverride;
        Tower.deathDestroyDelay = MathF.Max(Tower.deathDestroyDelay, computed);
        Note($"[GourdGuardianController] Apply deathDestroyDelay={Tower.deathDestroyDelay:F2} (computed={computed:F2})");
    }
}
