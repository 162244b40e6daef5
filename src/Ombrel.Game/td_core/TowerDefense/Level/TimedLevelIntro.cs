namespace TowerDefense;

/// <summary>An intro that ends after a fixed time.</summary>
public class TimedLevelIntro : LevelIntro
{
    /// <summary>Seconds.</summary>
    public float time = 5f;

    private Timer? m_Timer;

    protected override void OnCreate() => m_Timer = new Timer(time, SafelyCallIntroCompleted);

    protected override void OnFrame()
    {
        if (m_Timer?.Tick(Time.Delta) == true) m_Timer = null;
    }
}
