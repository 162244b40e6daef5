/*
 * Checks path queries and moving agents on the mesh of a Yard, which each test creates and
 * disposes itself. Walls and rocks go in before the first query or are followed by a Rebake;
 * agents then get their destinations, and Yard.Run steps frames and runs a callback as it goes.
 * The crowd tests take arrived agents out of their list through Retire, so an empty list at the
 * end means that all of them got there.
 */
namespace Ombrel.Tests;

public sealed class NavigationTests
{
    [Fact]
    public void PathsAreShortAndEndAsNearAsTheyCanGet()
    {
        using var yard = new Yard();
        Yard.Wall(gap: 3);
        var path = new NavPath();

        Assert.True(Navigation.CalculatePath(new(-20, 0, -10), new(-20, 0, 10), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // A path by way of the origin would measure 2 × √(20² + 10²) ≈ 44.7, just over the limit,
        // so the path has to cut close to the near end of the gap.
        Assert.InRange(path.Corners.Zip(path.Corners.Skip(1), Vector3.Distance).Sum(), 43f, 44.6f);
        Assert.True(Navigation.Raycast(new(-20, 0, -10), new(-20, 0, 10), out var hit));
        Assert.Equal(-1, hit.Position.Z, 0.26f);
        Assert.True(Navigation.FindClosestEdge(new(-20, 0, -4), out hit));
        Assert.Equal(3, hit.Distance, 0.26f);
        // With a reach of 2 the mesh is found from x = 51 but not from 53, which puts its border
        // between 49 and 51.
        Assert.True(Navigation.SamplePosition(new(51, 0, 9), out hit, 2));
        Assert.False(Navigation.SamplePosition(new(53, 0, 9), out hit, 2));

        var agent = Yard.Agent(new(-20, 0, -10));
        agent.SetDestination(new(-20, 0, 10));
        // The gate closes the gap after the destination is set, so the agent has to take up the
        // new mesh without being asked again, and stop at the wall opposite its goal.
        Yard.Box("thin gate", new(0, 1, 0), new(4, 2, 0.05f));
        yard.Floor.Require<NavSurface>().Rebake();
        yard.Run(400);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(Vector3.Distance(agent.Transform.Position, new(-20, 0, -1)) < 0.3f);
    }

    [Fact]
    public void AgentsCrossClutterClimbRampsAndPassUnderArches()
    {
        using var yard = new Yard();
        for (var i = 0; i < 60; i++)
            Yard.Box("rock", new(Rng.Range(-40f, 40f), 1, Rng.Range(-35f, 5f)), new(Rng.Range(1f, 7f), 2, 1)).Transform.EulerAngles = new(0, i * 37, 0);
        Yard.Box("terrace", new(0, 1, 35), new(20, 2, 10));
        // Tilted by 11.3 degrees, the 10.2 long ramp rises by about 2 between z = 20 and z = 30,
        // where it meets the top of the terrace.
        Yard.Box("ramp", new(0, 0.9f, 25.1f), new(5, 0.2f, 10.2f)).Transform.EulerAngles = new(-11.3f, 0, 0);
        Yard.Box("arch", new(0, 4, 15), new(100, 1, 2));
        var goal = new Vector3(6, 2, 35);

        var agents = Enumerable.Range(0, 40).Select(i => Yard.Agent(new(i * 2 - 40, 0, -45))).ToList();
        agents.ForEach(agent => agent.SetDestination(goal));
        // Forty requests in one frame are not all answered at once, so at least one agent must
        // still be waiting here.
        Assert.Contains(agents, agent => agent.PathPending);
        yard.Run(60 * 45, () => agents.RemoveAll(agent => Retire(agent, Vector3.Distance(agent.Transform.Position, goal) < 1)));

        // Positions are compared with nothing rather than the agents themselves, so a failure
        // shows where the stragglers stand.
        Assert.Empty(agents.Select(agent => agent.Transform.Position));
    }

    [Fact]
    public void TwoHundredAgentsPassANarrowGapWithoutStackingLeavingTheMeshOrJamming()
    {
        using var yard = new Yard();
        Yard.Wall(gap: 3);
        var agents = Enumerable.Range(0, 200).Select(i => Yard.Agent(new(i % 20 - 10, 0, -6 - i / 20))).ToList();
        agents.ForEach(agent => agent.SetDestination(new(Rng.Range(-15f, 15f), 0, 30)));
        var closest = float.MaxValue;

        yard.Run(60 * 45, () =>
        {
            agents.RemoveAll(agent => Retire(agent, agent.Transform.Position.Z > 15));
            // Two hundred agents make 19,900 pairs, so only each tenth frame is measured.
            if (Time.FrameCount % 10 != 0)
                return;
            var places = agents.ConvertAll(agent => agent.Transform.Position);
            Assert.All(places, place => Assert.True(Navigation.SamplePosition(place, out _, 0.001f)));
            for (var i = 0; i < places.Count; i++)
            {
                for (var j = 0; j < i; j++)
                    closest = MathF.Min(closest, Vector3.Distance(places[i], places[j]));
            }
        });

        Assert.Empty(agents);
        Assert.True(closest > 0.4f, $"one agent's centre came inside another's radius: {closest}");
    }

    [Fact]
    public void AnAgentGoesRoundOthersStopsShortAndObeysStopWarpAndSwitchingOff()
    {
        using var yard = new Yard();
        NavAgent agent = Yard.Agent(Vector3.Zero), standing = Yard.Agent(new(0, 0, 5)), oncoming = Yard.Agent(new(0, 0, 24));
        (agent.StoppingDistance, agent.BaseOffset) = (2, 0.5f);
        agent.SetDestination(new(0, 0, 20));
        oncoming.SetDestination(new(0, 0, 8));
        Assert.Equal(20, agent.RemainingDistance, 0.01f);
        yard.Run(480);
        Assert.InRange(agent.RemainingDistance, 1.8f, 2f);
        Assert.Equal((Vector3.Zero, 0.5f), (agent.Velocity, agent.Transform.Position.Y));
        Assert.Equal(new(0, 0, 5), standing.Transform.Position);
        Assert.False(oncoming.HasPath);

        Assert.True(agent.Warp(new(9, 0, 9)));
        Assert.False(agent.HasPath);
        // A stopped agent may take a destination but must not move; it stays where Warp put it,
        // with the base offset of 0.5 still added to its height.
        agent.IsStopped = true;
        agent.SetDestination(new(30, 0, 9));
        yard.Run(30);
        Assert.Equal(new(9, 0.5f, 9), agent.Transform.Position);

        agent.Enabled = false;
        Assert.False(agent.SetDestination(Vector3.Zero) || agent.IsOnNavMesh || agent.HasPath);
    }

    [Fact]
    public void TheSameSeedGivesTheSamePositionsAfterTenThousandFrames()
    {
        // The lists are compared without a tolerance, so one differing bit in any position fails
        // the test.
        Assert.Equal(Play(), Play());

        static List<Vector3> Play()
        {
            using var yard = new Yard();
            Yard.Wall(gap: 3);
            var agents = Enumerable.Range(0, 20).Select(i => Yard.Agent(new(i, 0, -5))).ToList();
            var crates = Enumerable.Range(0, 6).Select(i => Yard.Box("crate", new(i * 0.2f, 1 + i * 1.5f, 3), Vector3.One).Owner.Add<RigidBody>()).ToList();
            yard.Run(10_000, () =>
            {
                if (Time.FrameCount % 20 != 0)
                    return;
                agents[Rng.Range(0, agents.Count)].SetDestination(Rng.InsideUnitSphere.WithY(0) * 15);
                crates[Rng.Range(0, crates.Count)].AddForce(Rng.InsideUnitSphere * 4, ForceMode.Impulse);
            });
            // Two runs that went wrong in the same way would still be equal, so this makes sure
            // that the crates rest on something and have not been flung off.
            Assert.All(crates, crate => Assert.InRange(crate.Position.Y, 0.4f, 6f));
            return [.. agents.Select(agent => agent.Transform.Position), .. crates.Select(crate => crate.Position)];
        }
    }

    /// <summary>
    /// Serves as the predicate of RemoveAll: it deactivates an agent that has arrived and returns
    /// true so that the list drops it, while the others are kept active.
    /// </summary>
    private static bool Retire(NavAgent agent, bool hasArrived)
    {
        agent.Owner.SetActive(!hasArrived);
        return hasArrived;
    }
}
