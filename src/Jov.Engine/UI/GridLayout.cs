using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Places children in rows of equal cells, left to right and then downward in sibling order, and
/// sizes every child to <see cref="CellSize"/>. The block of cells (as many columns as are used)
/// is placed by <see cref="LayoutGroup.ChildAlignment"/>; a short last row starts at the block's left.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columns;

    /// <summary>The size given to every child, in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gaps between columns (x) and rows (y), in canvas units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns; 0 fits as many as the padded width holds (at least one).</summary>
    public int Columns
    {
        get => _columns;
        set => _columns = Math.Max(0, value);
    }

    private protected override Vector2 Measure(List<RectTransform> children, Vector2 size)
    {
        var (columns, rows) = Count(children.Count, size.X);
        var used = Math.Min(columns, children.Count);
        return new Vector2(Extent(used, CellSize.X, Spacing.X) + Padding.Horizontal, Extent(rows, CellSize.Y, Spacing.Y) + Padding.Vertical);
    }

    private protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var (columns, rows) = Count(children.Count, size.X);
        var used = Math.Min(columns, children.Count);
        var inner = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var left = Padding.Left + (inner.X - Extent(used, CellSize.X, Spacing.X)) * AlignX;
        var top = Padding.Top + (inner.Y - Extent(rows, CellSize.Y, Spacing.Y)) * AlignFromTop;
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private (int Columns, int Rows) Count(int children, float width)
    {
        var step = CellSize.X + Spacing.X;
        var columns = _columns > 0 ? _columns
            : step <= 0f ? Math.Max(1, children)
            : (int)Math.Clamp(MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / step), 1f, int.MaxValue / 2f);
        var rows = children == 0 ? 0 : (children + columns - 1) / columns;
        return (columns, rows);
    }

    private static float Extent(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
