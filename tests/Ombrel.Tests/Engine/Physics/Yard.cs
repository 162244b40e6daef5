/*
 * Runs a small physics scene for tests. Constructing a Yard starts a TestApp, gathers the lines it
 * logs and lays a walkable floor; the static helpers then add boxes, walls and agents, and Run
 * steps the frames in which they meet. A Witness added to an object records those meetings for the
 * test to check.
 */
namespace Ombrel.Tests;

/// <summary>A running application with a 100 by 100 floor at height 0.</summary>
internal sealed class Yard : IDisposable
{
    private readonly TestApp m_App = new();

    public Yard()
    {
        m_App.App.LineLogged += (_, line) => Lines.Add(line);
        // Centred half a unit down and one unit thick, so its top lies at height 0.
        Floor = Box("floor", new(0, -0.5f, 0), new(100, 1, 100));
        Floor.Owner.Add<NavSurface>();
    }

    public BoxCollider Floor { get; }

    public List<string> Lines { get; } = [];

    public static SceneObject Place(string name, Vector3 position) => new(name) { Transform = { Position = position } };

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false) =>
        Place(name, position).Add(new BoxCollider { Size = size, IsTrigger = trigger });

    public static NavAgent Agent(Vector3 position)
    {
        var walker = Place("walker", position);
        walker.Add(new RigidBody { IsKinematic = true });
        walker.Add(new CapsuleCollider { Center = Vector3.Up });
        return walker.Add(new NavAgent { Radius = 0.4f });
    }

    /// <summary>A wall across the floor along z = 0, with a gap in its middle.</summary>
    public static void Wall(float gap)
    {
        // With a gap of 2 the centre is -26 and the box spans -51 to -1; its twin spans 1 to 51.
        // Both overshoot the floor's edge at 50, so the only way across is the gap.
        Box("left", new(-25 - gap / 2, 1.5f, 0), new(50, 3, 1));
        Box("right", new(25 + gap / 2, 1.5f, 0), new(50, 3, 1));
    }

    public void Run(int frames, Action? afterEach = null)
    {
        for (var i = 0; i < frames; i++)
        {
            m_App.Step();
            afterEach?.Invoke();
        }
    }

    public void Dispose() => m_App.Dispose();
}

/// <summary>Writes down what its object meets.</summary>
internal sealed class Witness : Component, ITriggerEnter, ITriggerExit, ICollisionEnter
{
    public List<string> Events { get; } = [];

    public List<Collision> Contacts { get; } = [];

    /// <summary>
    /// Entries and exits share one list, so their order can be checked too.
    /// </summary>
    public void OnTriggerEnter(Collider other) => Events.Add("+" + other.Name);

    public void OnTriggerExit(Collider other) => Events.Add("-" + other.Name);

    public void OnCollisionEnter(Collision collision) => Contacts.Add(collision);
}
