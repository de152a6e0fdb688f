/*
 * Checks how a single agent finds and follows a path: around walls, up to its stopping distance,
 * while stopped or frozen, and on leaving and rejoining the surface. Each test builds a
 * NavigationScene, places walls and builds the surface where needed, gives an agent a destination
 * and runs frames for some seconds. Run times are longer than the path needs at the given speed,
 * so arrival can be checked by position. Much of the expected geometry follows from the 20 x 12
 * surface and its clearance of 0.5.
 */
using System.Numerics;

namespace Jov.Engine.Tests.Navigation;

public sealed class NavigationAgentTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_without_entering_it()
    {
        using var scene = new NavigationScene();
        scene.AddWall(0, 0, 2, 6);
        // The surface is built after the wall is placed, so that the path search takes the wall
        // into account.
        scene.Surface.Build();
        var agent = scene.AddAgent(-6, 0, speed: 4f);

        Assert.True(agent.SetDestination(new Vector2(6, 0)));
        Assert.True(agent.HasPath);
        Assert.True(agent.Corners.Count > 1, "A wall in the way needs corners.");
        // Around a 6-high wall from 6 to its left to 6 to its right is clearly longer than the straight 12.
        Assert.True(agent.RemainingDistance > 13f, $"Remaining {agent.RemainingDistance}.");

        scene.Run(8, () =>
        {
            var p = NavigationScene.At(agent);
            // The wall reaches 1 to each side and 3 up and down. The agent's centre should stay
            // 0.5 further out, and testing with 0.4 leaves 0.1 of tolerance at the corners.
            Assert.False(MathF.Abs(p.X) < 1f + 0.4f && MathF.Abs(p.Y) < 3f + 0.4f, $"Inside the wall at {p}.");
        });

        // Eight seconds at speed 4 allow 32 units, far more than the detour needs.
        Assert.True(Vector2.Distance(new Vector2(6, 0), NavigationScene.At(agent)) < 0.01f, $"Ended at {NavigationScene.At(agent)}.");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void An_agent_stops_at_its_stopping_distance(float stoppingDistance)
    {
        using var scene = new NavigationScene();
        var agent = scene.AddAgent(-5, 1);
        agent.StoppingDistance = stoppingDistance;

        agent.SetDestination(new Vector2(5, 1));
        scene.Run(7);

        // The distance is 10, so even a stop at zero takes 5 of the 7 seconds. The agent must end
        // at the stopping distance, neither short of it nor beyond, to two decimals.
        Assert.Equal(stoppingDistance, Vector2.Distance(new Vector2(5, 1), NavigationScene.At(agent)), 2);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 2);
        Assert.Equal(Vector2.Zero, agent.Velocity);
        // Arriving does not discard the path, so HasPath cannot be used to tell whether the agent
        // is still walking.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Remaining_distance_shrinks_by_speed_times_time_and_velocity_points_at_the_goal()
    {
        using var scene = new NavigationScene();
        var agent = scene.AddAgent(-5, 0, speed: 2f);

        agent.SetDestination(new Vector2(5, 0));
        Assert.Equal(10f, agent.RemainingDistance, 3);
        scene.Run(1);

        // One second at speed 2 uses up 2 of the 10 units.
        Assert.Equal(8f, agent.RemainingDistance, 1);
        Assert.Equal(2f, agent.Velocity.X, 2);
        Assert.Equal(0f, agent.Velocity.Y, 2);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_place_until_resumed()
    {
        using var scene = new NavigationScene();
        var agent = scene.AddAgent(-5, 0);
        agent.SetDestination(new Vector2(5, 0));
        scene.Run(0.5);

        agent.Stop();
        var held = NavigationScene.At(agent);
        scene.Run(1);
        // The comparison is exact: a stopped agent may not even drift.
        Assert.Equal(held, NavigationScene.At(agent));
        Assert.Equal(Vector2.Zero, agent.Velocity);
        Assert.True(agent.IsStopped);
        Assert.True(agent.HasPath);

        agent.Resume();
        // One unit was walked before the stop, so the remaining 9 need 4.5 of these 6 seconds. No
        // new destination is set, which proves the old path was kept.
        scene.Run(6);
        Assert.True(Vector2.Distance(new Vector2(5, 0), NavigationScene.At(agent)) < 0.01f);
    }

    [Fact]
    public void Time_scale_zero_freezes_agents()
    {
        using var scene = new NavigationScene();
        var agent = scene.AddAgent(-5, 0);
        agent.SetDestination(new Vector2(5, 0));
        scene.Run(0.5);
        var before = NavigationScene.At(agent);

        scene.Host.Context.Clock.TimeScale = 0f;
        scene.Run(2);
        // Frames still run at scale zero, but their scaled time is zero, so the position must not
        // change at all.
        Assert.Equal(before, NavigationScene.At(agent));

        scene.Host.Context.Clock.TimeScale = 1f;
        scene.Run(0.5);
        // Half a second at speed 2 is about one unit; asking for more than 0.5 leaves room for
        // rounding and frame boundaries.
        Assert.True(NavigationScene.At(agent).X > before.X + 0.5f);
    }

    [Fact]
    public void A_destination_inside_an_obstacle_or_off_the_surface_ends_on_the_nearest_walkable_point()
    {
        using var scene = new NavigationScene();
        scene.AddWall(4, 0, 2, 2);
        scene.Surface.Build();
        var inWall = scene.AddAgent(-5, 0, speed: 5f);
        var offSurface = scene.AddAgent(-5, 4, speed: 5f);

        inWall.SetDestination(new Vector2(4, 0));
        offSurface.SetDestination(new Vector2(-5, 40));
        scene.Run(4);

        var p = NavigationScene.At(inWall);
        // The wall's half size 1 plus the clearance 0.5 puts the nearest walkable point 1.5 from
        // its centre. The limit 1.25 allows for some inaccuracy while still ruling out a spot at
        // the wall's face.
        Assert.True(MathF.Abs(p.X - 4f) >= 1.25f || MathF.Abs(p.Y) >= 1.25f, $"Inside the wall at {p}.");
        Assert.True(Vector2.Distance(new Vector2(4, 0), p) < 2.5f, $"Stopped far from the wall at {p}.");
        // The surface ends at 12 / 2 = 6, less 0.5 clearance, so the far destination is pulled
        // back to y = 5.5 with x unchanged.
        Assert.Equal(new Vector2(-5, 5.5f), NavigationScene.At(offSurface));
    }

    [Fact]
    public void An_agent_off_a_surface_takes_no_destination_and_warp_places_it_on_the_surface()
    {
        using var scene = new NavigationScene();
        var agent = scene.AddAgent(0, 0);
        agent.Enabled = false;

        Assert.False(agent.IsOnNavigationSurface);
        // The refusal is reported through the return value, not an exception, and leaves no path
        // behind.
        Assert.False(agent.SetDestination(new Vector2(3, 0)));
        Assert.False(agent.HasPath);

        agent.Enabled = true;
        Assert.True(agent.IsOnNavigationSurface);
        Assert.True(agent.Warp(new Vector3(30, 2, 7)));
        // X is cut back to 10 - 0.5 = 9.5, Y is already walkable and stays, and Z is set to the
        // surface's 0.
        Assert.Equal(new Vector3(9.5f, 2, 0), agent.Transform.Position);

        // An enabled agent also loses its footing when the surface itself is switched off.
        scene.Surface.Enabled = false;
        Assert.False(agent.IsOnNavigationSurface);
        Assert.False(agent.SetDestination(new Vector2(3, 0)));
    }

    [Fact]
    public void Disabling_an_agent_clears_its_path_and_it_rejoins_where_its_object_was_moved()
    {
        using var scene = new NavigationScene();
        var agent = scene.AddAgent(-5, 0);
        agent.SetDestination(new Vector2(5, 0));
        scene.Run(0.5);

        agent.Enabled = false;
        Assert.False(agent.HasPath);
        // While disabled the agent does not control its object, so the position can be set freely
        // and must stay as set.
        agent.Transform.Position = new Vector3(0, 3, 0);
        scene.Run(0.5);
        Assert.Equal(new Vector2(0, 3), NavigationScene.At(agent));

        agent.Enabled = true;
        scene.Run(0.5);
        // Staying put shows two things: the old path did not come back, and the agent took the
        // object's new place instead of returning to where it was disabled.
        Assert.Equal(new Vector2(0, 3), NavigationScene.At(agent));
    }
}
