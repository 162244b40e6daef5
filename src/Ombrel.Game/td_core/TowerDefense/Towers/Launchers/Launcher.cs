namespace TowerDefense;

/// <summary>What all launchers share: taking attack objects from their pool, and the muzzle effect.</summary>
public abstract class Launcher : Component, ILauncher
{
    public ParticleEmitter? fireParticleSystem;

    public abstract void Launch(Targetable enemy, SceneObject attack, Transform firingPoint);

    public virtual void Launch(Targetable enemy, SceneObject attack, Transform[] firingPoints) =>
        Launch(enemy, Poolable.TryGetPoolable(attack), GetRandomTransform(firingPoints));

    /// <summary>One attack for each enemy, from the firing points in turn.</summary>
    public virtual void Launch(List<Targetable> enemies, SceneObject attack, Transform[] firingPoints)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] != null) Launch(enemies[i], Poolable.TryGetPoolable(attack), firingPoints[i % firingPoints.Length]);
        }
    }

    public static void PlayParticles(ParticleEmitter? system, Vector3 origin, Vector3 lookPosition)
    {
        if (system == null) return;

        system.Transform.Position = origin;
        system.Transform.LookAt(lookPosition);
        system.Play();
    }

    public static Transform GetRandomTransform(Transform[] launchPoints) => launchPoints[Rng.Range(0, launchPoints.Length)];
}
