using System.Numerics;
using Jov.Engine.Input;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Turns the frame's pointer into UI events: a press goes to the nearest active
/// <see cref="IPointerHandler"/> at or above the topmost graphic hit, which then receives the
/// drags and the release, and a click when the release is over it again. The nearest
/// <see cref="IDragHandler"/> there takes over once the pointer has moved past
/// <see cref="DragThreshold"/>; the wheel goes to the nearest <see cref="IScrollHandler"/> under
/// the pointer.
/// </summary>
public sealed class UiPointerProcessor : IInputProcessor
{
    private readonly UiRaycaster _raycaster;
    private readonly List<Graphic> _hits = new();
    private IPointerHandler? _pressed;
    private IDragHandler? _drag;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    /// <summary>A processor that finds its targets with <paramref name="raycaster"/>.</summary>
    public UiPointerProcessor(UiRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(raycaster);
        _raycaster = raycaster;
    }

    /// <summary>The handler holding the current press, or null.</summary>
    public IPointerHandler? Pressed => _pressed is not null && IsAlive(_pressed) ? _pressed : null;

    /// <summary>The handler being dragged, or null.</summary>
    public IDragHandler? Dragging => _dragging && _drag is not null && IsAlive(_drag) ? _drag : null;

    /// <summary>How far (in canvas units) the pointer must move from where it went down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <inheritdoc />
    public void ProcessPointer(PointerState pointer)
    {
        if (pointer.WentDown)
        {
            Down(pointer.Position);
        }
        else if (pointer.IsDown && (_pressed is not null || _drag is not null) && pointer.Position != _lastPosition)
        {
            Drag(pointer.Position);
        }
        // A press and release within one frame come together: handle the press first.
        if (pointer.WentUp)
        {
            Up(pointer.Position);
        }
        if (pointer.Scroll != 0f)
        {
            Scroll(pointer.Position, pointer.Scroll);
        }
    }

    /// <summary>Ends the current press and drag without a click (the event system went away).</summary>
    public void Cancel()
    {
        var e = new PointerEvent(_lastPosition, _pressPosition, Vector2.Zero);
        EndDrag(e);
        var handler = _pressed;
        _pressed = null;
        if (handler is not null && IsAlive(handler))
        {
            handler.OnPointerUp(e);
        }
    }

    /// <summary>The handler that would take a press at the position, or null.</summary>
    public IPointerHandler? HandlerAt(Vector2 renderPosition) => FindAt<IPointerHandler>(renderPosition);

    private T? FindAt<T>(Vector2 renderPosition) where T : class
    {
        _raycaster.Raycast(renderPosition, _hits);
        var top = _hits.Count > 0 ? _hits[0].Owner : null;
        _hits.Clear();
        for (var o = top; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && IsAlive(handler))
                {
                    return handler;
                }
            }
        }
        return null;
    }

    private void Down(Vector2 position)
    {
        Cancel();
        _pressPosition = position;
        _lastPosition = position;
        _pressed = HandlerAt(position);
        _drag = FindAt<IDragHandler>(position);
        _pressed?.OnPointerDown(new PointerEvent(position, position, Vector2.Zero));
    }

    private void Drag(Vector2 position)
    {
        var e = new PointerEvent(position, _pressPosition, position - _lastPosition);
        _lastPosition = position;
        if (!_dragging && _drag is not null && IsAlive(_drag)
            && Vector2.Distance(UiSpace.RenderToCanvas(position), UiSpace.RenderToCanvas(_pressPosition)) >= DragThreshold)
        {
            _dragging = true;
            if (_pressed is not null && !ReferenceEquals(_pressed, _drag))
            {
                var released = _pressed;
                _pressed = null;
                if (IsAlive(released))
                {
                    released.OnPointerUp(e);
                }
            }
            _drag.OnBeginDrag(e);
        }
        if (_pressed is not null && IsAlive(_pressed))
        {
            _pressed.OnDrag(e);
        }
        if (_dragging && _drag is not null && IsAlive(_drag))
        {
            _drag.OnDrag(e);
        }
    }

    private void Up(Vector2 position)
    {
        var e = new PointerEvent(position, _pressPosition, position - _lastPosition);
        _lastPosition = position;
        EndDrag(e);
        var handler = _pressed;
        _pressed = null;
        if (handler is null || !IsAlive(handler))
        {
            return;
        }
        handler.OnPointerUp(e);
        if (ReferenceEquals(HandlerAt(position), handler))
        {
            handler.OnPointerClick(e);
        }
    }

    private void EndDrag(PointerEvent e)
    {
        var drag = _drag;
        var wasDragging = _dragging;
        _drag = null;
        _dragging = false;
        if (wasDragging && drag is not null && IsAlive(drag))
        {
            drag.OnEndDrag(e);
        }
    }

    private void Scroll(Vector2 position, float amount) =>
        FindAt<IScrollHandler>(position)?.OnScroll(new PointerEvent(position, position, Vector2.Zero), amount);

    private static bool IsAlive(object handler) => handler switch
    {
        Behaviour b => b.IsActiveAndEnabled,
        Component c => !c.IsDestroyed && c.Owner.ActiveInHierarchy,
        _ => true,
    };
}
