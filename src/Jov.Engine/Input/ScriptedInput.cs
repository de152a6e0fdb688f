using System.Numerics;

namespace Jov.Engine.Input;

/// <summary>
/// Pointer and keyboard input for tests: queue presses and releases, one change per frame, and
/// typed text, one queued entry per frame. The two queues advance independently.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<(Vector2 Position, bool Down, float Scroll)> _script = new();
    private readonly Queue<TextInput> _text = new();
    private Vector2 _position = new(-1, -1);
    private bool _down;

    /// <summary>Queues a press at the position (one frame) followed by a release (the next frame).</summary>
    public void Click(Vector2 position)
    {
        _script.Enqueue((position, true, 0f));
        _script.Enqueue((position, false, 0f));
    }

    /// <summary>Queues the pointer moving to a position with the given button state.</summary>
    public void Move(Vector2 position, bool down) => _script.Enqueue((position, down, 0f));

    /// <summary>Queues a frame with the pointer at the position, the button up, and the wheel turned by <paramref name="amount"/> notches.</summary>
    public void Scroll(Vector2 position, float amount) => _script.Enqueue((position, false, amount));

    /// <summary>Queues one frame in which the characters are typed.</summary>
    public void Type(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        _text.Enqueue(new TextInput(characters, 0, false));
    }

    /// <summary>Queues one frame in which backspace is pressed the given number of times.</summary>
    public void Backspace(int times = 1) => _text.Enqueue(new TextInput(string.Empty, times, false));

    /// <summary>Queues one frame in which enter is pressed.</summary>
    public void Enter() => _text.Enqueue(new TextInput(string.Empty, 0, true));

    /// <summary>True while queued pointer or keyboard input remains.</summary>
    public bool HasPending => _script.Count > 0 || _text.Count > 0;

    /// <inheritdoc />
    public PointerState ReadPointer()
    {
        var wasDown = _down;
        var scroll = 0f;
        if (_script.TryDequeue(out var next))
        {
            _position = next.Position;
            _down = next.Down;
            scroll = next.Scroll;
        }
        return new PointerState(_position, _down, _down && !wasDown, !_down && wasDown, scroll);
    }

    /// <inheritdoc />
    public TextInput ReadText() => _text.TryDequeue(out var next) ? next : TextInput.None;
}
