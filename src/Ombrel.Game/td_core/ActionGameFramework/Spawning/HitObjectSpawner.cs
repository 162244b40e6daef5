namespace ActionGameFramework;

/// <summary>Creates an effect where a hit landed. Wire it to a <see cref="DamageableListener"/>.</summary>
public abstract class HitObjectSpawner : Component
{
    public virtual void InstantiateHitObject(HitInfo hitInfo)
    {
        if (GetObjectToInstantiate() is not { } template) return;

        SceneObject effect = template.Clone(hitInfo.damagePoint, Quaternion.Identity);
        foreach (HitObject part in effect.GetAllInChildren<HitObject>()) part.SetHitInfo(hitInfo);
    }

    protected abstract SceneObject? GetObjectToInstantiate();
}

/// <summary>Always spawns the same effect.</summary>
public class SingleHitObjectSpawner : HitObjectSpawner
{
    public SceneObject? objectToSpawn;

    protected override SceneObject? GetObjectToInstantiate() => objectToSpawn;
}

/// <summary>Spawns one of several effects, picked by weight.</summary>
public class RandomHitObjectSpawner : HitObjectSpawner
{
    public WeightedObjectList objectList = new();

    protected override SceneObject? GetObjectToInstantiate() => objectList.WeightedSelection();
}
