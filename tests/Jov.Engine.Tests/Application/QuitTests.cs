/*
 * Checks how a requested quit ends a headless run. A request only marks the host; the frame runs
 * to its end, deferrals may hold the quit back for a limited time, and then behaviours are told
 * and the scene is destroyed. The tests read this order from a shared hook log, whose Take call
 * returns the entries so far and empties it.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Application;

public sealed class QuitTests
{
    [Fact]
    public void Quit_broadcasts_to_active_enabled_behaviours_then_ends_the_run_after_the_frame()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var a = SceneObject.Create("A").AddComponent(new RecordingBehaviour("A", log));
        // B is disabled and C sits on an inactive object, so neither may hear the quit, though
        // both must still be destroyed.
        SceneObject.Create("B").AddComponent(new RecordingBehaviour("B", log)).Enabled = false;
        var c = SceneObject.Create("C");
        c.AddComponent(new RecordingBehaviour("C", log));
        c.SetActive(false);
        // This frame uses up the start-up hooks, and their entries are thrown away so that the log
        // below holds only the quitting frame.
        host.Step();
        log.Take();
        a.On("Frame", () => host.Context.App.Quit());

        host.Step();

        Assert.True(host.Context.App.IsQuitRequested);
        Assert.True(host.HasQuit);
        // LateFrame still follows Frame although the quit was asked for inside Frame.
        Assert.Equal("A:Frame A:LateFrame A:Quit A:Disabled A:Destroyed B:Destroyed C:Destroyed", log.Take());
        Assert.Empty(host.Context.World.Roots);

        host.Step(5);
        host.RunFrame();
        // Stepping after the quit runs nothing, so the count stays at the two frames above.
        Assert.Equal(2, host.Context.Clock.FrameCount);
        Assert.Equal("", log.Take());
    }

    [Fact]
    public void Quit_requested_between_frames_lets_one_more_frame_run()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        SceneObject.Create("A").AddComponent(new RecordingBehaviour("A", log));
        log.Take();

        host.RequestQuit();
        Assert.False(host.HasQuit);
        host.Step();

        Assert.True(host.HasQuit);
        Assert.StartsWith("A:FirstFrame A:Frame A:LateFrame A:Quit", log.Take());
    }

    /// <summary>Frames last an eighth of a second; quit is asked for in frame 1; the deferral is busy for the row's number of frames after that.</summary>
    [Theory]
    [InlineData(5.0, 0, 1)]
    [InlineData(5.0, 3, 4)]
    [InlineData(0.5, int.MaxValue, 5)]
    [InlineData(0.0, int.MaxValue, 1)]
    [InlineData(1.0, 2, 3)]
    public void Deferral_keeps_frames_running_while_busy_and_at_most_the_grace_time(double graceSeconds, int busyFrames, long expectedLastFrame)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.125 });
        host.QuitGraceSeconds = graceSeconds;
        var clock = host.Context.Clock;
        var log = new HookLog();
        SceneObject.Create("A").AddComponent(new RecordingBehaviour("A", log));
        // With 3 busy frames the deferral holds while the count is below 4, so frame 4 is the
        // last. When it never ends, a grace of 0.5 seconds allows 0.5 / 0.125 = 4 more frames
        // after frame 1, which gives 5.
        host.AddQuitDeferral(() => clock.FrameCount < 1 + (long)Math.Min(busyFrames, 1_000_000));

        host.RequestQuit();
        host.Step(100);

        Assert.True(host.HasQuit);
        Assert.Equal(expectedLastFrame, clock.FrameCount);
        // Waiting must not repeat the broadcast: it comes once, however many frames were deferred.
        Assert.Single(log.Entries, e => e == "A:Quit");
    }

    [Fact]
    public void Pause_is_ignored_once_quit()
    {
        using var host = new HeadlessHost();
        host.RequestQuit();
        host.Step();

        host.SetPaused(true);

        Assert.False(host.IsPaused);
    }
}
