namespace Ombrel.Engine;

/// <summary>Holds a game's models, systems and utilities by exact type key, and carries its typed events.</summary>
public abstract class Container
{
    private readonly Dictionary<Type, object> m_Parts = [];
    private readonly List<GameModel> m_Models = [];
    private readonly List<GameSystem> m_Systems = [];
    private readonly Dictionary<Type, IChannel> m_Channels = [];

    private interface IChannel
    {
        int ListenerCount { get; }
    }

    /// <summary>Models and then systems, in the order of their initialisation.</summary>
    public IEnumerable<InitialisedPart> Parts => m_Models.Concat<InitialisedPart>(m_Systems);

    /// <summary>How many event listeners are registered; a figure that keeps rising is a leak.</summary>
    public int ListenerCount => m_Channels.Values.Sum(channel => channel.ListenerCount);

    /// <summary>Registers a model, system or utility under the key <typeparamref name="T"/>.</summary>
    public T Register<T>(T part) where T : class
    {
        m_Parts[typeof(T)] = part;
        if (part is GameModel model) m_Models.Add(model);
        if (part is GameSystem system) m_Systems.Add(system);
        return part;
    }

    /// <summary>What was registered under exactly this key, or null.</summary>
    public T? Find<T>() where T : class => m_Parts.TryGetValue(typeof(T), out object? part) ? (T)part : null;

    /// <summary>Calls, at once and in order, those who were listening when the call began.</summary>
    public void Send<TEvent>(TEvent message) => Guard.Run(ChannelOf<TEvent>().Listeners, message);

    public Subscription Listen<TEvent>(Action<TEvent> listener)
    {
        ChannelOf<TEvent>().Listeners += listener;
        return new Subscription(() => Unlisten(listener));
    }

    public void Unlisten<TEvent>(Action<TEvent> listener) => ChannelOf<TEvent>().Listeners -= listener;

    /// <summary>Registers the parts. None of them is initialised yet.</summary>
    protected abstract void Init();

    /// <summary>Registers and initialises everything. Look-ups and events work throughout.</summary>
    protected void Build()
    {
        using World.AssemblyScope scope = Application.Current.World.SuspendAssembly();
        Init();
        foreach (InitialisedPart part in Parts.ToList()) Guard.Run(part.Initialise);
    }

    private Channel<TEvent> ChannelOf<TEvent>() =>
        (Channel<TEvent>)(m_Channels.TryGetValue(typeof(TEvent), out IChannel? known) ? known : m_Channels[typeof(TEvent)] = new Channel<TEvent>());

    private sealed class Channel<TEvent> : IChannel
    {
        public Action<TEvent>? Listeners;

        public int ListenerCount => Listeners?.GetInvocationList().Length ?? 0;
    }
}
