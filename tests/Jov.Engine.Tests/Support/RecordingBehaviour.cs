using Jov.Engine.Scenes;

namespace Jov.Engine.Tests.Support;

/// <summary>
/// Writes "Label:Hook" to a <see cref="HookLog"/> for every lifecycle call, then runs the action
/// registered for that hook (to throw, create objects or change state at a precise moment).
/// Hook names: Create, Enabled, FirstFrame, Frame, LateFrame, Disabled, Destroyed, Pause, Resume, Quit.
/// </summary>
public class RecordingBehaviour : Behaviour
{
    private readonly Dictionary<string, Action> _actions = new();

    public RecordingBehaviour(string label, HookLog log)
    {
        Label = label;
        Log = log;
    }

    public string Label { get; }

    public HookLog Log { get; }

    /// <summary>Runs the action each time the hook is called (after it is recorded).</summary>
    public RecordingBehaviour On(string hook, Action action)
    {
        _actions[hook] = action;
        return this;
    }

    protected internal override void OnCreate() => Record("Create");

    protected internal override void OnEnabled() => Record("Enabled");

    protected internal override void OnFirstFrame() => Record("FirstFrame");

    protected internal override void OnFrame() => Record("Frame");

    protected internal override void OnLateFrame() => Record("LateFrame");

    protected internal override void OnDisabled() => Record("Disabled");

    protected internal override void OnDestroyed() => Record("Destroyed");

    protected internal override void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Resume");

    protected internal override void OnApplicationQuit() => Record("Quit");

    private void Record(string hook)
    {
        Log.Add($"{Label}:{hook}");
        if (_actions.TryGetValue(hook, out var action))
        {
            action();
        }
    }
}
