namespace TowerDefense;

/// <summary>Gives its object back to its pool, or destroys it, a while after each time it is enabled.</summary>
public class SelfDestroyTimer : Component
{
    /// <summary>Seconds.</summary>
    public float time = 5f;
    public Signal death = new();

    public Timer? timer { get; private set; }

    protected override void OnEnable()
    {
        timer ??= new Timer(time, OnTimeEnd);
        timer.Reset();
    }

    protected override void OnFrame() => timer?.Tick(Time.Delta);

    protected virtual void OnTimeEnd()
    {
        death.Invoke();
        Poolable.TryPool(Owner);
        timer?.Reset();
    }
}
