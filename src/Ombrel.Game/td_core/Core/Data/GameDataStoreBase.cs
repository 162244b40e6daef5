namespace Core;

public interface IDataStore
{
    void PreSave();

    void PostLoad();
}

/// <summary>What every save holds: the volumes, from 0 to 1.</summary>
public abstract class GameDataStoreBase : IDataStore
{
    public float masterVolume = 1f;
    public float sfxVolume = 1f;
    public float musicVolume = 1f;

    public abstract void PreSave();

    public abstract void PostLoad();
}
