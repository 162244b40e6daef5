namespace VornTPS;

/// <summary>What an impact on surfaces of one tag looks and sounds like.</summary>
public sealed class SurfaceFX : IAsset
{
    public string SurfaceTag = "";
    public SceneObject? ParticleFXPrefab;

    /// <summary>For blows; a bullet's effect brings its own sound.</summary>
    public SoundClip[] AudioClips = [];

    /// <summary>Spawns the effect of every entry with the tag, or else the first entry's.</summary>
    public static void InstantiateParticleFX(SurfaceFX[] SurfaceFx, string SurfaceTag, Vector3 Postion, Quaternion Rotation, Transform? parent,
        float TimeToDestroy)
    {
        bool spawned = false;
        foreach (SurfaceFX entry in SurfaceFx) spawned |= entry.SurfaceTag == SurfaceTag && entry.Spawn(Postion, Rotation, parent, TimeToDestroy);
        if (!spawned && SurfaceFx.Length > 0) SurfaceFx[0].Spawn(Postion, Rotation, parent, TimeToDestroy);
    }

    internal bool Spawn(Vector3 position, Quaternion rotation, Transform? parent, float lifetime)
    {
        if (ParticleFXPrefab == null) return false;

        SceneObject effect = ParticleFXPrefab.Clone(position, rotation);

        // A victim that the hit has put back into its pool would take the effect with it.
        if (parent != null && parent.Owner.ActiveInHierarchy) effect.Transform.SetParent(parent);
        if (lifetime > 0f) effect.Destroy(lifetime);
        return true;
    }
}
