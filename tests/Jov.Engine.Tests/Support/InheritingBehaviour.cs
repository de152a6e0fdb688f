namespace Jov.Engine.Tests.Support;

/// <summary>Declares no hooks itself: every hook it gets is inherited from <see cref="RecordingBehaviour"/>.</summary>
public sealed class InheritingBehaviour(string label, HookLog log) : RecordingBehaviour(label, log);
