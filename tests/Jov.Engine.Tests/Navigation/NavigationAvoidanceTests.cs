/*
 * Checks that several agents keep out of each other's way: in passing, around a stopped agent, in
 * a crowd, by priority, and with repeatable results. Agents come from a NavigationScene, and
 * AssertApart compares their distances with the sum of their radii, after each frame where the
 * encounter itself matters or once at the end where only the final packing does.
 */
using System.Numerics;
using Jov.Engine.Navigation;

namespace Jov.Engine.Tests.Navigation;

public sealed class NavigationAvoidanceTests
{
    /// <summary>
    /// Overlap tolerated between two agents, in world units.
    /// </summary>
    private const float Slack = 0.02f;

    private static void AssertApart(IReadOnlyList<NavigationAgent> agents)
    {
        for (var i = 0; i < agents.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares an agent with itself.
            for (var j = i + 1; j < agents.Count; j++)
            {
                var distance = Vector2.Distance(NavigationScene.At(agents[i]), NavigationScene.At(agents[j]));
                var reach = agents[i].Radius + agents[j].Radius;
                Assert.True(distance >= reach - Slack, $"Agents {i} and {j} overlap: {distance} < {reach}.");
            }
        }
    }

    /// <summary>
    /// At offset 0 the two meet exactly head on, with nothing to favour a side, and 0.01 is nearly
    /// so. At 0.6 they are still closer than their combined radii of 1, so they have to swerve as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.6f)]
    public void Two_agents_walking_at_each_other_pass_without_overlapping(float offsetY)
    {
        using var scene = new NavigationScene();
        var a = scene.AddAgent(-5, 0);
        var b = scene.AddAgent(5, offsetY);
        a.SetDestination(new Vector2(5, 0));
        b.SetDestination(new Vector2(-5, offsetY));

        // Ten seconds at speed 2 allow 20 units for a straight distance of 10, which leaves time
        // for the detour.
        scene.Run(10, () => AssertApart([a, b]));

        Assert.True(Vector2.Distance(new Vector2(5, 0), NavigationScene.At(a)) < 0.05f, $"A ended at {NavigationScene.At(a)}.");
        Assert.True(Vector2.Distance(new Vector2(-5, offsetY), NavigationScene.At(b)) < 0.05f, $"B ended at {NavigationScene.At(b)}.");
    }

    [Fact]
    public void A_walker_goes_around_a_stopped_agent_which_keeps_its_place()
    {
        using var scene = new NavigationScene();
        var standing = scene.AddAgent(0, 0);
        // A stopped agent still counts as something to avoid, but the walker has to do all of the
        // yielding, so its position is compared exactly in each frame.
        standing.Stop();
        var walker = scene.AddAgent(-5, 0);
        walker.SetDestination(new Vector2(5, 0));

        scene.Run(8, () =>
        {
            AssertApart([standing, walker]);
            Assert.Equal(Vector2.Zero, NavigationScene.At(standing));
        });

        Assert.True(Vector2.Distance(new Vector2(5, 0), NavigationScene.At(walker)) < 0.05f, $"Ended at {NavigationScene.At(walker)}.");
    }

    [Fact]
    public void A_crowd_sent_to_one_point_packs_around_it_without_overlaps()
    {
        using var scene = new NavigationScene();
        var agents = new List<NavigationAgent>();
        for (var i = 0; i < 12; i++)
        {
            // Twelve agents stand 30 degrees apart on a circle of radius 5, all heading for its
            // centre.
            var angle = i * MathF.Tau / 12f;
            var agent = scene.AddAgent(5f * MathF.Cos(angle), 5f * MathF.Sin(angle), radius: 0.4f);
            agent.SetDestination(Vector2.Zero);
            agents.Add(agent);
        }

        scene.Run(6);

        AssertApart(agents);
        // Only one agent fits on the target itself, so being near is enough: within 2.5, half of
        // the starting distance.
        Assert.All(agents, a => Assert.True(NavigationScene.At(a).Length() < 2.5f, $"Left behind at {NavigationScene.At(a)}."));
    }

    [Fact]
    public void The_less_important_agent_gives_way_when_pushed()
    {
        using var scene = new NavigationScene();
        var important = scene.AddAgent(0, 0);
        // A lower number means more important: 0 holds its ground against 99.
        important.AvoidancePriority = 0;
        var minor = scene.AddAgent(0.3f, 0);
        minor.AvoidancePriority = 99;

        scene.Run(0.1);

        Assert.Equal(Vector2.Zero, NavigationScene.At(important));
        // The radii add up to 1 but the agents start 0.3 apart, so the minor one is pushed the
        // whole missing 0.7 along X, to exactly 1.
        Assert.Equal(1f, NavigationScene.At(minor).X, 3);
    }

    [Fact]
    public void The_same_crowd_moves_the_same_way_every_run()
    {
        // Each call builds and disposes its own scene, so nothing carries over from the first run
        // to the second.
        static List<Vector2> Simulate()
        {
            using var scene = new NavigationScene();
            scene.AddWall(0, 1, 1, 4);
            scene.Surface.Build();
            var agents = new List<NavigationAgent>();
            for (var i = 0; i < 10; i++)
            {
                var left = scene.AddAgent(-6, -4 + i * 0.9f);
                // The left column's targets are mirrored in height while the right column walks
                // straight across, so paths cross near the wall and avoidance is kept busy.
                left.SetDestination(new Vector2(6, 4 - i * 0.9f));
                var right = scene.AddAgent(6, -4 + i * 0.9f);
                right.SetDestination(new Vector2(-6, -4 + i * 0.9f));
                agents.Add(left);
                agents.Add(right);
            }
            scene.Run(3);
            return agents.Select(NavigationScene.At).ToList();
        }

        // Positions are compared without tolerance and in creation order, so any dependence on
        // unordered iteration or real time would show up.
        Assert.Equal(Simulate(), Simulate());
    }
}
