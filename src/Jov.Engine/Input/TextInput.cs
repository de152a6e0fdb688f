namespace Jov.Engine.Input;

/// <summary>
/// Keyboard text typed during one frame: the characters, how many times backspace was pressed
/// (key repeat included) and whether enter was pressed. A focused input field applies the
/// backspaces first, then the characters, then the enter.
/// </summary>
public readonly record struct TextInput(string Characters, int Backspaces, bool Enter)
{
    /// <summary>Nothing typed.</summary>
    public static readonly TextInput None = new(string.Empty, 0, false);

    /// <summary>True when nothing was typed this frame.</summary>
    public bool IsEmpty => Characters.Length == 0 && Backspaces == 0 && !Enter;
}
