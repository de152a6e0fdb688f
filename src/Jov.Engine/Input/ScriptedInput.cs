using System.Numerics;

namespace Jov.Engine.Input;

/// <summary>Pointer input for tests: queue presses and releases, one change per frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<(Vector2 Position, bool Down)> _script = new();
    private Vector2 _position = new(-1, -1);
    private bool _down;

    /// <summary>Queues a press at the position (one frame) followed by a release (the next frame).</summary>
    public void Click(Vector2 position)
    {
        _script.Enqueue((position, true));
        _script.Enqueue((position, false));
    }

    /// <summary>Queues the pointer moving to a position with the given button state.</summary>
    public void Move(Vector2 position, bool down) => _script.Enqueue((position, down));

    /// <summary>True while queued input remains.</summary>
    public bool HasPending => _script.Count > 0;

    /// <inheritdoc />
    public PointerState ReadPointer()
    {
        var wasDown = _down;
        if (_script.TryDequeue(out var next))
        {
            _position = next.Position;
            _down = next.Down;
        }
        return new PointerState(_position, _down, _down && !wasDown, !_down && wasDown);
    }
}
