/*
 * Refresh collects the animator and the slow auras and passes the range to the finders; the
 * slowing itself is left to SlowAffector. Slows are cleared both in Die, before the death
 * animation, and in OnDestroy, so a plant removed without dying lifts them too.
 */
namespace Ombrel;

/// <summary>The lotus. Its level's slow auras do the work; this gives them the row's range and lifts their slows when the plant dies.</summary>
public sealed class EmpTowerController : PlantController
{
    public const string DIE_TRIGGER = "Die";

    private const string Tag = "[EmpTowerController]";

    public string plantId = "plant_icelotus";
    public Animator? towerAnimator;
    public List<SlowAffector> slowAffectors = [];

    /// <summary>Seconds that the dead tower stays; below 0, the tower's own delay holds.</summary>
    public float deathDestroyDelayOverride = -1f;

    /// <summary>Played by an animator without the trigger.</summary>
    public string deathStateName = "Death";

    private float m_ConfiguredAttackRange;

    protected override void OnInitialized() => Note($"{Tag} 初始化完成: tower={Tower?.Name}, slowAffectors={slowAffectors.Count}");

    protected override void OnDestroy() => ForceClearAllSlows();

    protected override void Refresh()
    {
        towerAnimator = Part(towerAnimator);
        // A list with at least one current aura is kept as it is; the children are searched only
        // when it has none.
        if (!slowAffectors.Exists(IsCurrent)) slowAffectors = GetAllInChildren<SlowAffector>(includeInactive: true).FindAll(IsCurrent);
        // Without a row the last range stays; before a row has been found that is 0.
        m_ConfiguredAttackRange = PlantRow.Find(plantId, Tower, PlantLevelRule.Higher).Data?.AttackRange ?? m_ConfiguredAttackRange;
        foreach (Targetter finder in GetAllInChildren<Targetter>(includeInactive: true)) finder.SetRadius(m_ConfiguredAttackRange);
    }

    protected override void Die()
    {
        Note($"{Tag} 塔死亡事件，开始清理减速并播放死亡动画");
        ForceClearAllSlows();
        PlayDeathAnimation();
        if (deathDestroyDelayOverride >= 0f) Tower?.deathDestroyDelay = deathDestroyDelayOverride;
    }

    private void ForceClearAllSlows()
    {
        foreach (SlowAffector aura in slowAffectors)
        {
            // Caught for each aura, so one that throws does not keep the others from being cleared
            // or, in Die, the animation from playing.
            try
            {
                aura.Live()?.ClearAllSlows();
            }
            catch (Exception failure)
            {
                Log.Warning($"{Tag} 清理 SlowAffector 时异常: {failure.Message}");
            }
        }
    }

    private void PlayDeathAnimation()
    {
        if (towerAnimator == null) return;

        // A slowed or stopped animator would otherwise play the death at that speed.
        towerAnimator.Speed = 1f;
        if (towerAnimator.TriggerOrPlay(DIE_TRIGGER, deathStateName)) Note($"{Tag} 触发死亡动画 Trigger: Die");
        else if (deathStateName != "") Note($"{Tag} 播放死亡动画状态: {deathStateName}");
    }
}
