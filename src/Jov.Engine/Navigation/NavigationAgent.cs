using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.Navigation;

/// <summary>
/// Walks its object across a <see cref="NavigationSurface"/> toward a destination, around the
/// surface's obstacles and out of the way of other agents. The surface moves its agents once per
/// frame by scaled time (a time scale of 0 freezes them); the object's position is the agent's
/// position, so code may move the object while the agent is disabled. The agent never turns its
/// object. Enabling the agent (or moving it off the surface) puts it back on the nearest walkable
/// point at its next move; disabling it clears its path.
/// </summary>
public sealed class NavigationAgent : Behaviour
{
    private readonly List<Vector2> _corners = new();
    private NavigationRegistry? _registry;
    private int _avoidancePriority = 50;
    private float _speed = 3.5f;

    /// <summary>The surface to walk on; null walks on the first enabled surface of the world.</summary>
    public NavigationSurface? Surface { get; set; }

    /// <summary>Top speed in world units per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    /// <summary>The agent stops this far (world units, along its path) before the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's radius in world units; other agents keep at least the sum of both radii away.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The agent's height in world units (used by layouts that stack agents in rows).</summary>
    public float Height { get; set; } = 1f;

    /// <summary>
    /// From 0 (most important) to 99: of two agents in each other's way, the less important one
    /// gives way; equals share the work. A stopped agent counts as more important than any moving one.
    /// </summary>
    public int AvoidancePriority
    {
        get => _avoidancePriority;
        set => _avoidancePriority = Math.Clamp(value, 0, 99);
    }

    /// <summary>When true the agent keeps its path but does not move (other agents still walk around it).</summary>
    public bool IsStopped { get; set; }

    /// <summary>The velocity of the last move, in world units per second.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>The destination last set, as placed on the surface.</summary>
    public Vector2 Destination { get; private set; }

    /// <summary>True while the agent has a path (to the destination, or to the reachable point nearest it).</summary>
    public bool HasPath => _corners.Count > 0 && CornerIndex < _corners.Count;

    /// <summary>Distance along the path from the agent to its end; 0 without a path.</summary>
    public float RemainingDistance => HasPath ? Remaining(Position2D) : 0f;

    /// <summary>True while the agent is enabled on an enabled surface, so it can be given a destination.</summary>
    public bool IsOnNavigationSurface => IsActiveAndEnabled && CurrentSurface() is not null;

    internal int CornerIndex { get; set; }

    internal IReadOnlyList<Vector2> Corners => _corners;

    /// <summary>The data version the path was planned on.</summary>
    internal int PathVersion { get; private set; }

    internal Vector2 Position2D
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Plans a path to <paramref name="destination"/> (placed on the nearest walkable point) and
    /// starts walking it unless stopped. Returns false, changing nothing, when the agent is not on
    /// a surface.
    /// </summary>
    public bool SetDestination(Vector2 destination)
    {
        var surface = CurrentSurface();
        if (surface is null || !IsActiveAndEnabled)
        {
            return false;
        }
        var grid = surface.Data;
        var goal = grid.ClampToWalkable(destination);
        // The battle sets a destination every frame while a target moves a little: keep the path
        // and only move its end while the new end is still in plain view of the last corner.
        if (HasPath && PathVersion == grid.Version && Vector2.Distance(goal, Destination) <= grid.CellSize)
        {
            var from = _corners.Count > 1 && CornerIndex < _corners.Count - 1 ? _corners[^2] : grid.ClampToWalkable(Position2D);
            if (grid.LineOfSight(from, goal))
            {
                _corners[^1] = goal;
                Destination = goal;
                return true;
            }
        }
        Destination = goal;
        Plan(grid);
        return true;
    }

    /// <summary>Sets the destination from a 3D position (its z is ignored).</summary>
    public bool SetDestination(Vector3 destination) => SetDestination(new Vector2(destination.X, destination.Y));

    /// <summary>
    /// Moves the object to the nearest walkable point to <paramref name="position"/> at once and
    /// clears the path. Off a surface the object is moved as given and false is returned.
    /// </summary>
    public bool Warp(Vector2 position)
    {
        ClearPath();
        var surface = IsActiveAndEnabled ? CurrentSurface() : null;
        var placed = surface is null ? position : surface.Data.ClampToWalkable(position);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(placed, z);
        return surface is not null;
    }

    /// <summary>Warps to a 3D position (the object keeps its z).</summary>
    public bool Warp(Vector3 position) => Warp(new Vector2(position.X, position.Y));

    /// <summary>Stops moving, keeping the path (same as setting <see cref="IsStopped"/>).</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Moves along the path again (same as clearing <see cref="IsStopped"/>).</summary>
    public void Resume() => IsStopped = false;

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _registry = NavigationRegistry.Of(Owner.World.Context);
        _registry.Agents.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        _registry?.Agents.Remove(this);
        ClearPath();
    }

    /// <summary>The enabled surface this agent walks on, or null.</summary>
    internal NavigationSurface? CurrentSurface()
    {
        var surface = Surface ?? _registry?.DefaultSurface;
        return surface is { IsActiveAndEnabled: true } ? surface : null;
    }

    /// <summary>Plans again from where the agent stands to its destination.</summary>
    internal void Plan(NavigationGrid grid)
    {
        CornerIndex = 0;
        PathVersion = grid.Version;
        if (!grid.FindPath(Position2D, Destination, _corners))
        {
            _corners.Clear();
        }
    }

    internal float Remaining(Vector2 position)
    {
        var total = 0f;
        var from = position;
        for (var i = CornerIndex; i < _corners.Count; i++)
        {
            total += Vector2.Distance(from, _corners[i]);
            from = _corners[i];
        }
        return total;
    }

    private void ClearPath()
    {
        _corners.Clear();
        CornerIndex = 0;
        Velocity = Vector2.Zero;
    }
}
