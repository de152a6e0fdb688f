/*
 * Checks where frame systems run within a frame and what happens when one of them throws. The
 * first test logs a behaviour's hooks, a routine and a tween into one shared log and compares the
 * order frame by frame; the second registers two small delegate systems and counts their ticks.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.Tweening;

namespace Jov.Engine.Tests.Hosting;

public sealed class FrameSystemsTests
{
    [Fact]
    public void Systems_run_after_routines_and_before_late_hooks_and_a_tween_started_in_a_frame_hook_steps_that_frame()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.125 });
        var log = new HookLog();
        var value = 0f;
        var driver = SceneObject.Create("Driver").AddComponent(new RecordingBehaviour("D", log));
        driver.On("Frame", () =>
        {
            // The first Step only sets the scene up, so the tween is created once, during the
            // second.
            if (host.Context.Clock.FrameCount == 2)
            {
                Tweens.To(() => value, v => { value = v; log.Add($"tween:{v}"); }, 8f, 1f).SetEase(Ease.Linear);
            }
        });

        IEnumerator<object?> EveryFrame()
        {
            while (true)
            {
                // Yielding before logging ties each entry to the routine being resumed in a frame,
                // not to it being started.
                yield return null;
                log.Add("routine");
            }
        }

        host.Step();
        driver.StartRoutine(EveryFrame());
        // Taking the log empties it, so the entries from setup stay out of the comparison below.
        log.Take();

        host.Step();
        // The tween's first step writes the start value 0 in the frame that created it; the next
        // one adds 0.125 of 8, which is 1.
        Assert.Equal("D:Frame routine tween:0 D:LateFrame", log.Take());
        host.Step();
        Assert.Equal("D:Frame routine tween:1 D:LateFrame", log.Take());
    }

    [Fact]
    public void A_throwing_system_is_reported_and_the_others_still_run()
    {
        // With rethrowing off, the host logs the exception and carries on, where it would
        // otherwise end the test.
        using var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var ticks = 0;
        // The broken system is added first, so the counter shows that a later one still runs after
        // the throw.
        host.Context.Systems.Add(new DelegateSystem(() => throw new InvalidOperationException("broken system")));
        host.Context.Systems.Add(new DelegateSystem(() => ticks++));

        host.Step(3);

        Assert.Equal(3, ticks);
        Assert.Equal(3, host.LogEntries.Count(e => e.Exception?.Message == "broken system"));
    }

    private sealed class DelegateSystem(Action tick) : IFrameSystem
    {
        public void Tick() => tick();
    }
}
