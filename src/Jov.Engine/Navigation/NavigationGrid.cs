using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Navigation;

/// <summary>
/// The built data of a surface: the source rectangle cut into square cells, a cell blocked when
/// its centre lies within the agent clearance of an obstacle. Agents stand anywhere in the
/// rectangle shrunk by the clearance that is not in a blocked cell. Paths are found with A* over
/// the cells (eight neighbours, no cutting past a blocked corner) and then pulled tight with line
/// of sight, so agents walk straight lines between corners. All search buffers live here and are
/// reused: finding a path allocates nothing.
/// </summary>
internal sealed class NavigationGrid
{
    /// <summary>Cells above this make the cell size grow, keeping a huge surface cheap to search.</summary>
    internal const int MaxCells = 65536;

    private static readonly (int Dx, int Dy, float Cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly bool[] _blocked;
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heap;
    private readonly int[] _heapIndex;
    private readonly float[] _f;
    private readonly int[] _route;
    private int _heapCount;
    private int _search;

    public NavigationGrid(RectF area, float cellSize, float clearance, NavigationBounds bounds, IReadOnlyList<ObstacleFootprint> obstacles, int version)
    {
        // A source scaled to infinity (or NaN) would never fit in cells: it walks nowhere instead.
        if (!float.IsFinite(area.X) || !float.IsFinite(area.Y) || !float.IsFinite(area.Width) || !float.IsFinite(area.Height))
        {
            area = default;
        }
        Area = area;
        Bounds = bounds;
        Version = version;
        cellSize = cellSize >= 1e-3f && float.IsFinite(cellSize) ? cellSize : 1e-3f;
        clearance = clearance > 0f && float.IsFinite(clearance) ? clearance : 0f;
        while (MathF.Ceiling(area.Width / cellSize) * MathF.Ceiling(area.Height / cellSize) > MaxCells)
        {
            cellSize *= 1.5f;
        }
        CellSize = cellSize;
        Columns = Math.Max(1, (int)MathF.Ceiling(area.Width / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(area.Height / cellSize));
        var inset = Math.Clamp(clearance, 0f, MathF.Min(area.Width, area.Height) / 2f);
        Walkable = area.Inflate(-inset);
        var count = Columns * Rows;
        _blocked = new bool[count];
        foreach (var obstacle in obstacles)
        {
            Block(obstacle, clearance);
        }
        _g = new float[count];
        _f = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        _heap = new int[count];
        _heapIndex = new int[count];
        _route = new int[count];
    }

    /// <summary>The source rectangle in world space.</summary>
    public RectF Area { get; }

    /// <summary>Where agents may stand: the area shrunk by the clearance.</summary>
    public RectF Walkable { get; }

    /// <summary>The source bounds in the surface's own axes.</summary>
    public NavigationBounds Bounds { get; }

    /// <summary>Counts builds, so agents notice new data and plan again.</summary>
    public int Version { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>True when some cell is blocked; without obstacles every straight line is clear.</summary>
    public bool HasObstacles { get; private set; }

    public bool IsWalkable(Vector2 point) => Walkable.Contains(point) && !_blocked[CellOf(point)];

    /// <summary>The nearest place an agent may stand: the point itself when walkable.</summary>
    public Vector2 ClampToWalkable(Vector2 point)
    {
        var inside = Vector2.Clamp(point, Walkable.Min, Walkable.Max);
        if (!_blocked[CellOf(inside)])
        {
            return inside;
        }
        var free = NearestFreeCell(inside);
        return free < 0 ? inside : Vector2.Clamp(CentreOf(free), Walkable.Min, Walkable.Max);
    }

    /// <summary>Moves from a walkable point toward another, sliding along blocked cells instead of entering them.</summary>
    public Vector2 Slide(Vector2 from, Vector2 to)
    {
        to = Vector2.Clamp(to, Walkable.Min, Walkable.Max);
        if (!_blocked[CellOf(to)])
        {
            return to;
        }
        var alongX = new Vector2(to.X, from.Y);
        if (!_blocked[CellOf(alongX)])
        {
            return alongX;
        }
        var alongY = new Vector2(from.X, to.Y);
        return !_blocked[CellOf(alongY)] ? alongY : from;
    }

    /// <summary>True when the straight segment crosses no blocked cell (corners touched on a diagonal count).</summary>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        if (!HasObstacles)
        {
            return true;
        }
        var (cx, cy) = CellXY(a);
        var (ex, ey) = CellXY(b);
        if (Blocked(cx, cy) || Blocked(ex, ey))
        {
            return false;
        }
        var d = b - a;
        var stepX = Math.Sign(d.X);
        var stepY = Math.Sign(d.Y);
        var origin = Area.Min;
        // Traversal of every cell the segment passes through (Amanatides and Woo).
        var tDeltaX = stepX != 0 ? CellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        var tDeltaY = stepY != 0 ? CellSize / MathF.Abs(d.Y) : float.PositiveInfinity;
        var nextX = origin.X + (cx + (stepX > 0 ? 1 : 0)) * CellSize;
        var nextY = origin.Y + (cy + (stepY > 0 ? 1 : 0)) * CellSize;
        var tMaxX = stepX != 0 ? (nextX - a.X) / d.X : float.PositiveInfinity;
        var tMaxY = stepY != 0 ? (nextY - a.Y) / d.Y : float.PositiveInfinity;
        var guard = Columns + Rows + 2;
        while ((cx != ex || cy != ey) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxY) < 1e-6f)
            {
                // Through a corner: both side cells must be free, or the line would graze a blocked one.
                if (Blocked(cx + stepX, cy) || Blocked(cx, cy + stepY))
                {
                    return false;
                }
                cx += stepX;
                cy += stepY;
                tMaxX += tDeltaX;
                tMaxY += tDeltaY;
            }
            else if (tMaxX < tMaxY)
            {
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                cy += stepY;
                tMaxY += tDeltaY;
            }
            if (Blocked(cx, cy))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through from <paramref name="start"/>,
    /// ending at the goal (or, when no route reaches it, at the reachable place nearest to it).
    /// Returns false only when no cell is free at all.
    /// </summary>
    public bool FindPath(Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        corners.Clear();
        start = ClampToWalkable(start);
        goal = ClampToWalkable(goal);
        if (LineOfSight(start, goal))
        {
            corners.Add(goal);
            return true;
        }
        var from = CellOf(start);
        var to = CellOf(goal);
        if (_blocked[from])
        {
            from = NearestFreeCell(start);
        }
        if (from < 0)
        {
            return false;
        }
        var reached = Search(from, to);
        var end = reached == to ? goal : Vector2.Clamp(CentreOf(reached), Walkable.Min, Walkable.Max);
        var length = 0;
        for (var n = reached; n != from; n = _parent[n])
        {
            _route[length++] = n;
        }
        _route[length++] = from;
        Array.Reverse(_route, 0, length);
        Pull(start, end, length, corners);
        return true;
    }

    private void Pull(Vector2 start, Vector2 end, int length, List<Vector2> corners)
    {
        var anchor = start;
        var k = 0;
        while (true)
        {
            if (LineOfSight(anchor, end) || k >= length - 1)
            {
                corners.Add(end);
                return;
            }
            var j = k + 1;
            while (j + 1 < length && LineOfSight(anchor, CentreOf(_route[j + 1])))
            {
                j++;
            }
            anchor = CentreOf(_route[j]);
            corners.Add(anchor);
            k = j;
        }
    }

    // A* from one free cell; returns the goal, or the closed cell nearest to it when unreachable.
    private int Search(int from, int to)
    {
        _search++;
        _heapCount = 0;
        var (tx, ty) = (to % Columns, to / Columns);
        var best = from;
        var bestH = Heuristic(from, tx, ty);
        _seen[from] = _search;
        _g[from] = 0f;
        _parent[from] = from;
        Push(from, bestH);
        while (_heapCount > 0)
        {
            var node = Pop();
            if (node == to)
            {
                return to;
            }
            _closed[node] = _search;
            var h = Heuristic(node, tx, ty);
            if (h < bestH)
            {
                best = node;
                bestH = h;
            }
            var x = node % Columns;
            var y = node / Columns;
            foreach (var (dx, dy, cost) in Steps)
            {
                var nx = x + dx;
                var ny = y + dy;
                if (Blocked(nx, ny) || (dx != 0 && dy != 0 && (Blocked(x + dx, y) || Blocked(x, y + dy))))
                {
                    continue;
                }
                var next = ny * Columns + nx;
                if (_closed[next] == _search)
                {
                    continue;
                }
                var g = _g[node] + cost;
                if (_seen[next] == _search && g >= _g[next])
                {
                    continue;
                }
                var fresh = _seen[next] != _search;
                _seen[next] = _search;
                _g[next] = g;
                _parent[next] = node;
                var f = g + Heuristic(next, tx, ty);
                if (fresh)
                {
                    Push(next, f);
                }
                else
                {
                    _f[next] = f;
                    SiftUp(_heapIndex[next]);
                }
            }
        }
        return best;
    }

    private float Heuristic(int cell, int tx, int ty)
    {
        var dx = Math.Abs(cell % Columns - tx);
        var dy = Math.Abs(cell / Columns - ty);
        return Math.Max(dx, dy) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dy);
    }

    private void Push(int node, float f)
    {
        _f[node] = f;
        _heap[_heapCount] = node;
        _heapIndex[node] = _heapCount;
        _heapCount++;
        SiftUp(_heapCount - 1);
    }

    private int Pop()
    {
        var top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapIndex[_heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    // Ties go to the lower cell index, so equal searches always give equal paths.
    private bool Before(int a, int b) => _f[a] < _f[b] || (_f[a] == _f[b] && a < b);

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Before(_heap[i], _heap[parent]))
            {
                return;
            }
            Swap(i, parent);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            var left = 2 * i + 1;
            if (left >= _heapCount)
            {
                return;
            }
            var child = left + 1 < _heapCount && Before(_heap[left + 1], _heap[left]) ? left + 1 : left;
            if (!Before(_heap[child], _heap[i]))
            {
                return;
            }
            Swap(i, child);
            i = child;
        }
    }

    private void Swap(int i, int j)
    {
        (_heap[i], _heap[j]) = (_heap[j], _heap[i]);
        _heapIndex[_heap[i]] = i;
        _heapIndex[_heap[j]] = j;
    }

    private int NearestFreeCell(Vector2 point)
    {
        var (px, py) = CellXY(point);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        var limit = Math.Max(Columns, Rows);
        for (var ring = 0; ring <= limit; ring++)
        {
            for (var y = py - ring; y <= py + ring; y++)
            {
                for (var x = px - ring; x <= px + ring; x++)
                {
                    var onRing = Math.Abs(x - px) == ring || Math.Abs(y - py) == ring;
                    if (!onRing || x < 0 || y < 0 || x >= Columns || y >= Rows || _blocked[y * Columns + x])
                    {
                        continue;
                    }
                    var distance = Vector2.DistanceSquared(CentreOf(y * Columns + x), point);
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = y * Columns + x;
                    }
                }
            }
            // A cell on the next ring can still be nearer than a corner of this one; stop one ring later.
            if (best >= 0 && ring > 0 && bestDistance <= (ring * CellSize) * (ring * CellSize))
            {
                return best;
            }
        }
        return best;
    }

    private void Block(ObstacleFootprint obstacle, float clearance)
    {
        var reach = obstacle.Reach(clearance);
        var (x0, y0) = CellXY(obstacle.Center - reach);
        var (x1, y1) = CellXY(obstacle.Center + reach);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * Columns + x;
                if (!_blocked[cell] && obstacle.Contains(CentreOf(cell), clearance))
                {
                    _blocked[cell] = true;
                    HasObstacles = true;
                }
            }
        }
    }

    private bool Blocked(int x, int y) => x < 0 || y < 0 || x >= Columns || y >= Rows || _blocked[y * Columns + x];

    private int CellOf(Vector2 point)
    {
        var (x, y) = CellXY(point);
        return y * Columns + x;
    }

    private (int X, int Y) CellXY(Vector2 point)
    {
        var local = (point - Area.Min) / CellSize;
        return (Math.Clamp((int)MathF.Floor(local.X), 0, Columns - 1), Math.Clamp((int)MathF.Floor(local.Y), 0, Rows - 1));
    }

    private Vector2 CentreOf(int cell) =>
        Area.Min + new Vector2((cell % Columns + 0.5f) * CellSize, (cell / Columns + 0.5f) * CellSize);
}
