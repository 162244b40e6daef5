using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;

namespace Ombrel.Desktop;

/// <summary>Streams a mixer to the audio device. Without a device it does nothing, and the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>The device's callback carries no context, and a process has one device.</summary>
    private static volatile Mixer? s_Mixer;

    private readonly Raylib_cs.AudioStream m_Stream;
    private bool m_IsPaused;

    public AudioOutput(Mixer mixer)
    {
        HushSoundSystem();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        mixer.Connect();
        s_Mixer = mixer;
        m_Stream = Raylib.LoadAudioStream(SoundClip.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(m_Stream, &Fill);
        Raylib.PlayAudioStream(m_Stream);
    }

    public void SetPaused(bool paused)
    {
        if (s_Mixer is null || paused == m_IsPaused)
            return;

        m_IsPaused = paused;
        if (paused)
            Raylib.PauseAudioStream(m_Stream);
        else
            Raylib.ResumeAudioStream(m_Stream);
    }

    public void Dispose()
    {
        if (s_Mixer is null)
            return;

        Raylib.UnloadAudioStream(m_Stream);
        Raylib.CloseAudioDevice();
        s_Mixer = null;
    }

    /// <summary>Linux's sound library prints dozens of lines while it looks in vain for a device.</summary>
    private static void HushSoundSystem()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => s_Mixer?.Read(new Span<float>(buffer, (int)frames * 2));
}
