/*
 * Reads damage, blast radius and health from the plant's row and shows the model that belongs to
 * its level. RefreshStatsFromPlantConfig does both; it is called at creation, if asked again a
 * frame later, on a new plant id, and from PollPlantLevel. FindRow turns the wanted level into a
 * row that exists. FindLevelVisuals must come before the first refresh, which switches the models
 * it finds.
 */
namespace Ombrel;

// The stats and the model that go with the plant's catalogue level.
public sealed partial class ExplodingRadishAllyController
{
    public string plantId = "plant_explodingradish";
    public bool syncStatsFromOutGameLevelOnStart = true;

    /// <summary>Honour the developers' switch that gives every plant its top level, and watch for changes of level.</summary>
    public bool enableF9UnlockAllPlantLevelsCompatibility = true;
    public float runtimeConfigPollInterval = 0.25f;

    /// <summary>The models for level 1, level 2 and all above; they default to the model root's children "Level 0" to "Level 2".</summary>
    public SceneObject? level0Visual, level1Visual, level2Visual;

    /// <summary>A model further than this from its parent is put back.</summary>
    public float maxVisualLocalOffset = 1f;

    /// <summary>
    /// -1 is neither the switch's 0 or 1 nor a plant level, so the first poll and the first row
    /// count as changes.
    /// </summary>
    private int m_LastDebugUnlockAllPlantLevelsPref = -1, m_LastAppliedPlantLevel = -1;
    private float m_NextConfigPollTime;

    public void SetPlantId(string id)
    {
        plantId = id;
        RefreshStatsFromPlantConfig();
        HideEmbeddedExplosionFx();
    }

    private IEnumerator<Wait> ReadStatsNextFrame()
    {
        yield return Wait.Frame;
        if (!m_Dying) RefreshStatsFromPlantConfig();
    }

    private int WantedLevel(PlantData plant)
    {
        bool unlocked = enableF9UnlockAllPlantLevelsCompatibility && Prefs.Plain.GetInt(LevelManager.DebugUnlockAllPlantLevelsPrefKey, 0) == 1;
        // CurrentLevel 2 with MaxLevel 3 gives 2, or 3 with the switch on; CurrentLevel 0 gives 1.
        return Math.Max(Math.Max(1, plant.CurrentLevel), unlocked ? plant.MaxLevel : 1);
    }

    private void RefreshStatsFromPlantConfig()
    {
        if (FindRow() is { } row)
        {
            (explosionDamage, explosionRadius) = (row.NormalDamage, row.AttackRange.Or(explosionRadius));
            // Health is set to full along with its maximum, so a refresh also heals. A row without
            // health leaves the body's own.
            if (row.HP >= 1)
            {
                m_Damageable?.configuration.SetMaxHealth(row.HP);
                m_Damageable?.configuration.SetHealth(row.HP);
            }
            if (row.Level != m_LastAppliedPlantLevel) ApplyVisualLevel(row.Level);
            m_LastAppliedPlantLevel = row.Level;
        }
        SyncRadiusCollider();
    }

    /// <summary>The row of the wanted level, or the nearest one below it.</summary>
    private PlantUpgradeData? FindRow()
    {
        if (PlantRow.FindPlant(plantId, out _) is not { } plant) return null;

        // If level 3 is wanted and only rows 1 and 2 exist, row 2 is returned. A wanted level
        // above MaxLevel starts the search at MaxLevel.
        for (int level = Math.Min(WantedLevel(plant), Math.Max(1, plant.MaxLevel)); level >= 1; level--)
        {
            if (plant.GetLevelData(level) is { } row) return row;
        }
        return null;
    }

    private void PollPlantLevel()
    {
        if (!enableF9UnlockAllPlantLevelsCompatibility || Time.Now < m_NextConfigPollTime) return;

        // An interval of 0 or less never moves the time on, so every frame polls; a positive one
        // below 0.05 counts as 0.05.
        if (runtimeConfigPollInterval > 0f) m_NextConfigPollTime = Time.Now + MathF.Max(runtimeConfigPollInterval, 0.05f);
        int unlocked = Prefs.Plain.GetInt(LevelManager.DebugUnlockAllPlantLevelsPrefKey, 0);
        bool levelChanged = PlantRow.FindPlant(plantId, out _) is { } plant && WantedLevel(plant) != m_LastAppliedPlantLevel;
        if (unlocked != m_LastDebugUnlockAllPlantLevelsPref || levelChanged) RefreshStatsFromPlantConfig();
        m_LastDebugUnlockAllPlantLevelsPref = unlocked;
    }

    private void FindLevelVisuals()
    {
        SnapBack(level0Visual ??= visualRoot?.Find("Level 0")?.Owner);
        SnapBack(level1Visual ??= visualRoot?.Find("Level 1")?.Owner);
        SnapBack(level2Visual ??= visualRoot?.Find("Level 2")?.Owner);
    }

    private void ApplyVisualLevel(int level)
    {
        level0Visual?.SetActive(level <= 1);
        level1Visual?.SetActive(level == 2);
        level2Visual?.SetActive(level >= 3);
        SceneObject? shown = level <= 1 ? level0Visual : level == 2 ? level1Visual : level2Visual;
        SnapBack(shown);
        // The new animator has had no trigger yet, so the state goes back to Idle; otherwise Run
        // would look unchanged for a radish already running, and its new model would not get the
        // trigger.
        if (shown?.GetInChildren<Animator>(includeInactive: true) is { } next && next != animator) (animator, m_AnimState) = (next, AnimState.Idle);
    }

    private void SnapBack(SceneObject? model)
    {
        // With a limit of 1, a model 0.8 away stays and one 1.2 away returns to the origin,
        // rotation included. A limit of 0 or less puts the model back whatever its distance.
        if (model is null || (maxVisualLocalOffset > 0f && model.Transform.LocalPosition.Length() <= maxVisualLocalOffset)) return;

        (model.Transform.LocalPosition, model.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }
}
