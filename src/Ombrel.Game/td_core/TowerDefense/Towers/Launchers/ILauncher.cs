namespace TowerDefense;

/// <summary>Aims and starts a tower's attack objects.</summary>
public interface ILauncher
{
    /// <summary>Starts <paramref name="attack"/> itself.</summary>
    void Launch(Targetable enemy, SceneObject attack, Transform firingPoint);

    /// <summary>Starts a pooled copy of the template <paramref name="attack"/> from one of the points.</summary>
    void Launch(Targetable enemy, SceneObject attack, Transform[] firingPoints);

    /// <summary>Starts pooled copies of the template <paramref name="attack"/> at several enemies.</summary>
    void Launch(List<Targetable> enemies, SceneObject attack, Transform[] firingPoints);
}
