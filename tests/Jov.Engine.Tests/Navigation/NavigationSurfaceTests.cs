/*
 * Exercises a navigation surface in a small headless scene: how it turns a source transform into
 * bounds and grid data, when it rebuilds, and how agents and obstacles respond. A test either
 * calls Build to have new data at once, or RebuildAsync and then steps the host so the result
 * lands in a later frame. Obstacle and transform changes reach the data only through a build, so
 * the order of change, build and assertion carries the meaning of these tests. Agents and
 * obstacles are placed by X and Y, while the surface's bounds report that Y as Z.
 */
using System.Collections;
using System.Numerics;
using Jov.Engine.Navigation;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Navigation;

public sealed class NavigationSurfaceTests
{
    /// <summary>
    /// The 16 by 8 map has half sizes 8 and 4. An X scale of 2 makes the extents 16 and 4, and
    /// position (1, 2) becomes centre (1, 0, 2), so the low edges lie at 1 - 16 = -15 and 2 - 4 =
    /// -2.
    /// </summary>
    [Fact]
    public void Source_bounds_follow_the_source_transform_and_map_depth_to_z()
    {
        using var scene = new NavigationScene(16, 8);
        var sprite = SceneObject.Create("Map");
        sprite.Transform.Position = new Vector3(1, 2, 0);
        sprite.Transform.LocalScale = new Vector3(2, 1, 1);
        scene.Surface.Source = sprite.Transform;
        scene.Surface.Build();

        var bounds = scene.Surface.SourceBounds;

        Assert.Equal(new Vector3(1, 0, 2), bounds.Center);
        Assert.Equal(new Vector3(16, 0, 4), bounds.Extents);
        Assert.Equal(-15f, bounds.Center.X - bounds.Extents.X);
        Assert.Equal(-2f, bounds.Center.Z - bounds.Extents.Z);
    }

    [Fact]
    public void Data_is_built_on_first_use_as_if_baked()
    {
        using var scene = new NavigationScene(16, 8);

        Assert.Equal(new Vector3(8, 0, 4), scene.Surface.SourceBounds.Extents);
        Assert.True(scene.Surface.HasData);
    }

    [Fact]
    public void An_async_rebuild_keeps_the_old_data_until_a_later_frame_then_completes_once()
    {
        using var scene = new NavigationScene(16, 8);
        var sprite = SceneObject.Create("Map");
        scene.Surface.Source = sprite.Transform;
        // Reading the bounds forces the first build at scale 1, so there is old data with an X
        // extent of 8 to keep during the rebuild.
        _ = scene.Surface.SourceBounds;
        var completions = 0;

        sprite.Transform.LocalScale = new Vector3(1.5f, 1, 1);
        var rebuild = scene.Surface.RebuildAsync(() => completions++);
        // A stretch after the call is not part of this rebuild: sources are taken when it starts.
        sprite.Transform.LocalScale = new Vector3(3, 1, 1);

        Assert.True(scene.Surface.IsRebuilding);
        Assert.False(rebuild.IsDone);
        Assert.Equal(8f, scene.Surface.SourceBounds.Extents.X);

        scene.Host.Step();
        Assert.True(rebuild.IsDone);
        Assert.True(rebuild.Applied);
        Assert.Equal(1, completions);
        // 8 * 1.5 = 12; if the rebuild had picked up the later stretch, this would be 24.
        Assert.Equal(12f, scene.Surface.SourceBounds.Extents.X);

        scene.Host.Step(3);
        Assert.Equal(1, completions);
        Assert.False(scene.Surface.IsRebuilding);
    }

    [Fact]
    public void A_routine_can_wait_for_a_rebuild()
    {
        using var scene = new NavigationScene();
        var owner = SceneObject.Create("Owner").AddComponent<RoutineOwner>();
        var log = new List<string>();

        IEnumerator Wait()
        {
            // Asked for inside a frame, so "a later frame" is the next one.
            yield return null;
            log.Add("start");
            yield return scene.Surface.RebuildAsync();
            log.Add("rebuilt");
        }

        // The start runs the body to its first yield, the first step logs and asks for the
        // rebuild, and the second step both completes the rebuild and resumes the routine.
        owner.StartRoutine(Wait());
        scene.Host.Step();
        Assert.Equal(["start"], log);
        Assert.True(scene.Surface.IsRebuilding);
        scene.Host.Step();
        Assert.Equal(["start", "rebuilt"], log);
    }

    [Fact]
    public void An_obstacle_added_later_changes_paths_after_the_rebuild()
    {
        using var scene = new NavigationScene();
        var agent = scene.AddAgent(-6, 0, speed: 3f);
        agent.SetDestination(new Vector2(6, 0));
        Assert.Single(agent.Corners);

        var wall = scene.AddWall(0, 0, 2, 6);
        scene.Run(0.5);
        // Not rebuilt: the wall is not in the data yet, the path still runs straight.
        Assert.Single(agent.Corners);
        Assert.Equal(0f, NavigationScene.At(agent).Y);

        // SetDestination is not called again, so the agent has to take its detour from the rebuilt
        // data on its own.
        scene.Surface.RebuildAsync();
        scene.Run(8, () =>
        {
            // The wall's half size is 1 by 3. The check widens it by 0.4 on each side, so the
            // agent's centre must keep its distance and not merely stay out of the box.
            var p = NavigationScene.At(agent);
            Assert.False(MathF.Abs(p.X) < 1.4f && MathF.Abs(p.Y) < 3.4f, $"Inside the new wall at {p}.");
        });
        Assert.True(Vector2.Distance(new Vector2(6, 0), NavigationScene.At(agent)) < 0.01f);

        // Disabled and rebuilt, the wall is gone from the data: the way is straight again.
        wall.Enabled = false;
        scene.Surface.Build();
        agent.SetDestination(new Vector2(-6, 0));
        Assert.Single(agent.Corners);
    }

    [Fact]
    public void Destroying_a_surface_finishes_its_pending_rebuild_without_applying_it()
    {
        using var scene = new NavigationScene();
        var called = false;
        var rebuild = scene.Surface.RebuildAsync(() => called = true);

        SceneObject.Destroy(scene.Surface.Owner);

        // No frame is stepped after Destroy, so the destruction itself must end the rebuild.
        Assert.True(rebuild.IsDone);
        Assert.False(rebuild.Applied);
        Assert.False(called);
    }

    [Fact]
    public void A_rotated_box_and_a_scaled_circle_block_the_cells_they_cover()
    {
        using var scene = new NavigationScene();
        var box = scene.AddWall(-4, 0, 4, 1);
        box.Transform.LocalRotation = 90f;
        var circle = scene.AddWall(4, 0, 1, 1);
        circle.Shape = NavigationObstacleShape.Circle;
        circle.Radius = 1f;
        circle.Transform.LocalScale = new Vector3(2, 1, 1);
        scene.Surface.Build();
        var grid = scene.Surface.Data;

        // Turned by 90 degrees, the 4 by 1 box reaches from Y -2 to 2. A point at 2.2 is still
        // blocked, so the blocked area extends a little past the shape.
        Assert.False(grid.IsWalkable(new Vector2(-4, 2.2f)));
        // Without the rotation the box would reach X = -2 and cover this point.
        Assert.True(grid.IsWalkable(new Vector2(-2.5f, 0)));
        // A circle takes the larger scale axis: radius 1 * 2 = 2 holds along Y as well, although
        // the Y scale is 1.
        Assert.False(grid.IsWalkable(new Vector2(4, 2.3f)));
        Assert.True(grid.IsWalkable(new Vector2(4, 2.9f)));
    }

    /// <summary>
    /// Dividing an endless width, or dividing by a zero cell size, has no finite cell count. Build
    /// must still return, keep the grid within MaxCells and leave the agent at a finite position.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 0.25f)]
    [InlineData(float.NaN, 0.25f)]
    [InlineData(16f, float.NaN)]
    [InlineData(16f, 0f)]
    public void A_broken_size_or_cell_size_builds_quickly_instead_of_hanging(float width, float cellSize)
    {
        using var scene = new NavigationScene();
        scene.Surface.Size = new Vector2(width, 8);
        scene.Surface.CellSize = cellSize;
        var agent = scene.AddAgent(1, 1);

        scene.Surface.Build();
        agent.SetDestination(new Vector2(5, 1));
        scene.Run(0.5);

        Assert.True(float.IsFinite(NavigationScene.At(agent).X));
        Assert.True(scene.Surface.Data.Columns * scene.Surface.Data.Rows <= NavigationGrid.MaxCells);
    }

    [Fact]
    public void Steady_battle_frames_allocate_nothing()
    {
        using var scene = new NavigationScene();
        scene.AddWall(0, 0, 1, 4);
        scene.Surface.Build();
        var agents = new List<NavigationAgent>();
        for (var i = 0; i < 80; i++)
        {
            // Even agents stand on the left and odd ones on the right, in rows 0.25 apart from Y
            // -5 up to 4.75.
            agents.Add(scene.AddAgent(i % 2 == 0 ? -8 : 8, -5 + (i / 2) * 0.25f, radius: 0.2f));
        }
        void Frame()
        {
            for (var i = 0; i < agents.Count; i++)
            {
                // The partner of agent i is 79 - i, which has the other parity, so the target is
                // on the opposite side and never the agent itself.
                var target = agents[agents.Count - 1 - i].Transform.Position;
                agents[i].SetDestination(target);
            }
            scene.Surface.OnFrame();
        }
        // The warm-up frames let buffers grow to their working size, so that the measured frames
        // show only the steady state.
        for (var i = 0; i < 30; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
