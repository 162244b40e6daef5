namespace Ombrel;

/// <summary>Pulses objects with the loudness of a band of a playing sound.</summary>
public sealed class AudioRhythmScaler : Component
{
    /// <summary>The one on this object when unset.</summary>
    public SoundSource? audioSource;

    /// <summary>This object when empty.</summary>
    public List<Transform> targetObjects = [];

    /// <summary>Bins from 0 Hz to half the output rate: a power of two from 64 to 8192.</summary>
    public int spectrumSize = 128;

    public int frequencyStartIndex = 2;

    /// <summary>The last bin that is averaged.</summary>
    public int frequencyEndIndex = 32;

    /// <summary>For targets whose own scale was never recorded.</summary>
    public Vector3 baseScale = Vector3.One;

    public float scaleMultiplier = 2;

    /// <summary>The scale factor in silence.</summary>
    public float minScaleRatio = 0.8f;

    public float maxScaleRatio = 1.5f;

    /// <summary>Per second.</summary>
    public float smoothSpeed = 10;

    public bool useSmoothing = true;
    public SpectrumWindow fftWindow = SpectrumWindow.BlackmanHarris;

    private readonly Dictionary<Transform, Vector3> m_OriginalScales = [];
    private float[] m_Spectrum = [];
    private float m_Amplitude;

    public void AddTarget(Transform? target)
    {
        if (target == null || targetObjects.Contains(target))
            return;
        targetObjects.Add(target);
        m_OriginalScales[target] = target.LocalScale;
    }

    /// <summary>The target keeps the scale it has at this moment.</summary>
    public void RemoveTarget(Transform target)
    {
        targetObjects.Remove(target);
        m_OriginalScales.Remove(target);
    }

    public void ResetScales()
    {
        foreach (var (target, scale) in m_OriginalScales)
            target.Live()?.LocalScale = scale;
    }

    protected override void OnCreate()
    {
        AllocateSpectrum();
        audioSource ??= Get<SoundSource>();
        if (targetObjects.Count == 0)
            targetObjects.Add(Transform);
        foreach (var target in targetObjects)
            m_OriginalScales[target] = target.LocalScale;
    }

    protected override void OnStart()
    {
        if (audioSource == null)
        {
            Log.Warning($"[AudioRhythmScaler] {Name} 未指定AudioSource，效果将无法工作！");
            Enabled = false;
        }
        else if (!audioSource.IsPlaying)
        {
            Log.Warning($"[AudioRhythmScaler] {Name} 的AudioSource未播放，请确保音频正在播放！");
        }
    }

    protected override void OnFrame()
    {
        if (audioSource == null || !audioSource.IsPlaying)
            return;
        m_Amplitude = Maths.Lerp(m_Amplitude, MeasureAmplitude(audioSource), useSmoothing ? Maths.Clamp01(Time.Delta * smoothSpeed) : 1);
        var factor = Maths.Lerp(minScaleRatio, maxScaleRatio, Maths.Clamp01(m_Amplitude));
        foreach (var target in targetObjects)
            target.Live()?.LocalScale = m_OriginalScales.GetValueOrDefault(target, baseScale) * factor;
    }

    protected override void OnDisable() => ResetScales();

    private float MeasureAmplitude(SoundSource source)
    {
        if (m_Spectrum.Length != spectrumSize)
            AllocateSpectrum();
        source.GetSpectrum(m_Spectrum, fftWindow);
        var first = Math.Clamp(frequencyStartIndex, 0, spectrumSize - 1);
        var last = Math.Clamp(frequencyEndIndex, first, spectrumSize - 1);
        var sum = 0f;
        for (var bin = first; bin <= last; bin++)
            sum += m_Spectrum[bin];
        return sum / (last - first + 1) * scaleMultiplier;
    }

    private void AllocateSpectrum()
    {
        spectrumSize = Math.Clamp(spectrumSize, 64, 8192);
        if (!int.IsPow2(spectrumSize))
        {
            spectrumSize = 1 << Maths.RoundToInt(MathF.Log2(spectrumSize));
            Log.Warning($"[AudioRhythmScaler] spectrumSize 已自动调整为 {spectrumSize}（必须是2的幂次方）");
        }

        m_Spectrum = new float[spectrumSize];
    }
}
