using Jov.Engine.Routines;
using Jov.Engine.Timing;

namespace Jov.Engine.Navigation;

/// <summary>
/// A rebuild of a navigation surface started with <see cref="NavigationSurface.RebuildAsync"/>.
/// It completes in a later frame, before that frame's agents move; a routine can yield it to wait.
/// </summary>
public sealed class NavigationRebuild : IWaitInstruction
{
    private Action? _completed;

    internal NavigationRebuild(Action? completed) => _completed = completed;

    /// <summary>True once the new data is in use (or the surface was destroyed first, see <see cref="Applied"/>).</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the rebuild's data was put in use; false while pending and when its surface was destroyed first.</summary>
    public bool Applied { get; private set; }

    /// <inheritdoc />
    void IWaitInstruction.Begin(GameClock clock)
    {
    }

    /// <inheritdoc />
    bool IWaitInstruction.KeepWaiting(GameClock clock) => !IsDone;

    /// <summary>Marks the rebuild finished and hands back its callback (null when dropped).</summary>
    internal Action? Finish(bool applied)
    {
        IsDone = true;
        Applied = applied;
        var callback = applied ? _completed : null;
        _completed = null;
        return callback;
    }
}
