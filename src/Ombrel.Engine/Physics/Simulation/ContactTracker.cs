namespace Ombrel.Engine;

/// <summary>Turns the touches of each step into enter, stay and exit: one of each to a pair of colliders, however many points they share.</summary>
internal sealed class ContactTracker(Messenger messenger)
{
    private Dictionary<(long, long), Touch> m_Current = [], m_Previous = [];

    /// <summary>Notes that a moving collider touches another. The normal points from the mover to the other.</summary>
    public void Note(ColliderProxy mover, ColliderProxy other, Vector3 point, Vector3 normal)
    {
        var closing = (other.Body?.Velocity ?? Vector3.Zero) - mover.Body!.Velocity;
        m_Current.TryAdd((Math.Min(mover.Id, other.Id), Math.Max(mover.Id, other.Id)), new Touch(mover, other, point, normal, closing));
    }

    public void Report()
    {
        foreach (var (pair, touch) in m_Previous)
        {
            if (!m_Current.ContainsKey(pair))
                Tell<ICollisionExit>(touch, static (listener, collision) => listener.OnCollisionExit(collision));
        }

        foreach (var (pair, touch) in m_Current)
        {
            if (m_Previous.ContainsKey(pair))
                Tell<ICollisionStay>(touch, static (listener, collision) => listener.OnCollisionStay(collision));
            else
                Tell<ICollisionEnter>(touch, static (listener, collision) => listener.OnCollisionEnter(collision));
        }

        (m_Previous, m_Current) = (m_Current, m_Previous);
        m_Current.Clear();
    }

    private void Tell<T>(in Touch touch, Action<T, Collision> call)
        where T : class
    {
        var (mover, other, point, normal, closing) = touch;
        if (mover.IsRemoved || other.IsRemoved)
            return;

        // What was hit hears first, since a projectile tends to put itself away on hearing.
        messenger.Tell(other, new Collision(mover.Collider, other.Collider, point, normal, -closing), call);
        messenger.Tell(mover, new Collision(other.Collider, mover.Collider, point, -normal, closing), call);
    }

    private readonly record struct Touch(ColliderProxy Mover, ColliderProxy Other, Vector3 Point, Vector3 Normal, Vector3 Closing);
}
