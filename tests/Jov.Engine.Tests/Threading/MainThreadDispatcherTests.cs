/*
 * Checks how work posted to the host's dispatcher reaches the frame thread. Each test posts
 * actions, which stay queued until host.Step() runs a frame and drains them, then reads a HookLog
 * or a queue to see what ran, where and in which order. Pending shows what is still waiting
 * between steps.
 */
using System.Collections.Concurrent;
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Threading;

public sealed class MainThreadDispatcherTests
{
    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_frame_thread_before_game_code()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        SceneObject.Create("O").AddComponent(new RecordingBehaviour("A", log));
        // Clears whatever adding the component logged, so the later text holds only what the frame
        // itself wrote.
        log.Take();
        var ranOn = -1;

        await Task.Run(() => host.Context.Dispatcher.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            log.Add("posted");
        }));

        Assert.Equal("", log.ToString());
        Assert.Equal(1, host.Context.Dispatcher.Pending);
        // Read after the await, because the test may resume on a different thread from the one it
        // began on; Step runs on this one.
        var frameThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal("posted A:FirstFrame A:Frame A:LateFrame", log.Take());
        Assert.Equal(frameThread, ranOn);
        Assert.Equal(0, host.Context.Dispatcher.Pending);
    }

    [Fact]
    public async Task Every_post_from_many_threads_runs_once_in_posting_order_per_thread()
    {
        using var host = new HeadlessHost();
        var ran = new ConcurrentQueue<(int Thread, int Index)>();

        await Task.WhenAll(Enumerable.Range(0, 8).Select(t => Task.Run(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                // The lambda runs after the loop has moved on and would share the single loop
                // variable, so each post captures its own copy.
                var index = i;
                host.Context.Dispatcher.Post(() => ran.Enqueue((t, index)));
            }
        })));
        host.Step();

        // Posts from different tasks may interleave, so only the order within a task is checked.
        // GroupBy keeps the queue's order inside each group, and comparing with 0 to 199 catches a
        // lost, repeated or swapped post alike. Thread here is the task's number, not a thread id.
        var byThread = ran.GroupBy(r => r.Thread).ToDictionary(g => g.Key, g => g.Select(r => r.Index).ToList());
        Assert.Equal(8, byThread.Count);
        Assert.All(byThread.Values, indices => Assert.Equal(Enumerable.Range(0, 200), indices));
    }

    [Fact]
    public void Work_posted_while_the_queue_drains_waits_for_the_next_frame()
    {
        using var host = new HeadlessHost();
        var dispatcher = host.Context.Dispatcher;
        var log = new HookLog();
        dispatcher.Post(() =>
        {
            log.Add("first@" + host.Context.Clock.FrameCount);
            // Posted from inside the drain of frame 1, so it must still be pending after that step
            // and log frame 2.
            dispatcher.Post(() => log.Add("second@" + host.Context.Clock.FrameCount));
        });

        host.Step();
        Assert.Equal("first@1", log.Take());
        Assert.Equal(1, dispatcher.Pending);

        host.Step();
        Assert.Equal("second@2", log.Take());
    }

    [Fact]
    public void Throwing_action_is_reported_and_the_others_still_run()
    {
        // With rethrowing off, the failure ends up in LogEntries instead of leaving Step, which
        // lets the test look at the actions queued after it.
        using var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var dispatcher = host.Context.Dispatcher;
        var log = new HookLog();
        dispatcher.Post(() => log.Add("a"));
        dispatcher.Post(() => throw new InvalidOperationException("posted work broke"));
        dispatcher.Post(() => log.Add("c"));

        host.Step();

        Assert.Equal("a c", log.Take());
        var entry = Assert.Single(host.LogEntries, e => e.Level == LogLevel.Exception);
        Assert.Equal("posted work broke", entry.Message);
        Assert.Equal(0, dispatcher.Pending);
    }

    [Fact]
    public void Posting_null_is_refused()
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentNullException>(() => host.Context.Dispatcher.Post(null!));
    }
}
