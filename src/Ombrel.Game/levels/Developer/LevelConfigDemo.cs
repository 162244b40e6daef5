/*
 * Loads the level table into the shared level model and reports the outcome in a label and the
 * log. The table loader is looked up once at the start, and a first load follows at once; after
 * that one button loads again and the other looks up a single row. Both paths check for a missing
 * loader themselves, so the buttons may be pressed without one.
 */
namespace Ombrel;

/// <summary>Shows rows of the level table in a label, by two buttons.</summary>
public sealed class LevelConfigDemo : Component
{
    private const string Tag = "[LevelConfigDemo]";
    private const string NoLoaderText = "错误：关卡表格加载器未找到";

    public Label? infoText;
    public Button? loadButton;
    public Button? testButton;
    public string testLevelId = LevelIds.First;

    private ILevelTableLoaderUtility? m_Table;

    protected override void OnStart()
    {
        m_Table = Game.FindUtility<ILevelTableLoaderUtility>();
        Show("关卡配置加载演示\n点击按钮测试功能");
        loadButton?.Clicked.Add(Reload);
        testButton?.Clicked.Add(Test);
        Load();
    }

    /// <summary>
    /// Takes off the same two handlers that the start put on, so that buttons outliving this
    /// component no longer call into it.
    /// </summary>
    protected override void OnDestroy()
    {
        loadButton?.Clicked.Remove(Reload);
        testButton?.Clicked.Remove(Test);
    }

    private void Show(string text) => infoText?.Text = text;

    private void Reload()
    {
        Log.Info($"{Tag} 重新加载关卡配置");
        Load();
    }

    private void Load()
    {
        if (m_Table is null)
        {
            Log.Error($"{Tag} 关卡表格加载器未找到");
            Show(NoLoaderText);
            return;
        }

        // Publishes the list to the level model as well as keeping it here, so a reload is seen by
        // whatever else reads that model. This happens before the count is checked: an empty table
        // also replaces the list.
        List<LevelConfigData> rows = Game.Model<LevelModel>().LevelConfigs.Value = m_Table.LoadLevelConfigs();
        Log.Info($"{Tag} 成功加载 {rows.Count} 个关卡配置");
        if (rows.Count > 0)
        {
            Show($"成功加载 {rows.Count} 个关卡配置\n第一个关卡: {rows[0].LevelName}\n最后一个关卡: {rows[^1].LevelName}");
            return;
        }
        Log.Error($"{Tag} 加载关卡配置失败: 关卡表为空");
        Show("加载失败: 关卡表为空");
    }

    /// <summary>
    /// Asks the loader itself, not the list in the model, so the result doesn't depend on what the
    /// last load published.
    /// </summary>
    private void Test()
    {
        if (m_Table is null)
        {
            Show(NoLoaderText);
        }
        else if (m_Table.GetLevelConfig(testLevelId) is { } row)
        {
            Show($"测试关卡: {row.Id}\n名称: {row.LevelName}\n描述: {row.LevelDescription}\n场景: {row.SceneName}\n" +
                $"难度: {row.Difficulty}\n奖励金币: {row.RewardCoins}\n最大局内金币: {row.MaxInGameCoins}");
            Log.Info($"{Tag} 测试关卡配置成功: {row.LevelName}");
        }
        else
        {
            Show($"未找到关卡配置: {testLevelId}");
            Log.Warning($"{Tag} 未找到关卡配置: {testLevelId}");
        }
    }
}
