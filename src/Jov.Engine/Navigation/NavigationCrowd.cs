using System.Numerics;
using System.Runtime.CompilerServices;

namespace Jov.Engine.Navigation;

/// <summary>
/// One frame of movement for the agents of a surface, done for all of them together so the result
/// does not depend on which agent updates first:
/// 1. each agent's preferred velocity along its path (slowing to stop at its stopping distance);
/// 2. steering: an agent with another in its way within half a second of travel steers sideways,
///    away from it (head-on, both keep right); only the less important of the two steers;
/// 3. the move, consuming path corners, sliding along blocked cells;
/// 4. separation: overlapping agents are pushed apart, the less important one taking the push
///    (up to three passes, fewer once a pass finds nobody overlapping).
/// Buffers are kept between frames, so a steady crowd allocates nothing.
/// </summary>
internal sealed class NavigationCrowd
{
    private const float LookAheadSeconds = 0.5f;
    private const int SeparationPasses = 3;

    private readonly List<NavigationAgent> _agents = new();
    private Vector2[] _start = [];
    private Vector2[] _position = [];
    private Vector2[] _preferred = [];
    private Vector2[] _velocity = [];
    private float[] _radius = [];
    private int[] _importance = [];
    // The positions' x alone, side by side, so a whole block of pairs can be ruled out at once.
    private float[] _x = [];

    public void Step(NavigationSurface surface, List<NavigationAgent> all, float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        _agents.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (ReferenceEquals(all[i].CurrentSurface(), surface))
            {
                _agents.Add(all[i]);
            }
        }
        var n = _agents.Count;
        if (n == 0)
        {
            return;
        }
        Reserve(n);
        var grid = surface.Data;
        for (var i = 0; i < n; i++)
        {
            Prepare(i, grid, dt);
        }
        for (var k = 0; k < n; k++)
        {
            _x[k] = _position[k].X;
        }
        for (var i = 0; i < n; i++)
        {
            _velocity[i] = Steer(i, n);
        }
        for (var i = 0; i < n; i++)
        {
            Move(i, grid, dt);
        }
        // A pass that parts nobody leaves every position as it was, and so would each pass after it.
        for (var pass = 0; pass < SeparationPasses && Separate(grid, n); pass++)
        {
        }
        for (var i = 0; i < n; i++)
        {
            var agent = _agents[i];
            var p = _position[i];
            agent.Velocity = (p - _start[i]) / dt;
            var current = agent.Transform.Position;
            if (current.X != p.X || current.Y != p.Y)
            {
                agent.Transform.Position = new Vector3(p, current.Z);
            }
        }
    }

    private void Prepare(int i, NavigationGrid grid, float dt)
    {
        var agent = _agents[i];
        // Off the walkable area (just enabled, or moved by code): back on at the nearest point.
        var p = grid.ClampToWalkable(agent.Position2D);
        _start[i] = p;
        _position[i] = p;
        _radius[i] = agent.Radius;
        if (agent.HasPath && (agent.PathVersion != grid.Version
            || (grid.HasObstacles && !grid.LineOfSight(p, agent.Corners[agent.CornerIndex]))))
        {
            // New data, or pushed out of sight of the next corner: the old corners may cross a wall.
            agent.Plan(grid);
        }
        _preferred[i] = Vector2.Zero;
        var arrived = true;
        if (!agent.IsStopped && agent.HasPath)
        {
            var remaining = agent.Remaining(p) - agent.StoppingDistance;
            if (remaining > 1e-4f)
            {
                var corner = agent.Corners[agent.CornerIndex];
                var toCorner = corner - p;
                var distance = toCorner.Length();
                if (distance < 1e-5f && agent.CornerIndex + 1 < agent.Corners.Count)
                {
                    agent.CornerIndex++;
                    toCorner = agent.Corners[agent.CornerIndex] - p;
                    distance = toCorner.Length();
                }
                if (distance > 1e-5f)
                {
                    var speed = MathF.Min(agent.Speed, remaining / dt);
                    _preferred[i] = toCorner / distance * speed;
                    arrived = speed <= 0f;
                }
            }
        }
        _importance[i] = agent.AvoidancePriority - (agent.IsStopped || arrived ? 100 : 0);
    }

    private Vector2 Steer(int i, int n)
    {
        var preferred = _preferred[i];
        var speed = preferred.Length();
        if (speed <= 0f)
        {
            return Vector2.Zero;
        }
        var agent = _agents[i];
        var direction = preferred / speed;
        var right = new Vector2(direction.Y, -direction.X);
        var steer = Vector2.Zero;
        var position = _position.AsSpan(0, n);
        var radius = _radius.AsSpan(0, n);
        var importance = _importance.AsSpan(0, n);
        var x = _x.AsSpan(0, n);
        var pi = position[i];
        var ri = radius[i];
        var ii = importance[i];
        var lookExtra = speed * LookAheadSeconds;
        for (var j = 0; j < position.Length; j++)
        {
            if (FarAlongX(x, radius, j, pi.X, ri, lookExtra))
            {
                j += Vector<float>.Count - 1;
                continue;
            }
            if (j == i || importance[j] > ii)
            {
                continue;
            }
            var d = position[j] - pi;
            var reach = ri + radius[j];
            var look = reach + lookExtra;
            // Too far along x alone: the same answer as the full test below, cheaper.
            if (MathF.Abs(d.X) >= look)
            {
                continue;
            }
            var ahead = Vector2.Dot(d, direction);
            var distanceSquared = d.LengthSquared();
            if (ahead <= 0f || distanceSquared >= look * look)
            {
                continue;
            }
            var distance = MathF.Sqrt(distanceSquared);
            var side = d - direction * ahead;
            // Only agents whose body lies across the walking line are in the way.
            if (distance >= look || side.Length() >= reach)
            {
                continue;
            }
            var away = side.LengthSquared() > 1e-8f ? -Vector2.Normalize(side) : right;
            var closeness = Math.Clamp(1f - (distance - reach) / (look - reach), 0f, 1f);
            var share = importance[j] == ii ? 0.5f : 1f;
            steer += away * (closeness * share * agent.Speed);
        }
        var velocity = preferred + steer;
        var length = velocity.Length();
        return length > agent.Speed && length > 0f ? velocity * (agent.Speed / length) : velocity;
    }

    private void Move(int i, NavigationGrid grid, float dt)
    {
        var preferred = _preferred[i];
        if (preferred == Vector2.Zero && _velocity[i] == Vector2.Zero)
        {
            return;
        }
        var agent = _agents[i];
        var p = _position[i];
        // Along the path first, so a corner is rounded exactly rather than circled.
        var budget = preferred.Length() * dt;
        while (budget > 0f && agent.CornerIndex < agent.Corners.Count)
        {
            var corner = agent.Corners[agent.CornerIndex];
            var distance = Vector2.Distance(p, corner);
            if (distance > budget)
            {
                p += (corner - p) / distance * budget;
                break;
            }
            p = corner;
            budget -= distance;
            if (agent.CornerIndex + 1 >= agent.Corners.Count)
            {
                break;
            }
            agent.CornerIndex++;
        }
        p += (_velocity[i] - preferred) * dt;
        _position[i] = grid.Slide(_position[i], p);
    }

    private bool Separate(NavigationGrid grid, int n)
    {
        var parted = false;
        // Spans of the live agents: the pair loop is most of the crowd's work, and spans spare it the array checks.
        var position = _position.AsSpan(0, n);
        var radius = _radius.AsSpan(0, n);
        var importance = _importance.AsSpan(0, n);
        var x = _x.AsSpan(0, n);
        for (var k = 0; k < n; k++)
        {
            x[k] = position[k].X;
        }
        for (var i = 0; i < position.Length; i++)
        {
            var pi = position[i];
            var ri = radius[i];
            var j = i + 1;
            while (j < position.Length)
            {
                // A block where every pair is far apart along x would pass the first test below one by one.
                if (FarAlongX(x, radius, j, pi.X, ri, 0f))
                {
                    j += Vector<float>.Count;
                    continue;
                }
                var reach = ri + radius[j];
                var d = position[j] - pi;
                // Most pairs are far apart along x alone, which is cheaper to tell.
                if (MathF.Abs(d.X) >= reach)
                {
                    j++;
                    continue;
                }
                var distanceSquared = d.LengthSquared();
                if (distanceSquared >= reach * reach)
                {
                    j++;
                    continue;
                }
                parted = true;
                var distance = MathF.Sqrt(distanceSquared);
                // Agents on the same spot part along x, the earlier one to the left.
                var normal = distance > 1e-6f ? d / distance : Vector2.UnitX;
                var overlap = reach - distance;
                var (shareI, shareJ) = importance[i] == importance[j] ? (0.5f, 0.5f)
                    : importance[i] > importance[j] ? (1f, 0f) : (0f, 1f);
                if (shareI > 0f)
                {
                    position[i] = grid.Slide(position[i], position[i] - normal * (overlap * shareI));
                    pi = position[i];
                    x[i] = pi.X;
                }
                if (shareJ > 0f)
                {
                    position[j] = grid.Slide(position[j], position[j] + normal * (overlap * shareJ));
                    x[j] = position[j].X;
                }
                j++;
            }
        }
        return parted;
    }

    // True when a whole vector's width of agents from j on lies at least their reach (the radii
    // plus extra) away along x from an agent at xi: every one of them fails the pair loops' first
    // test, computed here with the same float operations in the same order. A NaN counts as near.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool FarAlongX(ReadOnlySpan<float> x, ReadOnlySpan<float> radius, int j, float xi, float ri, float extra)
    {
        if (!Vector.IsHardwareAccelerated || j + Vector<float>.Count > x.Length)
        {
            return false;
        }
        var reach = new Vector<float>(ri) + new Vector<float>(radius.Slice(j)) + new Vector<float>(extra);
        var dx = Vector.Abs(new Vector<float>(x.Slice(j)) - new Vector<float>(xi));
        return Vector.GreaterThanOrEqualAll(dx, reach);
    }

    private void Reserve(int n)
    {
        if (_position.Length >= n)
        {
            return;
        }
        var size = Math.Max(n, _position.Length * 2);
        _start = new Vector2[size];
        _position = new Vector2[size];
        _preferred = new Vector2[size];
        _velocity = new Vector2[size];
        _radius = new float[size];
        _importance = new int[size];
        _x = new float[size];
    }
}
