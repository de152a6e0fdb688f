using Jov.Engine.Input;

namespace Jov.Engine.Tests.Support;

/// <summary>Writes "input" each time the host hands it the frame's pointer.</summary>
public sealed class RecordingInputProcessor(HookLog log) : IInputProcessor
{
    public void ProcessPointer(PointerState pointer) => log.Add("input");
}
