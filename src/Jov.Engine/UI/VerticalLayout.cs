/*
 * Sizes a column of children and places them from the top edge down. Arrange calls Measure itself
 * to learn how much height is left over for alignment.
 */
using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>Stacks children top to bottom in sibling order, <see cref="Spacing"/> apart, each at its own size.</summary>
public sealed class VerticalLayout : LayoutGroup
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
            width = MathF.Max(width, s.X);
            height += s.Y;
        }
        // Gaps lie between children only: three children 10 high with spacing 5 need 40. Without
        // children no gap is subtracted.
        if (children.Count > 1)
        {
            height += Spacing * (children.Count - 1);
        }
        return new Vector2(width + Padding.Horizontal, height + Padding.Vertical);
    }

    private protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var inner = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var block = Measure(children, size).Y - Padding.Vertical;
        // Leftover height is shared out by the factor: inner height 100, block 40 and factor 0.5
        // start the column 30 below the top padding.
        var top = Padding.Top + (inner.Y - block) * AlignFromTop;
        foreach (var child in children)
        {
            var s = child.Size;
            Place(child, Padding.Left + (inner.X - s.X) * AlignX, top, s);
            top += s.Y + Spacing;
        }
    }
}
