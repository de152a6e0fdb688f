using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>Places children side by side, left to right in sibling order, <see cref="Spacing"/> apart, each at its own size.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    /// <summary>Gap between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    private protected override Vector2 Measure(List<RectTransform> children, Vector2 size)
    {
        var width = 0f;
        var height = 0f;
        foreach (var child in children)
        {
            var s = child.Size;
            width += s.X;
            height = MathF.Max(height, s.Y);
        }
        if (children.Count > 1)
        {
            width += Spacing * (children.Count - 1);
        }
        return new Vector2(width + Padding.Horizontal, height + Padding.Vertical);
    }

    private protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var inner = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var block = Measure(children, size).X - Padding.Horizontal;
        var x = Padding.Left + (inner.X - block) * AlignX;
        foreach (var child in children)
        {
            var s = child.Size;
            Place(child, x, Padding.Top + (inner.Y - s.Y) * AlignFromTop, s);
            x += s.X + Spacing;
        }
    }
}
