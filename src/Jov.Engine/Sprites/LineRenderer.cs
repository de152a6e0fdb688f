using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Sprites;

/// <summary>
/// Draws a polyline through world-space points (the object's transform does not move them), for
/// bolts and beams. <see cref="PositionCount"/> sets how many points are used; points added by
/// growing the count start at the origin.
/// </summary>
public sealed class LineRenderer : Renderer2D
{
    private readonly List<Vector3> _points = new();

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The line's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Number of points; growing it appends points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _points.Count)
            {
                _points.RemoveRange(value, _points.Count - value);
            }
            while (_points.Count < value)
            {
                _points.Add(Vector3.Zero);
            }
        }
    }

    /// <summary>Sets one point (world space).</summary>
    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    /// <summary>One point (world space).</summary>
    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Replaces all points (world space).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        foreach (var p in positions)
        {
            _points.Add(p);
        }
    }

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, Camera2D camera)
    {
        var thickness = camera.WorldToPixels(Width);
        if (_points.Count < 2 || thickness <= 0f || Color.A <= 0f)
        {
            return;
        }
        var previous = camera.WorldToScreenPoint(_points[0]);
        for (var i = 1; i < _points.Count; i++)
        {
            var next = camera.WorldToScreenPoint(_points[i]);
            renderer.DrawLine(previous, next, thickness, Color);
            previous = next;
        }
    }
}
