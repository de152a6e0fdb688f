using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.Navigation;

/// <summary>
/// A walkable rectangle on which <see cref="NavigationAgent"/>s move, with the enabled
/// <see cref="NavigationObstacle"/>s cut out. The rectangle is <see cref="Size"/> centred on the
/// <see cref="Source"/> transform, so stretching the source (a map sprite) stretches the surface
/// at the next build. The data is built at once the first time anything needs it, as if baked
/// with the scene; <see cref="Build"/> and <see cref="RebuildAsync"/> build it again at run time.
/// Every frame the surface moves the agents that walk on it, by scaled time.
/// </summary>
public sealed class NavigationSurface : Behaviour
{
    private readonly NavigationCrowd _crowd = new();
    private readonly List<NavigationRebuild> _pending = new();
    private NavigationRegistry? _registry;
    private NavigationGrid? _grid;
    private PendingBuild? _requested;
    private int _builds;

    /// <summary>The transform the walkable rectangle is centred on and scaled with; null uses this object's.</summary>
    public Transform? Source { get; set; }

    /// <summary>Width and height of the walkable rectangle in the source's local units (a sprite's drawn size).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Side of one path-finding cell in world units; smaller cells follow obstacles more closely.</summary>
    public float CellSize { get; set; } = 0.25f;

    /// <summary>
    /// The clearance built into the data, in world units: agents keep this far from obstacles and
    /// from the rectangle's edges, whatever their own radius.
    /// </summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>True once data has been built.</summary>
    public bool HasData => _grid is not null;

    /// <summary>True while a <see cref="RebuildAsync"/> is waiting for its frame.</summary>
    public bool IsRebuilding => _pending.Count > 0;

    /// <summary>The box around the sources of the data in use, in the surface's own axes (see <see cref="NavigationBounds"/>).</summary>
    public NavigationBounds SourceBounds => Data.Bounds;

    /// <summary>The world-space rectangle agents may stand in: the source rectangle shrunk by <see cref="AgentRadius"/>.</summary>
    public RectF WalkableArea => Data.Walkable;

    internal NavigationGrid Data => _grid ??= BuildGrid(Collect());

    /// <summary>Builds the data now from the source and the enabled obstacles as they stand; agents plan again on their next move.</summary>
    public void Build()
    {
        _grid = BuildGrid(Collect());
        _requested = null;
        FinishPending(applied: true);
    }

    /// <summary>
    /// Collects the source and the enabled obstacles as they stand now and builds the new data in a
    /// later frame, before that frame's agents move; until then the old data stays in use. The
    /// completion callback runs when the new data is in use. Requests made before completion are
    /// merged: the latest sources win and every request completes together.
    /// </summary>
    public NavigationRebuild RebuildAsync(Action? completed = null)
    {
        var rebuild = new NavigationRebuild(completed);
        _requested = Collect();
        _pending.Add(rebuild);
        return rebuild;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _registry = NavigationRegistry.Of(Owner.World.Context);
        _registry.Surfaces.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => _registry?.Surfaces.Remove(this);

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        // Routines waiting on a rebuild of a surface that is gone must not wait forever.
        _requested = null;
        FinishPending(applied: false);
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        var clock = Owner.World.Context.Clock;
        if (_requested is { } request && request.Frame < clock.FrameCount)
        {
            _grid = BuildGrid(request);
            _requested = null;
            FinishPending(applied: true);
        }
        if (_registry is not null)
        {
            _crowd.Step(this, _registry.Agents, clock.DeltaTime);
        }
    }

    private PendingBuild Collect()
    {
        var source = Source ?? Transform;
        var m = source.LocalToWorld();
        var half = new Vector2(MathF.Abs(Size.X), MathF.Abs(Size.Y)) / 2f;
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(-half.X, -half.Y), m),
            Vector2.Transform(new Vector2(half.X, -half.Y), m),
            Vector2.Transform(new Vector2(half.X, half.Y), m),
            Vector2.Transform(new Vector2(-half.X, half.Y), m),
        ];
        var area = Aabb(corners);
        if (!Matrix3x2.Invert(Transform.LocalToWorld(), out var toSurface))
        {
            toSurface = Matrix3x2.Identity;
        }
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector2.Transform(corners[i], toSurface);
        }
        var local = Aabb(corners);
        var bounds = new NavigationBounds(
            new Vector3(local.Center.X, 0f, local.Center.Y),
            new Vector3(local.Width / 2f, 0f, local.Height / 2f));
        var obstacles = new List<ObstacleFootprint>();
        var registry = _registry ?? NavigationRegistry.Of(Owner.World.Context);
        foreach (var obstacle in registry.Obstacles)
        {
            if (obstacle.IsActiveAndEnabled)
            {
                obstacles.Add(obstacle.Footprint());
            }
        }
        return new PendingBuild(area, bounds, CellSize, AgentRadius, obstacles, Owner.World.Context.Clock.FrameCount);
    }

    private NavigationGrid BuildGrid(PendingBuild build) =>
        new(build.Area, build.CellSize, build.Clearance, build.Bounds, build.Obstacles, ++_builds);

    private void FinishPending(bool applied)
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var finished = _pending.ToArray();
        _pending.Clear();
        foreach (var rebuild in finished)
        {
            var callback = rebuild.Finish(applied);
            if (callback is null)
            {
                continue;
            }
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Owner.World.Context.ReportException(ex);
            }
        }
    }

    private static RectF Aabb(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    private sealed record PendingBuild(RectF Area, NavigationBounds Bounds, float CellSize, float Clearance, List<ObstacleFootprint> Obstacles, long Frame);
}
