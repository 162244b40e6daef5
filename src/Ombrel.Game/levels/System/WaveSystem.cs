/*
 * Drives a battle from wave to wave. PrepareWaves announces the first wave; its countdown or a
 * call to StartNextWave leads to StartWave, and Launch publishes the start and runs the spawn
 * routine. Deaths come back through OnEnemyDeath to CheckWaveComplete, which announces the next
 * wave or declares them all complete. One wave runs at a time, and a level state other than
 * Playing locks progression and stops the current wave. A change of level or scene sets the wave
 * number back to 0.
 */
namespace Ombrel;

/// <summary>Runs the waves of a battle: announces each with its countdown, starts it, counts its enemies down and declares it complete.</summary>
public sealed partial class WaveSystem : GameSystem
{
    public const string TutorialLevelId = LevelIds.Tutorial;

    /// <summary>What the player is told of a wave that could not place all of its enemies.</summary>
    public const string UnplacedNotice = "有敌人无法生成，这一波不能完成";
    private const string Tag = "[WaveSystem]";

    private WaveEnemyModel m_WaveEnemyModel = null!;
    private LevelModel m_LevelModel = null!;
    private WaveSystemCoroutineRunner? m_Host;
    private Routine? m_SpawnSequence;
    private Routine? m_Countdown;
    private string m_CurrentLevelId = "";
    /// <summary>
    /// The wave started last, counting from 1, or 0 before the first. StartNextWave adds 1 to it,
    /// and deaths are matched against it.
    /// </summary>
    private int m_CurrentWaveIndex;
    /// <summary>
    /// Read by the logs only; whether a wave is complete rests on the alive and unplaced counts.
    /// </summary>
    private int m_CurrentWaveTotalEnemies;
    /// <summary>
    /// Enemies placed and not yet dead. It can drop to 0 in mid-wave while others are still to
    /// come, which is why m_AllEnemiesSpawned exists.
    /// </summary>
    private int m_CurrentWaveAliveEnemies;
    private int m_CurrentWaveUnplaced;
    private bool m_IsWaveRunning;
    /// <summary>
    /// Up only while the start is being published.
    /// </summary>
    private bool m_IsStartingWave;
    private bool m_AllEnemiesSpawned;
    /// <summary>
    /// Follows the level state: Playing opens it, and other states except None close it.
    /// </summary>
    private bool m_WaveProgressionLocked;

    public bool IsTutorialLevel(string? levelId) => levelId == TutorialLevelId;

    /// <summary>Seconds of countdown before a wave: its first row's start delay, else that row's spawn delay, else 0.</summary>
    public float GetWaveStartDelay(string levelId, int waveIndex) => m_WaveEnemyModel.GetWaveConfigs(levelId, waveIndex) is [var first, ..]
        ? first.waveStartDelay > 0f ? first.waveStartDelay : MathF.Max(first.enemySpawnDelay, 0f)
        : 0f;

    /// <summary>Makes the level's first wave the next one, and announces it.</summary>
    public void PrepareWaves(string levelId)
    {
        if (m_WaveProgressionLocked)
        {
            Log.Warning($"{Tag} 波次推进已锁定，忽略 PrepareWaves: Level={levelId}");
            return;
        }
        // Each start moves the hub to spawning, whose wave manager answers by asking for this.
        if (m_IsStartingWave) return;

        (m_CurrentLevelId, m_CurrentWaveIndex) = (levelId, 0);
        // A level without waves is remembered but not announced, so no countdown runs for it.
        if (m_WaveEnemyModel.GetTotalWaves(levelId) > 0) Announce(levelId, 1);
    }

    /// <summary>Starts the wave after the one started last, without waiting for its countdown.</summary>
    public void StartNextWave()
    {
        if (m_WaveProgressionLocked)
        {
            Log.Warning($"{Tag} 波次推进已锁定，忽略 StartNextWave");
            return;
        }
        if (m_IsWaveRunning)
        {
            Log.Warning($"{Tag} 当前波次正在运行，无法开始下一波");
            return;
        }

        CancelNextWaveCountdown();
        if (string.IsNullOrEmpty(m_CurrentLevelId)) RecoverLevelId();
        // With 3 waves and number 3 this stops here. Number 0 is let through even when the level
        // has no waves: StartWave then finds no rows for wave 1, sees that 1 is past 0, and ends
        // the battle.
        if (m_CurrentWaveIndex > 0 && m_CurrentWaveIndex >= m_WaveEnemyModel.GetTotalWaves(m_CurrentLevelId)) Log.Warning($"{Tag} 所有波次已完成，无法开始下一波");
        else StartWave(m_CurrentLevelId, m_CurrentWaveIndex + 1);
    }

    /// <summary>Starts one wave; its first enemy is placed inside this call. A number past the last wave ends the battle.</summary>
    public void StartWave(string levelId, int waveIndex)
    {
        if (m_WaveProgressionLocked)
        {
            Log.Warning($"{Tag} 波次推进已锁定，忽略 StartWave: Level={levelId}, Wave={waveIndex}");
            return;
        }
        if (m_IsWaveRunning)
        {
            Log.Warning($"{Tag} 当前波次正在运行，无法开始新波次: Level={levelId}, Wave={waveIndex}");
            return;
        }
        if (waveIndex <= 0)
        {
            Log.Warning($"{Tag} StartWave 收到非法波次索引 {waveIndex}，自动修正为 1");
            waveIndex = 1;
        }

        (m_CurrentLevelId, m_CurrentWaveIndex) = (levelId, waveIndex);
        // A wave started by hand must not leave its countdown running, or that would try to start
        // it again.
        CancelNextWaveCountdown();
        if (m_WaveEnemyModel.GetWaveConfigs(levelId, waveIndex) is { Count: > 0 } rows)
        {
            Launch(levelId, waveIndex, rows);
            return;
        }
        Log.Warning($"{Tag} 未找到波次配置: Level={levelId}, Wave={waveIndex}");
        // Wave 4 of 3 ends the battle. A number within the total that has no rows starts nothing
        // and declares nothing.
        if (waveIndex > m_WaveEnemyModel.GetTotalWaves(levelId)) DeclareAllWavesComplete(levelId);
    }

    /// <summary>Stops spawning and the countdown. Enemies that are placed stay.</summary>
    public void StopCurrentWave()
    {
        StopSpawnSequence();
        // Later deaths of enemies that stay are still counted, but with this down they cannot
        // complete the wave.
        m_IsWaveRunning = false;
        CancelNextWaveCountdown();
        Log.Info($"{Tag} 停止当前波次");
    }

    /// <summary>Forgets a battle that the player gives up.</summary>
    public void ResetForExitToMainMenu()
    {
        // Opened by hand, because OnLevelStateChanged ignores None and a lock left by an ended
        // battle would make the next PrepareWaves do nothing.
        m_WaveProgressionLocked = false;
        StopCurrentWave();
        ResetWaveIndex();
        // Cleared after the reset, whose log still names the level. While it is empty,
        // StartNextWave fetches the id from the model.
        m_CurrentLevelId = "";
        Log.Info($"{Tag} ResetForExitToMainMenu");
    }

    /// <summary>Completes the running wave if all of its enemies have come and gone. One that could not place them all never completes.</summary>
    public void CheckWaveComplete()
    {
        if (!m_AllEnemiesSpawned || m_CurrentWaveAliveEnemies > 0 || !m_IsWaveRunning || m_CurrentWaveUnplaced > 0) return;

        (string levelId, int wave) = (m_CurrentLevelId, m_CurrentWaveIndex);
        // Dropped without being stopped, since this call may come from the last step of that very
        // routine, which has nothing left to spawn.
        m_SpawnSequence = null;
        // Lowered before the event, so that a listener may start the next wave at once. That
        // changes the wave number, and the check after the event then keeps the wave from being
        // announced a second time.
        m_IsWaveRunning = false;
        ResetWaveEnemyTracking();
        Log.Info($"{Tag} 波次完成（所有敌人被消灭）: Level={levelId}, Wave={wave}");
        Game.Send(new WaveCompleteEvent(levelId, wave));

        // A listener may have left the level, as the tutorial does.
        if (m_CurrentWaveIndex != wave) return;

        // With 3 waves, completing wave 2 announces wave 3, and completing wave 3 ends the battle.
        if (wave < m_WaveEnemyModel.GetTotalWaves(levelId)) ReturnToBuilding(levelId, wave);
        else DeclareAllWavesComplete(levelId);
    }

    protected override void OnInit()
    {
        Log.Info($"{Tag} 开始初始化波次系统");
        // The models come before the listeners, because OnLevelIdChanged writes to
        // m_WaveEnemyModel.
        m_WaveEnemyModel = Game.Model<WaveEnemyModel>();
        m_LevelModel = Game.Model<LevelModel>();
        ObtainHost();
        m_LevelModel.CurrentLevelId.Listen(OnLevelIdChanged);
        m_LevelModel.LevelState.ListenNow(OnLevelStateChanged);
        Game.Listen<SceneLoadCompletedEvent>(OnSceneLoadCompleted);
        Game.Listen<EnemyDeathEvent>(OnEnemyDeath);
        Log.Info($"{Tag} 波次系统初始化完成");
    }

    /// <summary>
    /// Takes the id as a parameter because a listener can change the field: GameResultSystem
    /// completes the level on this event, which makes the next level current and so reaches
    /// OnLevelIdChanged.
    /// </summary>
    private static void DeclareAllWavesComplete(string levelId)
    {
        Game.Send(new AllWavesCompleteEvent(levelId));
        Log.Info($"{Tag} 所有波次完成: Level={levelId}");
    }

    private WaveSystemCoroutineRunner ObtainHost()
    {
        if (WaveSystemCoroutineRunner.Existing is null) Log.Info($"{Tag} 创建新的协程执行器");
        else Log.Info($"{Tag} 发现已存在的协程执行器，复用它");
        return m_Host = WaveSystemCoroutineRunner.Instance;
    }

    private void RecoverLevelId()
    {
        m_CurrentLevelId = m_LevelModel.CurrentLevelId.Value;
        if (!string.IsNullOrEmpty(m_CurrentLevelId))
        {
            Log.Info($"{Tag} 从LevelModel恢复关卡ID: {m_CurrentLevelId}");
            return;
        }
        // Fills m_CurrentLevelId indirectly: the change reaches OnLevelIdChanged, which copies the
        // id and resets the wave number to 0.
        m_LevelModel.SetCurrentLevel(LevelIds.First);
        Log.Warning($"{Tag} 当前关卡ID为空，使用默认关卡进行测试: {m_CurrentLevelId}");
    }

    private void Launch(string levelId, int waveIndex, List<WaveConfigData> rows)
    {
        Log.Info($"{Tag} 开始波次: Level={levelId}, Wave={waveIndex}, 配置数量={rows.Count}");
        // While this is up, PrepareWaves returns early. Otherwise the hub's answer would set the
        // wave number back to 0 and announce wave 1 again. The finally lowers it even if a
        // listener throws, since PrepareWaves would stay blocked after that.
        m_IsStartingWave = true;
        try
        {
            PublishStart(levelId, waveIndex);
        }
        finally
        {
            m_IsStartingWave = false;
        }

        if (m_Host == null) Log.Warning($"{Tag} 协程执行器为null，重新创建");
        // Raised before the routine starts, because its first step runs inside StartRoutine. A
        // wave whose rows hold no enemies gets as far as CheckWaveComplete there, which needs this
        // flag.
        m_IsWaveRunning = true;
        // When the host is gone, ObtainHost supplies one and stores it, so later countdowns have
        // it too.
        m_SpawnSequence = (m_Host.Live() ?? ObtainHost()).StartRoutine(SpawnWave(rows));
    }

    private void PublishStart(string levelId, int waveIndex)
    {
        if (LevelManager.instance is { levelState: TowerDefense.LevelState.Building } hub)
        {
            Log.Info($"{Tag} 检测到LevelManager状态为Building，调用BuildingCompleted()切换到SpawningEnemies状态");
            hub.BuildingCompleted();
        }

        // Before the event, because its listeners show this number.
        m_WaveEnemyModel.CurrentWaveIndex.Value = waveIndex;
        Log.Info($"{Tag} 准备发送WaveStartEvent: Level={levelId}, Wave={waveIndex}");
        Game.Send(new WaveStartEvent(levelId, waveIndex));
        Log.Info($"{Tag} WaveStartEvent已发送");

        if (IsTutorialLevel(levelId)) DataAnalyticsManager.RecordTutorialWave(waveIndex);
        else DataAnalyticsManager.RecordLevelWave(levelId, waveIndex);
        m_LevelModel.UpdateWaveInfo(waveIndex, m_WaveEnemyModel.GetTotalWaves(levelId));
    }

    private void ReturnToBuilding(string levelId, int completedWave)
    {
        if (LevelManager.instance is { levelState: not TowerDefense.LevelState.Building } hub)
        {
            Log.Info($"{Tag} 波次完成，切换LevelManager状态回Building阶段（当前状态: {hub.levelState}）");
            // The hub changes phase before the announcement, so listeners of WaveReadyEvent find
            // it building.
            hub.EnterBuildingPhase();
        }
        Announce(levelId, completedWave + 1);
        Log.Info($"{Tag} 波次 {completedWave} 完成，等待用户开始下一波: Wave={completedWave + 1}");
    }

    private void Announce(string levelId, int waveIndex)
    {
        // The tutorial gets no countdown; its waves wait for an explicit start.
        float delay = IsTutorialLevel(levelId) ? 0f : GetWaveStartDelay(levelId, waveIndex);
        Game.Send(new WaveReadyEvent(levelId, waveIndex, m_WaveEnemyModel.GetTotalWaves(levelId), delay));
        StartNextWaveCountdown(levelId, waveIndex, delay);
    }

    private void StartNextWaveCountdown(string levelId, int waveIndex, float delay)
    {
        CancelNextWaveCountdown();
        // Without a delay or a host nothing is scheduled, and the wave waits until StartNextWave
        // or StartWave is called.
        if (delay <= 0f || m_Host == null) return;

        m_Countdown = m_Host.StartRoutine(CountDown(levelId, waveIndex, delay));
        Log.Info($"{Tag} 启动下一波倒计时: Wave={waveIndex}, 剩余={delay:F1}s");
    }

    private IEnumerator<Wait> CountDown(string levelId, int waveIndex, float delay)
    {
        yield return Wait.Seconds(delay);
        // Cleared first, because StartWave cancels the pending countdown and would otherwise stop
        // the routine it is running in.
        m_Countdown = null;
        // Checked again after the wait, because a wave may have started or the level ended
        // meanwhile.
        if (!m_IsWaveRunning && !m_WaveProgressionLocked) StartWave(levelId, waveIndex);
    }

    private void CancelNextWaveCountdown()
    {
        m_Countdown?.Stop();
        m_Countdown = null;
    }

    private void StopSpawnSequence()
    {
        m_SpawnSequence?.Stop();
        m_SpawnSequence = null;
    }

    private void ResetWaveIndex()
    {
        CancelNextWaveCountdown();
        (m_CurrentWaveIndex, m_IsWaveRunning) = (0, false);
        ResetWaveEnemyTracking();
        // The model's number is reset along with the field, since listeners show it.
        m_WaveEnemyModel.CurrentWaveIndex.Value = 0;
        Log.Info($"{Tag} 重置波次索引为0: Level={m_CurrentLevelId}");
        StopSpawnSequence();
    }

    private void ResetWaveEnemyTracking() =>
        (m_AllEnemiesSpawned, m_CurrentWaveTotalEnemies, m_CurrentWaveAliveEnemies, m_CurrentWaveUnplaced) = (false, 0, 0, 0);

    private void OnSceneLoadCompleted(SceneLoadCompletedEvent load)
    {
        Log.Info($"{Tag} 场景加载完成: {load.SceneName}，重置波次索引");
        ResetWaveIndex();
    }

    private void OnLevelIdChanged(string levelId)
    {
        m_CurrentLevelId = levelId;
        ResetWaveIndex();
        Log.Info($"{Tag} 关卡变化，重置波次索引为0: Level={levelId}");
    }

    private void OnLevelStateChanged(LevelState state)
    {
        // None leaves the lock as it was, whether open or closed.
        if (state == LevelState.None) return;

        m_WaveProgressionLocked = state != LevelState.Playing;
        if (m_WaveProgressionLocked) StopCurrentWave();
    }

    private void OnEnemyDeath(EnemyDeathEvent death)
    {
        // Enemies of an earlier wave or battle do not count. After a reset the number is 0, so the
        // death of an enemy of wave 3 is ignored.
        if (death.WaveIndex != m_CurrentWaveIndex) return;

        // The count never falls below 0. A death too many is logged, and the completion check
        // still runs.
        if (m_CurrentWaveAliveEnemies > 0) m_CurrentWaveAliveEnemies--;
        else Log.Warning($"{Tag} 敌人死亡计数异常，已重置为0: Wave={m_CurrentWaveIndex}");
        Log.Info($"{Tag} 敌人死亡: EnemyId={death.EnemyId}, Wave={death.WaveIndex}, 剩余存活={m_CurrentWaveAliveEnemies}/{m_CurrentWaveTotalEnemies}");
        CheckWaveComplete();
    }
}
