using Raylib_cs;

namespace Jov.Engine.Raylib.Input;

/// <summary>
/// Backspace and enter from a frame's queue of pressed keys, which keeps a key pressed and released
/// within one frame (asking whether a key went down this frame would miss it).
/// </summary>
internal static class TextKeys
{
    /// <summary>Backspace presses (plus one for a held key's repeat) and whether enter was pressed.</summary>
    public static (int Backspaces, bool Enter) Count(ReadOnlySpan<KeyboardKey> pressed, bool backspaceRepeated)
    {
        var backspaces = backspaceRepeated ? 1 : 0;
        var enter = false;
        foreach (var key in pressed)
        {
            switch (key)
            {
                case KeyboardKey.Backspace:
                    backspaces++;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    enter = true;
                    break;
            }
        }
        return (backspaces, enter);
    }
}
