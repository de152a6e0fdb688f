namespace Jov.Engine.Input;

/// <summary>Where the host reads the pointer from once per frame (the window, or a test script).</summary>
public interface IInputSource
{
    /// <summary>The pointer state for the frame about to run.</summary>
    PointerState ReadPointer();
}
