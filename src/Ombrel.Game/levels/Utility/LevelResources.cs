namespace Ombrel;

/// <summary>Gives a battle the home-base health and the sunlight with which its level starts.</summary>
public static class LevelResources
{
    /// <summary>Applies the level's row to the models and to the hub, if there is one. Gives the row, or null when the level has none.</summary>
    public static LevelConfigData? Apply(string levelId)
    {
        if (Game.Model<LevelModel>().GetLevelConfig(levelId) is not { } row)
        {
            Log.Warning($"[LevelInitSync] 未找到关卡配置: {levelId}");
            return null;
        }

        Apply(row);
        return row;
    }

    /// <summary>Applies a row to the models and to the hub, if there is one.</summary>
    public static void Apply(LevelConfigData row)
    {
        Game.Model<BaseHealthModel>().SetInitialHealth(row.InitialBaseHealth, row.BaseHealth);
        foreach (PlayerHomeBase? homeBase in LevelManager.instance?.homeBases ?? [])
        {
            if (homeBase != null) ResetHealth(homeBase.configuration, row);
        }
        ClearSunlightObjects();
        ResetCurrency(row.InitialSunlight);
    }

    /// <summary>Puts the sunlight counters, the hub's among them, back to this amount.</summary>
    public static void ResetCurrency(int amount)
    {
        Game.System<SunlightSystem>().ResetCurrency(amount);
        if (LevelManager.instance is not { } hub) return;

        hub.startingCurrency = amount;
        hub.currency.AddCurrency(amount - hub.currency.currentCurrency);
        hub.currencyGainer.ResetTimer();
    }

    private static void ResetHealth(Damageable health, LevelConfigData row)
    {
        if (row.BaseHealth > 0f)
        {
            health.SetMaxHealth(row.BaseHealth, row.InitialBaseHealth > 0f ? row.InitialBaseHealth : row.BaseHealth);
            health.SetHealth(health.startingHealth);
        }
        health.Init();
    }

    private static void ClearSunlightObjects()
    {
        var sunlight = Game.Model<SunlightModel>();
        foreach (SceneObject item in sunlight.ActiveSunlights.Reverse().ToList()) item.Live()?.Destroy();
        sunlight.ActiveSunlights.Clear();
        sunlight.TotalCollected.Value = 0;
    }
}
