/*
 * Checks how the engine log hands entries to its Written listeners, with a fresh log in each test
 * and lists that the listeners fill. Entries are delivered as they are written, with no host or
 * frame step in between.
 */
using Jov.Engine.Diagnostics;

namespace Jov.Engine.Tests.Diagnostics;

public sealed class EngineLogTests
{
    [Fact]
    public void Entries_written_before_any_listener_reach_every_listener()
    {
        var log = new EngineLog();
        log.Error("written while starting");
        var first = new List<string>();
        var second = new List<string>();

        log.Written += e => first.Add(e.Message);
        log.Info("after the first listener");
        // Subscribing replays only what was written while nobody listened, so this late listener
        // gets the startup entry but not the one after the first listener.
        log.Written += e => second.Add(e.Message);
        log.Warning("after both");

        Assert.Equal(new[] { "written while starting", "after the first listener", "after both" }, first);
        Assert.Equal(new[] { "written while starting", "after both" }, second);
    }

    [Fact]
    public void Removed_listener_hears_nothing_more()
    {
        var log = new EngineLog();
        var heard = new List<LogLevel>();
        void Listener(LogEntry e) => heard.Add(e.Level);

        log.Written += Listener;
        log.Exception(new InvalidOperationException("x"));
        log.Written -= Listener;
        log.Info("unheard");

        Assert.Equal(new[] { LogLevel.Exception }, heard);
    }
}
