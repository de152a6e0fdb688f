using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Places the active children of its object in the frame, late, after the game has changed the
/// tree, and never while drawing. Each child is anchored to the top-left corner of this rect and
/// given an anchored position (its pivot kept); layouts of children are done first, so nested
/// lists size correctly, and a <see cref="ContentSizeFitter"/> on this object is applied before
/// the children are placed. Children keep their own scale, which layouts ignore (a pressed button
/// shrinks in place). <see cref="Rebuild"/> lays out at once for code that reads positions in the
/// same frame it changed the children.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();
    private long _laidOutFrame = -1;

    private protected LayoutGroup()
    {
    }

    /// <summary>Space kept free inside the rect's edges.</summary>
    public LayoutPadding Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller (or larger) than the padded rect.</summary>
    public LayoutAlignment ChildAlignment { get; set; } = LayoutAlignment.UpperLeft;

    /// <summary>The size the children needed at the last layout, padding included.</summary>
    public Vector2 PreferredSize { get; private set; }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        if (RectTransform is not { } rect)
        {
            return;
        }
        _laidOutFrame = Owner.World.Context.Clock.FrameCount;
        _children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is RectTransform child && child.Owner.ActiveSelf && !child.Owner.IsDestroyed)
            {
                _children.Add(child);
                child.Owner.GetComponent<LayoutGroup>()?.EnsureLaidOut();
            }
        }
        PreferredSize = Measure(_children, rect.Size);
        Owner.GetComponent<ContentSizeFitter>()?.Apply(rect, PreferredSize);
        Arrange(_children, rect.Size);
        _children.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame() => EnsureLaidOut();

    /// <summary>Lays out unless already done this frame.</summary>
    internal void EnsureLaidOut()
    {
        if (IsActiveAndEnabled && _laidOutFrame != Owner.World.Context.Clock.FrameCount)
        {
            Rebuild();
        }
    }

    /// <summary>The size the children need, padding included, given the rect's present size.</summary>
    private protected abstract Vector2 Measure(List<RectTransform> children, Vector2 size);

    /// <summary>Places every child inside a rect of the given size.</summary>
    private protected abstract void Arrange(List<RectTransform> children, Vector2 size);

    /// <summary>The horizontal share of free space before the block: 0 left, 0.5 centre, 1 right.</summary>
    private protected float AlignX => (int)ChildAlignment % 3 * 0.5f;

    /// <summary>The vertical share of free space above the block: 0 upper, 0.5 middle, 1 lower.</summary>
    private protected float AlignFromTop => (int)ChildAlignment / 3 * 0.5f;

    /// <summary>
    /// Puts a child's rect with its top-left corner <paramref name="x"/> right of and
    /// <paramref name="top"/> below this rect's top-left corner, at the given size.
    /// </summary>
    private protected static void Place(RectTransform child, float x, float top, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -(top + (1f - child.Pivot.Y) * size.Y));
    }
}
