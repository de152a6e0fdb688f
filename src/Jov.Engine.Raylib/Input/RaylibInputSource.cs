using System.Numerics;
using Jov.Engine.Input;
using Jov.Engine.Raylib.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Input;

/// <summary>
/// The mouse as the engine's pointer: the left button presses, the wheel scrolls (positive when
/// turned away from the player), and the position is mapped through the letterbox into canvas
/// pixels. Raylib polls events at the end of each drawn frame, so a frame reads what happened
/// during the previous one.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly Vector2 _canvasSize;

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
}
