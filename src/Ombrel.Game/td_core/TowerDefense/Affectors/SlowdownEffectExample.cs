/*
 * Applies fixed pairs of factor and duration to a SlowdownAttackAffector through TryApply, which
 * reports whether an affector was there to receive them. A smaller factor means a stronger slow,
 * as it is the share of speed kept. With autoConfigureOnStart set, the ConfigureSlowdownTower
 * preset replaces the affector's own values at start.
 */
namespace TowerDefense;

/// <summary>Presets for a slowing attack, to be wired to buttons.</summary>
public class SlowdownEffectExample : Component
{
    public SlowdownAttackAffector? slowdownAttackAffector;
    public bool autoConfigureOnStart = true;

    public void ConfigureSlowdownTower()
    {
        if (TryApply(0.3f, 3f)) Log.Info($"[SlowdownEffectExample] 减速塔配置完成: {slowdownAttackAffector!.GetSlowdownDescription()}");
        else Log.Error("[SlowdownEffectExample] SlowdownAttackAffector 未设置！");
    }

    public void CreateFrostTowerConfig()
    {
        // The message is fixed text, so it must be changed along with the numbers: a factor of 0.4
        // is a slow of 60%.
        if (TryApply(0.4f, 5f)) Log.Info("[SlowdownEffectExample] 冰霜塔配置完成: 减速60%，持续5秒");
    }

    public void CreateSlimeTowerConfig()
    {
        if (TryApply(0.2f, 2f)) Log.Info("[SlowdownEffectExample] 粘液塔配置完成: 减速80%，持续2秒");
    }

    public void CreateWeakSlowdownTowerConfig()
    {
        if (TryApply(0.7f, 4f)) Log.Info("[SlowdownEffectExample] 弱减速塔配置完成: 减速30%，持续4秒");
    }

    public void DisableSlowdownEffect()
    {
        if (slowdownAttackAffector == null) return;

        slowdownAttackAffector.SetSlowdownEnabled(false);
        Log.Info("[SlowdownEffectExample] 减速效果已禁用");
    }

    public void ShowCurrentConfig()
    {
        if (slowdownAttackAffector == null) Log.Info("[SlowdownEffectExample] SlowdownAttackAffector 未设置");
        else Log.Info($"[SlowdownEffectExample] 当前配置: {slowdownAttackAffector.GetSlowdownDescription()}");
    }

    protected override void OnStart()
    {
        // Checking for null here keeps a missing affector quiet at start, whereas calling the
        // preset directly logs an error.
        if (autoConfigureOnStart && slowdownAttackAffector != null) ConfigureSlowdownTower();
    }

    private bool TryApply(float factor, float duration)
    {
        if (slowdownAttackAffector == null) return false;

        slowdownAttackAffector.SetSlowdownParameters(factor, duration);
        // Choosing a preset also switches the slow back on after DisableSlowdownEffect.
        slowdownAttackAffector.SetSlowdownEnabled(true);
        return true;
    }
}
