/*
 * Adds sunlight generators to one tower or to all it can find, and removes them again. Each new
 * generator gets a copy of the interval, value and radius set here, so later changes to these
 * fields do not reach existing ones. Removal only destroys the generator, whose own OnDestroy
 * unregisters the tower.
 */
namespace Ombrel;

/// <summary>Gives towers a <see cref="TowerSunlightGenerator"/>, or takes it away.</summary>
public sealed class TowerSunlightSetup : Component
{
    private const string Tag = "[TowerSunlightSetup]";

    public SceneObject? targetTower;
    public float spawnInterval = 1f;
    public int sunlightValue = 10;
    public float spawnRadius = 3f;
    public bool autoAddOnStart;

    public void AddSunlightGeneratorToTower()
    {
        if (targetTower == null) Log.Warning($"{Tag} 请先设置目标防御塔");
        else AddSunlightGeneratorToTower(targetTower);
    }

    public void AddSunlightGeneratorToTower(SceneObject? tower)
    {
        // One generator per tower is the rule: with two, destroying either would unregister the
        // tower for both.
        if (tower == null)
        {
            Log.Error($"{Tag} 防御塔对象为空");
        }
        else if (tower.Get<TowerSunlightGenerator>() != null)
        {
            Log.Warning($"{Tag} 防御塔 {tower.Name} 已有阳光生成器");
        }
        else
        {
            // The values are set in the initializer, so they are in place when the generator's
            // OnStart sends them to the system.
            tower.Add(new TowerSunlightGenerator { spawnInterval = spawnInterval, sunlightValue = sunlightValue, spawnRadius = spawnRadius });
            Log.Info($"{Tag} 已为防御塔 {tower.Name} 添加阳光生成器");
        }
    }

    public void AddSunlightGeneratorToAllTowers()
    {
        List<SceneObject> towers = SceneObject.FindAllWithTag("Tower");
        // The name search runs only if no object has the tag, so a single tagged tower keeps
        // untagged ones out. It ignores case and accepts the word anywhere: "WatchTower_2"
        // matches.
        if (towers.Count == 0)
        {
            Log.Warning($"{Tag} 未找到标记为'Tower'的防御塔，尝试查找其他可能的防御塔");
            towers = [.. SceneObject.FindComponents<Transform>().Select(found => found.Owner).Where(o => o.Name.ToLowerInvariant().Contains("tower"))];
        }

        // Towers that already have a generator are dropped here, which spares a warning for each
        // on a repeated call.
        foreach (SceneObject tower in towers.Where(tower => tower.Get<TowerSunlightGenerator>() == null)) AddSunlightGeneratorToTower(tower);
    }

    public void RemoveSunlightGeneratorFromTower() => RemoveSunlightGeneratorFromTower(targetTower);

    public void RemoveSunlightGeneratorFromTower(SceneObject? tower)
    {
        if (tower == null) return;
        if (!tower.TryGet(out TowerSunlightGenerator? generator))
        {
            Log.Warning($"{Tag} 防御塔 {tower.Name} 没有阳光生成器");
            return;
        }

        generator.DestroyNow();
        Log.Info($"{Tag} 已移除防御塔 {tower.Name} 的阳光生成器");
    }

    public void RemoveSunlightGeneratorFromAllTowers()
    {
        List<TowerSunlightGenerator> generators = SceneObject.FindComponents<TowerSunlightGenerator>();
        generators.ForEach(generator => generator.DestroyNow());
        Log.Info($"{Tag} 已移除 {generators.Count} 个阳光生成器");
    }

    public void CheckSunlightGeneratorStatus()
    {
        List<TowerSunlightGenerator> generators = SceneObject.FindComponents<TowerSunlightGenerator>();
        Log.Info($"{Tag} 场景中共有 {generators.Count} 个阳光生成器");
        // A generator whose OnStart has not run yet shows as not registered, because it holds no
        // system.
        foreach (TowerSunlightGenerator g in generators)
        {
            Log.Info($"{Tag} 防御塔 {g.Name}: 已注册={g.IsRegistered()}, 间隔={g.spawnInterval}s, 价值={g.sunlightValue}, 半径={g.spawnRadius}m");
        }
    }

    protected override void OnStart()
    {
        if (autoAddOnStart && targetTower != null) AddSunlightGeneratorToTower(targetTower);
    }
}
