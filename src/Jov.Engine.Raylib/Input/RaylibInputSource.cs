using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Jov.Engine.Input;
using Jov.Engine.Raylib.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Input;

/// <summary>
/// The mouse as the engine's pointer: the left button presses, the wheel scrolls (positive when
/// turned away from the player), and the position is mapped through the letterbox into canvas
/// pixels. Raylib polls events at the end of each drawn frame, so a frame reads what happened
/// during the previous one. Button edges are counted as the events arrive (see
/// <see cref="ButtonLatch"/>) where the hook is available. Keyboard text comes from raylib's
/// character queue, backspace and enter from its key queue, so a quick tap is never lost.
/// Needs an open window.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly Vector2 _canvasSize;
    private readonly StringBuilder _typed = new();
    private readonly ButtonLatch _left = new();
    private readonly bool _hooked;
    private readonly List<KeyboardKey> _keys = new();

    /// <summary>Creates the source for a canvas of the given size.</summary>
    public RaylibInputSource(Vector2 canvasSize)
    {
        _canvasSize = canvasSize;
        _hooked = GlfwMouseHook.TryInstall(_left);
    }

    /// <summary>True when button edges come from the event hook rather than raylib's per-frame state.</summary>
    public bool CountsEveryEdge => _hooked;

    /// <inheritdoc />
    public PointerState ReadPointer()
    {
        var box = Letterbox.Fit(new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()), _canvasSize);
        (bool Down, bool WentDown, bool WentUp) left = _hooked
            ? _left.Read()
            : ((bool)Rl.IsMouseButtonDown(MouseButton.Left), (bool)Rl.IsMouseButtonPressed(MouseButton.Left), (bool)Rl.IsMouseButtonReleased(MouseButton.Left));
        var (down, wentDown, wentUp) = left;
        return new PointerState(box.ToCanvas(Rl.GetMousePosition()), down, wentDown, wentUp, Rl.GetMouseWheelMove());
    }

    /// <inheritdoc />
    public TextInput ReadText()
    {
        // The queue must be drained every frame, or stale characters would arrive when a field gains focus.
        Span<char> units = stackalloc char[2];
        for (var codepoint = Rl.GetCharPressed(); codepoint > 0; codepoint = Rl.GetCharPressed())
        {
            if (Rune.IsValid(codepoint))
            {
                _typed.Append(units[..new Rune(codepoint).EncodeToUtf16(units)]);
            }
        }
        _keys.Clear();
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            _keys.Add((KeyboardKey)key);
        }
        var (backspaces, enter) = TextKeys.Count(CollectionsMarshal.AsSpan(_keys), Rl.IsKeyPressedRepeat(KeyboardKey.Backspace));
        if (_typed.Length == 0 && backspaces == 0 && !enter)
        {
            return TextInput.None;
        }
        var text = new TextInput(_typed.ToString(), backspaces, enter);
        _typed.Clear();
        return text;
    }
}
