using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Scrolls a <see cref="Content"/> rect inside a <see cref="Viewport"/> by dragging or with the
/// wheel, clamped so the content never leaves a gap at either end; content smaller than the
/// viewport sits at the end its pivot names (a pivot at the top keeps a short list at the top).
/// Scrolling moves the content's anchored position, so with the content anchored and pivoted at the
/// viewport's top the vertical anchored position is the offset scrolled down from the top. Give
/// the viewport a <see cref="RectMask"/> to clip the content and a graphic so drags on empty space
/// hit it. After a drag the content glides on and slows down (<see cref="Inertia"/>). Motion runs on
/// unscaled time, so lists scroll while the game is paused. Disabling the view stops all motion.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _previous;

    /// <summary>The rect that moves; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; null uses the scroll view's own rect.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one wheel notch scrolls, in the content's parent units.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>The content's speed in its parent's units per second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The scroll position on both axes, each from 0 to 1 (see the per-axis properties).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 with the content's left edge at the viewport's left, 1 with its right edge at the viewport's right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with its top at the viewport's top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Stops any gliding and shows the top of the content.</summary>
    public void ScrollToTop()
    {
        StopMovement();
        VerticalNormalizedPosition = 1f;
        Clamp();
        _previous = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        Velocity = Vector2.Zero;
        _previous = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame()
    {
        if (Content is not { } content)
        {
            return;
        }
        // The content's size must be this frame's before it is clamped.
        content.Owner.GetComponent<LayoutGroup>()?.EnsureLaidOut();
        var dt = Owner.World.Context.Clock.UnscaledDeltaTime;
        if (!IsDragging)
        {
            if (Inertia && Velocity != Vector2.Zero && dt > 0f)
            {
                var v = Velocity * MathF.Pow(DecelerationRate, dt);
                v = new Vector2(MathF.Abs(v.X) < 1f ? 0f : v.X, MathF.Abs(v.Y) < 1f ? 0f : v.Y);
                Velocity = v;
                content.AnchoredPosition += Mask(v * dt);
            }
            else if (!Inertia)
            {
                Velocity = Vector2.Zero;
            }
        }
        var offset = Clamp();
        if (!IsDragging && offset != Vector2.Zero)
        {
            // Gliding into an end stops there.
            Velocity = new Vector2(offset.X != 0f ? 0f : Velocity.X, offset.Y != 0f ? 0f : Velocity.Y);
        }
        if (IsDragging && dt > 0f)
        {
            var measured = (content.AnchoredPosition - _previous) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }
        _previous = content.AnchoredPosition;
    }

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (Content is null)
        {
            return;
        }
        IsDragging = true;
        Velocity = Vector2.Zero;
        // From where the press was, so the content stays under the finger (it catches up the threshold at once).
        _dragStartPointer = UiSpace.RenderToCanvas(e.PressPosition);
        _dragStartContent = Content.AnchoredPosition;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (!IsDragging || Content is not { } content)
        {
            return;
        }
        content.AnchoredPosition = _dragStartContent + Mask(ToContentParent(e.CanvasPosition - _dragStartPointer));
        Clamp();
    }

    void IDragHandler.OnEndDrag(PointerEvent e) => IsDragging = false;

    void IScrollHandler.OnScroll(PointerEvent e, float amount)
    {
        if (Content is not { } content || IsDragging)
        {
            return;
        }
        StopMovement();
        var step = amount * ScrollSensitivity;
        // Turning the wheel away from the player moves toward the top (or the start, sideways).
        var delta = Vertical ? new Vector2(0f, -step) : Horizontal ? new Vector2(step, 0f) : Vector2.Zero;
        content.AnchoredPosition += delta;
        Clamp();
        _previous = content.AnchoredPosition;
    }

    private RectTransform? View => Viewport ?? RectTransform;

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    // Moves the content back inside its limits; returns the move in the content's parent units.
    private Vector2 Clamp()
    {
        if (Content is not { } content || View is not { } view)
        {
            return Vector2.Zero;
        }
        var c = content.WorldRect;
        var v = view.WorldRect;
        var world = new Vector2(
            Horizontal ? Offset(c.X, c.Width, v.X, v.Width, content.Pivot.X) : 0f,
            Vertical ? Offset(c.Y, c.Height, v.Y, v.Height, content.Pivot.Y) : 0f);
        if (world == Vector2.Zero)
        {
            return Vector2.Zero;
        }
        var local = ToContentParent(world);
        content.AnchoredPosition += local;
        return local;
    }

    private static float Offset(float contentMin, float contentSize, float viewMin, float viewSize, float pivot)
    {
        var target = contentSize <= viewSize
            ? viewMin + (viewSize - contentSize) * pivot
            : Math.Clamp(contentMin, viewMin + viewSize - contentSize, viewMin);
        var offset = target - contentMin;
        return MathF.Abs(offset) < 1e-3f ? 0f : offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is not { } content || View is not { } view)
        {
            return 0f;
        }
        var (cMin, cSize, vMin, vSize) = Axis(content.WorldRect, view.WorldRect, axis);
        var hidden = cSize - vSize;
        if (hidden <= 0f)
        {
            return vMin > cMin + 0.01f ? 1f : 0f;
        }
        return Math.Clamp((vMin - cMin) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || View is not { } view)
        {
            return;
        }
        var (cMin, cSize, vMin, vSize) = Axis(content.WorldRect, view.WorldRect, axis);
        var hidden = cSize - vSize;
        if (hidden <= 0f)
        {
            return;
        }
        var move = vMin - Math.Clamp(value, 0f, 1f) * hidden - cMin;
        content.AnchoredPosition += ToContentParent(axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move));
    }

    private static (float ContentMin, float ContentSize, float ViewMin, float ViewSize) Axis(RectF content, RectF view, int axis) =>
        axis == 0 ? (content.X, content.Width, view.X, view.Width) : (content.Y, content.Height, view.Y, view.Height);

    // Canvas offsets become offsets in the content's parent space (which may be scaled).
    private Vector2 ToContentParent(Vector2 canvasOffset)
    {
        if (Content?.Parent is not { } parent || !Matrix3x2.Invert(parent.LocalToWorld(), out var inverse))
        {
            return canvasOffset;
        }
        return Vector2.TransformNormal(canvasOffset, inverse);
    }
}
