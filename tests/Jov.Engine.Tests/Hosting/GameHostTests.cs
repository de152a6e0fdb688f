/*
 * Pins down the host's contract: the order of phases in a frame, pausing, how seconds turn into
 * frames, the clock, the options, and what disposal leaves behind. Tests drive a headless host by
 * hand and read either its clock or a shared log of hook names. Creating a host makes its context
 * the current runtime, which SceneObject.Create depends on, so a host comes first in each test and
 * is disposed at its end.
 */
using Jov.Engine.Application;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Hosting;

public sealed class GameHostTests
{
    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        using var host = new HeadlessHost();
        var c = host.Context;
        var log = new HookLog();
        var keeper = SceneObject.Create("Keeper");
        // The keeper has to outlive the scene load below, otherwise its routine would be gone
        // before the routine phase.
        c.Scenes.MarkPersistent(keeper);

        IEnumerator<object?> EveryFrame()
        {
            while (true)
            {
                yield return null;
                log.Add("routine");
            }
        }

        keeper.AddComponent<RoutineOwner>().StartRoutine(EveryFrame());
        c.Scenes.Register(1, new SceneBuilder("One", _ =>
        {
            log.Add("load");
            // Quit is requested in the late hook, yet "draw" still comes before "A:Quit" in the
            // expected log: the frame is completed before the shutdown hooks run.
            SceneObject.Create("A").AddComponent(new RecordingBehaviour("A", log).On("LateFrame", c.App.Quit));
        }));
        c.Scenes.LoadScene(1);
        c.Dispatcher.Post(() => log.Add("dispatch"));
        c.Input.AddProcessor(new RecordingInputProcessor(log));
        c.RenderLayers.Add(new RecordingLayer("draw", 0, log));
        host.Renderer = new NullRenderer();

        host.Step();

        // The load comes first and the new behaviour is created and enabled within it, but its
        // first-frame hook waits until the posted action and the input have been handled.
        Assert.Equal(
            "load A:Create A:Enabled dispatch input A:FirstFrame A:Frame routine A:LateFrame draw A:Quit A:Disabled A:Destroyed",
            log.Take());
    }

    [Fact]
    public void Pause_reaches_only_active_enabled_behaviours_and_only_on_change()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        SceneObject.Create("A").AddComponent(new RecordingBehaviour("A", log));
        // The four objects cover the ways to be left out: B's behaviour is disabled, C is
        // deactivated after its behaviour was added, and D before.
        SceneObject.Create("B").AddComponent(new RecordingBehaviour("B", log)).Enabled = false;
        var c = SceneObject.Create("C");
        c.AddComponent(new RecordingBehaviour("C", log));
        c.SetActive(false);
        var d = SceneObject.Create("D");
        d.SetActive(false);
        d.AddComponent(new RecordingBehaviour("D", log));
        host.Step();
        // Drops the creation and first-frame entries so that only pause hooks remain to be
        // compared.
        log.Take();

        host.SetPaused(true);
        Assert.True(host.IsPaused);
        Assert.Equal("A:Pause", log.Take());

        // Pausing an already paused host is no change, so no hook may fire.
        host.SetPaused(true);
        Assert.Equal("", log.Take());

        host.SetPaused(false);
        Assert.False(host.IsPaused);
        Assert.Equal("A:Resume", log.Take());
    }

    /// <summary>
    /// A partial frame is rounded up: 0.3 / 0.125 = 2.4 runs three frames. The 1/60 and 0.1 rows
    /// have inexact deltas and guard against an extra frame from rounding error, and zero seconds
    /// runs none.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 1.0, 60)]
    [InlineData(0.125, 1.0, 8)]
    [InlineData(0.125, 0.3, 3)]
    [InlineData(0.1, 1.0, 10)]
    [InlineData(0.125, 0.0, 0)]
    public void Run_seconds_steps_whole_frames_of_the_fixed_delta(double frameDelta, double seconds, long expectedFrames)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = frameDelta });

        host.RunSeconds(seconds);

        Assert.Equal(expectedFrames, host.Context.Clock.FrameCount);
        Assert.Equal(expectedFrames * frameDelta, host.Context.Clock.RealtimeSinceStartup, 1e-9);
    }

    [Fact]
    public void Virtual_clock_respects_the_time_scale()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.125 });
        host.Context.Clock.TimeScale = 0.5f;

        // Eight frames of 0.125 s make one real second, and a scale of 0.5 makes half a second of
        // game time with a delta of 0.0625.
        host.Step(8);

        Assert.Equal(0.5, host.Context.Clock.Time, 1e-9);
        Assert.Equal(1.0, host.Context.Clock.RealtimeSinceStartup, 1e-9);
        Assert.Equal(0.0625f, host.Context.Clock.DeltaTime);
        Assert.Equal(0.125f, host.Context.Clock.UnscaledDeltaTime);
    }

    [Fact]
    public void Run_until_stops_when_the_condition_holds_or_the_budget_is_spent()
    {
        using var host = new HeadlessHost();
        var clock = host.Context.Clock;

        Assert.True(host.RunUntil(() => clock.FrameCount == 5));
        Assert.Equal(5, clock.FrameCount);
        // A condition that already holds is noticed before any frame runs, so the count stays at
        // 5.
        Assert.True(host.RunUntil(() => true));
        Assert.Equal(5, clock.FrameCount);
        // The spent budget is reported as false after exactly ten more frames, 5 + 10 = 15.
        Assert.False(host.RunUntil(() => false, maxFrames: 10));
        Assert.Equal(15, clock.FrameCount);
    }

    [Fact]
    public void Host_reports_its_options()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Version = "2.3.4", Platform = RuntimePlatform.Android });

        Assert.Equal("2.3.4", host.Context.App.Version);
        Assert.Equal(RuntimePlatform.Android, host.Context.App.Platform);
        Assert.True(host.Context.App.IsMobilePlatform);
        // The static entry point refers to this host's context without any further call.
        Assert.Same(host.Context, Runtime.Current);
    }

    [Fact]
    public void Dispose_detaches_the_engine_and_deletes_only_its_own_folder()
    {
        using var given = new TempFolder();
        string owned;
        using (var host = new HeadlessHost())
        {
            // Without a DataPath the host makes a folder of its own. The path is copied out
            // because it is checked after the host is gone.
            owned = host.Context.App.PersistentDataPath;
            Assert.True(Directory.Exists(owned));
        }
        Assert.False(Directory.Exists(owned));
        Assert.False(Runtime.IsRunning);
        // With no engine running there is no scene to hold the object, so creation must fail
        // loudly.
        Assert.Throws<InvalidOperationException>(() => SceneObject.Create("orphan"));

        // A folder passed in belongs to the caller. The file found after disposal shows both that
        // the folder was kept and that the preference was written by then without an explicit
        // save.
        using (var host = new HeadlessHost(new HeadlessOptions { DataPath = given.Path }))
        {
            host.Context.Preferences.SetInt("x", 1);
        }
        Assert.True(File.Exists(given.File("preferences.json")));
    }

    [Fact]
    public void Disposing_an_older_host_leaves_the_newer_one_current()
    {
        var older = new HeadlessHost();
        using var newer = new HeadlessHost();

        // The older host is disposed out of order on purpose: it may clear the current runtime
        // only while that is still its own context.
        older.Dispose();

        Assert.Same(newer.Context, Runtime.Current);
    }
}
