/*
 * Checks which enter and exit events triggers raise as colliders move, switch on and off, or
 * change their filters. Colliders and agents are placed in a Yard, a Witness component writes
 * "+name" and "-name" into Events, and m_Yard.Run gives the physics time to notice each change.
 * Switching a collider off raises no exit event in these tests, so expected lists can hold two
 * entries in a row.
 */
namespace Ombrel.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly Yard m_Yard = new();

    public void Dispose() => m_Yard.Dispose();

    [Fact]
    public void AnAgentMeetsTheTriggersOnItsWayInOrderAndAgainWhenReused()
    {
        // Created out of order, so that the order of creation cannot pass for the order of
        // meeting. The boxes are 2 long and 4 apart, which leaves a gap of 2 in which the agent is
        // out of one before it enters the next.
        foreach (var (name, z) in new[] { ("c", 12), ("start", 0), ("b", 8), ("a", 4) })
            Yard.Box(name, new(0, 2, z), new(2, 2, 2), trigger: true);
        var agent = Yard.Agent(Vector3.Zero);
        var witness = agent.Owner.Add<Witness>();

        for (var life = 0; life < 2; life++)
        {
            m_Yard.Run(10);
            Assert.Equal(["+start"], witness.Events);
            agent.SetDestination(new(0, 0, 16));
            m_Yard.Run(400);
            Assert.Equal(["+start", "-start", "+a", "-a", "+b", "-b", "+c", "-c"], witness.Events);

            agent.Owner.SetActive(false);
            // Cleared while the agent is inactive, so the second life has to raise the whole list
            // again, "+start" included.
            witness.Events.Clear();
            agent.Transform.Position = Vector3.Zero;
            agent.Owner.SetActive(true);
        }
    }

    [Fact]
    public void AColliderSwitchedOnAgainStartsWithNothingInsideAndOthersKeepTheirPairs()
    {
        var range = Yard.Place("range", new(0, 20, 0)).Add(new SphereCollider { IsTrigger = true });
        var (inRange, atX) = (range.Owner.Add<Witness>(), Yard.Box("x", new(0.5f, 20, 0), Vector3.One, trigger: true).Owner.Add<Witness>());
        m_Yard.Run(4);
        range.Owner.SetActive(false);
        m_Yard.Run(4);

        // Switched on away from x, and then moved onto it, as a pooled projectile is.
        var late = Yard.Place("late", new(30, 20, 0)).Add(new SphereCollider { IsTrigger = true });
        var inLate = late.Owner.Add<Witness>();
        m_Yard.Run(4);
        Assert.Empty(inLate.Events);
        // From 1.2 the sphere reaches back to 0.7, inside x, which ends at 1, but clear of range,
        // which ends at 0.5. So late and range never meet.
        late.Transform.Position = new(1.2f, 20, 0);
        m_Yard.Run(4);
        range.Owner.SetActive(true);
        m_Yard.Run(4);

        // The second "+x" without a "-x" between shows that range forgot its pair when it was
        // switched off. On x's side the pair with late lasts through range's return and is not
        // raised again.
        Assert.Equal(["+x", "+x"], inRange.Events);
        Assert.Equal(["+x"], inLate.Events);
        Assert.Equal(["+range", "+late", "+range"], atX.Events);
    }

    [Fact]
    public void TriggersFollowResizingTogglingLayersMasksAndIgnoredPairs()
    {
        var range = Yard.Place("range", new(0, 20, 0)).Add(new SphereCollider { IsTrigger = true });
        var witness = range.Owner.Add<Witness>();
        var other = Yard.Box("x", new(3, 20, 0), Vector3.One, trigger: true);
        Physics.IgnoreLayerCollision(0, 9);

        // Each line builds on the state left by the one before, so their order matters. At first
        // the sphere reaches 0.5 and the box begins at 2.5, so nothing is raised.
        Expect("", () => { });
        Expect("+x", () => range.Radius = 3);
        // Off and on again within one frame still counts as a new start, so the enter event comes
        // a second time.
        Expect("+x", () => (other.Enabled, other.Enabled) = (false, true));
        Expect("-x", () => other.Owner.Layer = 9);
        // Including layer 0 overrules the ignored pair of layers 0 and 9; the exclusion on the
        // other collider in the next line then overrules the inclusion.
        Expect("+x", () => other.IncludeLayers = LayerMask.Of(0));
        Expect("-x", () => range.ExcludeLayers = LayerMask.Of(9));
        Expect("+x", () => range.ExcludeLayers = LayerMask.None);
        Expect("-x", () => Physics.IgnoreCollision(other, range));
        Expect("+x", () => Physics.IgnoreCollision(other, range, false));
        Expect("", () => other.Owner.SetActive(false));

        // Makes one change, runs four frames, which span at least three physics steps, and
        // compares only the events raised since the last call.
        void Expect(string events, Action change)
        {
            change();
            m_Yard.Run(4);
            Assert.Equal(events, string.Concat(witness.Events));
            witness.Events.Clear();
        }
    }
}
