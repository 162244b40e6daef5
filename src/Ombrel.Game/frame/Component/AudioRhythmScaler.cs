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

    /// <summary>The channel analysed. Every sound of the game is mono, so its one channel, 0, is the only one there is.</summary>
    public int channel;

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

    /// <summary>A switch for previewing while the scene is edited; it does nothing in the game.</summary>
    public bool previewInEditor;

    /// <summary>The last spectrum measured.</summary>
    public float[] spectrumData = [];

    /// <summary>The smoothed amplitude that scales the targets, and the raw one it follows.</summary>
    public float currentAmplitude, targetAmplitude;

    /// <summary>Each target's local scale when it was recorded.</summary>
    public readonly Dictionary<Transform, Vector3> originalScales = [];

    public void AddTarget(Transform? target)
    {
        if (target == null || targetObjects.Contains(target))
            return;
        targetObjects.Add(target);
        originalScales[target] = target.LocalScale;
    }

    /// <summary>The target keeps the scale it has at this moment.</summary>
    public void RemoveTarget(Transform target)
    {
        targetObjects.Remove(target);
        originalScales.Remove(target);
    }

    public void ResetScales()
    {
        foreach (var (target, scale) in originalScales)
            target.Live()?.LocalScale = scale;
    }

    protected override void OnCreate()
    {
        AllocateSpectrum();
        audioSource ??= Get<SoundSource>();
        if (targetObjects.Count == 0)
            targetObjects.Add(Transform);
        foreach (var target in targetObjects)
            originalScales[target] = target.LocalScale;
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
        targetAmplitude = MeasureAmplitude(audioSource);
        currentAmplitude = useSmoothing ? Maths.Lerp(currentAmplitude, targetAmplitude, Maths.Clamp01(Time.Delta * smoothSpeed)) : targetAmplitude;
        var factor = Maths.Lerp(minScaleRatio, maxScaleRatio, Maths.Clamp01(currentAmplitude));
        foreach (var target in targetObjects)
            target.Live()?.LocalScale = originalScales.GetValueOrDefault(target, baseScale) * factor;
    }

    protected override void OnDisable() => ResetScales();

    private float MeasureAmplitude(SoundSource source)
    {
        if (spectrumData.Length != spectrumSize)
            AllocateSpectrum();
        source.GetSpectrum(spectrumData, fftWindow);
        var first = Math.Clamp(frequencyStartIndex, 0, spectrumSize - 1);
        var last = Math.Clamp(frequencyEndIndex, first, spectrumSize - 1);
        var sum = 0f;
        for (var bin = first; bin <= last; bin++)
            sum += spectrumData[bin];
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

        spectrumData = new float[spectrumSize];
    }
}
