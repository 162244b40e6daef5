namespace TowerDefense;

/// <summary>The wave counter, hidden until the first wave. It needs a canvas on its object.</summary>
public class WaveUI : Component
{
    public Label? display;
    public Image? waveFillImage;

    private int m_TotalWaves;
    private Canvas m_Canvas = null!;
    private WaveManager? m_Waves;

    public void UpdateDisplay()
    {
        if (m_Waves == null) return;

        // A scene that was opened directly learns its level only when the first wave is called.
        if (m_TotalWaves == 0) m_TotalWaves = m_Waves.totalWaves;
        m_Canvas.Enabled = true;
        display?.Text = $"{m_Waves.waveNumber}/{m_TotalWaves}";
    }

    protected override void OnStart()
    {
        m_Canvas = Owner.Require<Canvas>();
        m_Canvas.Enabled = false;
        m_Waves = LevelManager.instance?.waveManager;
        m_TotalWaves = m_Waves?.totalWaves ?? 0;
        m_Waves?.waveChanged += UpdateDisplay;
    }

    protected override void OnFrame()
    {
        if (m_Waves != null) waveFillImage?.FillAmount = m_Waves.waveProgress;
    }

    protected override void OnDestroy() => m_Waves?.waveChanged -= UpdateDisplay;
}
