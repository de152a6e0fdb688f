using System.Numerics;
using Jov.Engine.Input;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Turns the frame's pointer into UI events: a press goes to the nearest active
/// <see cref="IPointerHandler"/> at or above the topmost graphic hit, which then receives the
/// drags and the release, and a click when the release is over it again.
/// </summary>
public sealed class UiPointerProcessor : IInputProcessor
{
    private readonly UiRaycaster _raycaster;
    private readonly List<Graphic> _hits = new();
    private IPointerHandler? _pressed;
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

    /// <inheritdoc />
    public void ProcessPointer(PointerState pointer)
    {
        if (pointer.WentDown)
        {
            Down(pointer.Position);
        }
        else if (pointer.IsDown && _pressed is not null && pointer.Position != _lastPosition)
        {
            Drag(pointer.Position);
        }
        // A press and release within one frame come together: handle the press first.
        if (pointer.WentUp)
        {
            Up(pointer.Position);
        }
    }

    /// <summary>Ends the current press without a click (the event system went away).</summary>
    public void Cancel()
    {
        var handler = _pressed;
        _pressed = null;
        if (handler is not null && IsAlive(handler))
        {
            handler.OnPointerUp(new PointerEvent(_lastPosition, _pressPosition, Vector2.Zero));
        }
    }

    /// <summary>The handler that would take a press at the position, or null.</summary>
    public IPointerHandler? HandlerAt(Vector2 renderPosition)
    {
        _raycaster.Raycast(renderPosition, _hits);
        var top = _hits.Count > 0 ? _hits[0].Owner : null;
        _hits.Clear();
        for (var o = top; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerHandler handler && IsAlive(handler))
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
        _pressed?.OnPointerDown(new PointerEvent(position, position, Vector2.Zero));
    }

    private void Drag(Vector2 position)
    {
        var delta = position - _lastPosition;
        _lastPosition = position;
        if (IsAlive(_pressed!))
        {
            _pressed!.OnDrag(new PointerEvent(position, _pressPosition, delta));
        }
    }

    private void Up(Vector2 position)
    {
        var handler = _pressed;
        _pressed = null;
        if (handler is null || !IsAlive(handler))
        {
            return;
        }
        var e = new PointerEvent(position, _pressPosition, position - _lastPosition);
        _lastPosition = position;
        handler.OnPointerUp(e);
        if (ReferenceEquals(HandlerAt(position), handler))
        {
            handler.OnPointerClick(e);
        }
    }

    private static bool IsAlive(IPointerHandler handler) => handler switch
    {
        Behaviour b => b.IsActiveAndEnabled,
        Component c => !c.IsDestroyed && c.Owner.ActiveInHierarchy,
        _ => true,
    };
}
