namespace TowerDefense;

/// <summary>Gives a projectile back to its pool when it touches anything or falls out of the world. Add it last: those after it hear of no hit.</summary>
public class ContactDestroyer : Component, ICollisionEnter
{
    /// <summary>The height below which it is lost.</summary>
    public float yDestroyPoint = -50f;

    public void OnCollisionEnter(Collision collision) => ReturnToPool();

    protected override void OnFrame()
    {
        if (Transform.Position.Y < yDestroyPoint) ReturnToPool();
    }

    private void ReturnToPool()
    {
        if (Owner.ActiveInHierarchy) Poolable.TryPool(Owner);
    }
}
