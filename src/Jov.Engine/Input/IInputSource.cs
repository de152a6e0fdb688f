namespace Jov.Engine.Input;

/// <summary>Where the host reads the pointer from once per frame (the window, or a test script).</summary>
public interface IInputSource
{
    /// <summary>The pointer state for the frame about to run.</summary>
    PointerState ReadPointer();

    /// <summary>The keyboard text typed for the frame about to run; a source without a keyboard types nothing.</summary>
    TextInput ReadText() => TextInput.None;
}
