namespace Core;

/// <summary>Owns the save file for the whole run, and applies its volumes to the mixer.</summary>
public abstract class GameManagerBase<TGameManager, TDataStore> : PersistentSingleton<TGameManager>
    where TGameManager : GameManagerBase<TGameManager, TDataStore>
    where TDataStore : GameDataStoreBase, new()
{
    private const string k_SavedGameFile = "save";

    /// <summary>Without one, volumes are neither applied nor stored.</summary>
    public Mixer? gameMixer;

    /// <summary>The mixer's name for the channel; an unset name skips it.</summary>
    public string? masterVolumeParameter, sfxVolumeParameter, musicVolumeParameter;

    protected TDataStore m_DataStore = null!;

    private JsonSaver<TDataStore> m_DataSaver = null!;

    /// <summary>0 dB at 1 and -80 dB at 0, on a curve that a slider feels even on.</summary>
    public static float ToDecibels(float volume) => 80f * MathF.Log(89f * Maths.Clamp01(volume) + 1f, 90f) - 80f;

    public virtual void GetVolumes(out float master, out float sfx, out float music) =>
        (master, sfx, music) = (m_DataStore.masterVolume, m_DataStore.sfxVolume, m_DataStore.musicVolume);

    public virtual void SetVolumes(float master, float sfx, float music, bool save)
    {
        if (gameMixer is null) return;

        Apply(masterVolumeParameter, master);
        Apply(sfxVolumeParameter, sfx);
        Apply(musicVolumeParameter, music);
        if (!save) return;

        (m_DataStore.masterVolume, m_DataStore.sfxVolume, m_DataStore.musicVolume) = (master, sfx, music);
        SaveData();
    }

    public virtual void SaveData() => m_DataSaver.Save(m_DataStore);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_DataSaver = new EncryptedJsonSaver<TDataStore>(k_SavedGameFile);
        TDataStore? stored = ReadStore();
        m_DataStore = stored ?? new TDataStore();
        if (stored is null) SaveData();
    }

    protected override void OnStart()
    {
        GetVolumes(out float master, out float sfx, out float music);
        SetVolumes(master, sfx, music, save: false);
    }

    private TDataStore? ReadStore()
    {
        try
        {
            TDataStore? stored = null;
            return m_DataSaver.Load(ref stored) ? stored : null;
        }
        catch (Exception)
        {
            Log.Info("Failed to load data, resetting");
            m_DataSaver.SetAside();
            return null;
        }
    }

    private void Apply(string? parameter, float volume)
    {
        if (!string.IsNullOrEmpty(parameter)) gameMixer?.SetDecibels(parameter, ToDecibels(volume));
    }
}
