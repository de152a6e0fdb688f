using System.Numerics;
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
/// during the previous one. Keyboard text comes from Raylib's character queue.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly Vector2 _canvasSize;
    private readonly StringBuilder _typed = new();

    /// <summary>Creates the source for a canvas of the given size.</summary>
    public RaylibInputSource(Vector2 canvasSize) => _canvasSize = canvasSize;

    /// <inheritdoc />
    public PointerState ReadPointer()
    {
        var box = Letterbox.Fit(new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()), _canvasSize);
        return new PointerState(
            box.ToCanvas(Rl.GetMousePosition()),
            Rl.IsMouseButtonDown(MouseButton.Left),
            Rl.IsMouseButtonPressed(MouseButton.Left),
            Rl.IsMouseButtonReleased(MouseButton.Left),
            Rl.GetMouseWheelMove());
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
        var backspaces = Rl.IsKeyPressed(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0;
        var enter = Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter);
        if (_typed.Length == 0 && backspaces == 0 && !enter)
        {
            return TextInput.None;
        }
        var text = new TextInput(_typed.ToString(), backspaces, enter);
        _typed.Clear();
        return text;
    }
}
