namespace Ombrel.Engine;

/// <summary>A mono sound. Its length is known at once; its samples are only made when something is going to hear them.</summary>
public sealed class SoundClip(string name, float length, Func<float[]> synthesise) : IAsset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> m_Samples = new(synthesise);
    private int m_Requested;

    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    public bool IsReady => m_Samples.IsValueCreated;

    /// <summary>The samples, made now if they are not ready.</summary>
    public float[] Samples => m_Samples.Value;

    /// <summary>Has the samples made on another thread, so that no frame waits for them.</summary>
    public void Prepare()
    {
        if (!IsReady && Interlocked.Exchange(ref m_Requested, 1) == 0) Task.Run(() => m_Samples.Value);
    }
}
