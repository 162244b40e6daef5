/*
 * Builds the dynamics, the trackers and the queries around one shared collider index and hooks
 * them into the application's frame phases. Before each fixed step the bodies are shown at
 * fraction 1, the physics phase runs Step, and the interpolation phase shows them at the clock's
 * current fraction. An application must be current when the constructor runs.
 */
namespace Ombrel.Engine;

/// <summary>One application's colliders and bodies, and their place in the frame.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly TriggerTracker m_Triggers;
    private readonly ContactTracker m_Contacts;

    public PhysicsWorld()
    {
        var messenger = new Messenger();
        m_Triggers = new TriggerTracker(Colliders, messenger);
        m_Contacts = new ContactTracker(messenger);
        Dynamics = new BodyDynamics(Colliders, m_Contacts);
        Queries = new PhysicsQueries(Colliders);
        Application.Current.Schedule(FramePhase.BeforeFixedStep, () => Dynamics.Show(1f));
        Application.Current.Schedule(FramePhase.Physics, Step);
        Application.Current.Schedule(FramePhase.Interpolation, () => Dynamics.Show(Time.FixedStepFraction));
    }

    public static PhysicsWorld Current => Application.Current.Service<PhysicsWorld>();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public ColliderIndex Colliders { get; } = new();

    public BodyDynamics Dynamics { get; }

    public PhysicsQueries Queries { get; }

    /// <summary>For a search whose caller empties it again before any game code runs.</summary>
    public List<Collider> ScratchColliders { get; } = [];

    public void Dispose() => Dynamics.Dispose();

    private void Step()
    {
        Colliders.Sweep();
        Dynamics.Step(Gravity, Time.FixedDelta);
        // Overlaps are looked for only after the bodies have stepped; contacts, from the tracker
        // that Dynamics was given, are reported last.
        m_Triggers.Step();
        m_Contacts.Report();
    }
}
