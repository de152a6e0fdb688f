namespace Jov.Engine.Input;

/// <summary>Handles the frame's pointer during the input phase, before any behaviour's frame hook (the UI event system).</summary>
public interface IInputProcessor
{
    /// <summary>Handles this frame's pointer.</summary>
    void ProcessPointer(PointerState pointer);
}
