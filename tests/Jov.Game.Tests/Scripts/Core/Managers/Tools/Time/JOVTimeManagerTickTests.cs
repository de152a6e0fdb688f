/*
 * Checks the one-second tick of JOVTimeManager: when the first one comes, whether the clock keeps
 * up with real time, and how often the tick stores the last check time. The timing tests read the
 * events TimeRig recorded. The storing tests sign in, which brings up the OfflineTimeManager, and
 * add their own OnSecondTick listener to compare the clock with the stored value at each tick.
 */
using System.Globalization;
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Time;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

public sealed class JOVTimeManagerTickTests
{
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The first wait is shortened by the time the fetch took: 0.2 s of fetching leaves 0.8 s, and
    /// 1.3 s leaves nothing, so the tick comes in the frame of the reply. Either way it adds a
    /// whole second to the fetched time, giving 10:20:31.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0.8)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.95, 0.05)]
    [InlineData(1.3, 0.0)]
    public void The_first_tick_comes_one_second_after_the_request_was_sent_or_at_once(double fetchSeconds, double firstTickAfterReply)
    {
        const double frame = 0.05;
        var gate = new ReplyGate();
        using var rig = new TimeRig(JOVURLType.TimeApi, _ => TimeReplies.TimeApi("2024-06-05T10:20:30").After(gate), frameDelta: frame).StartCore();

        var time = rig.CreateTime();
        // The reply arrives in the single step after the gate opens, so one frame is held back
        // here: 0.2 s at 0.05 s per frame is 4 - 1 = 3 steps.
        rig.Step((int)Math.Round(fetchSeconds / frame) - 1);
        gate.Open();
        rig.Step();

        Assert.NotNull(rig.ReadyAt);
        Assert.InRange(time.RequestTime, fetchSeconds - 1e-4, fetchSeconds + 1e-4);
        // Long enough for three ticks in the slowest case, at 0.8, 1.8 and 2.8 seconds after the
        // reply.
        rig.Run(3.2);
        var ticks = rig.Of(JOVEventName.OnSecondTick).ToList();
        Assert.InRange(ticks[0].At - rig.ReadyAt!.Value, firstTickAfterReply - 1e-6, firstTickAfterReply + 1e-6);
        Assert.Equal(
            new[] { At("2024-06-05 10:20:31"), At("2024-06-05 10:20:32"), At("2024-06-05 10:20:33") },
            ticks.Take(3).Select(t => t.Clock));
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 1.0 - 1e-6, 1.0 + 1e-6));
    }

    // Each tick used to wait a full second from the frame that saw the last one, so the clock fell a
    // part of a frame behind per second: minutes per hour at uneven frame times.
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.7)]
    [InlineData(1.6)]
    public void The_clock_keeps_up_with_real_time_over_hours_of_play(double frameDelta)
    {
        using var rig = new TimeRig(JOVURLType.None, frameDelta: frameDelta, deviceStart: At("2024-06-05 08:00:00")).StartCore();
        var time = rig.CreateTime();
        var start = time.GetCurrentDateTime();
        var startedAt = rig.Now;

        rig.Run(3 * 3600);

        var elapsed = rig.Now - startedAt;
        var behind = elapsed - (time.GetCurrentDateTime() - start).TotalSeconds;
        // The clock shows whole seconds since the fetch, so it may lag by up to one, but the lag
        // must not grow over the three hours.
        Assert.InRange(behind, -1e-3, 1.0);
        var whole = (int)Math.Floor(elapsed + 1e-3);
        // With frames of 1.6 s there are fewer frames than seconds, so some frames have to raise
        // two ticks to reach this count. The small addition keeps rounding from losing a second
        // that has just been completed.
        Assert.InRange(rig.Of(JOVEventName.OnSecondTick).Count(), whole - 1, whole);
    }

    [Fact]
    public void Every_sixtieth_tick_after_a_fetch_stores_the_last_check_time()
    {
        using var rig = new TimeRig(JOVURLType.None, deviceStart: At("2024-06-05 08:00:00")).SignIn();
        var offline = JOVManager.Instance!.OfflineTimeManager!;
        var stored = new List<(int Tick, DateTime Clock, DateTime Stored)>();
        var tick = 0;
        // Added before the first tick, so the local number matches the manager's own count and
        // index 59 holds tick 60.
        JOVManager.Instance.EventManager!.AddListener(JOVEventName.OnSecondTick, _ =>
            stored.Add((++tick, rig.Time!.GetCurrentDateTime(), offline.Data.LastCheckData)));
        var atStart = offline.Data.LastCheckData;

        rig.Run(121.5);

        Assert.True(stored.Count >= 121);
        Assert.All(stored.Where(s => s.Tick < 60), s => Assert.Equal(atStart, s.Stored));
        // Clock and stored value already agree inside the event, so the value is written before
        // this listener hears the 60th tick.
        Assert.Equal(stored[59].Clock, stored[59].Stored);
        Assert.All(stored.Where(s => s.Tick is > 60 and < 120), s => Assert.Equal(stored[59].Clock, s.Stored));
        Assert.Equal(stored[119].Clock, stored[119].Stored);
    }

    [Fact]
    public void The_sixty_tick_count_starts_again_with_the_resume_fetch()
    {
        using var rig = new TimeRig(JOVURLType.None, deviceStart: At("2024-06-05 08:00:00")).SignIn();
        var offline = JOVManager.Instance!.OfflineTimeManager!;
        var ticks = 0;
        JOVManager.Instance.EventManager!.AddListener(JOVEventName.OnSecondTick, _ => ticks++);
        // Stops partway through a count of sixty, so a count carried across the pause would show.
        Assert.True(rig.RunUntil(() => ticks == 45, 60 * 60));

        rig.Host.SetPaused(true);
        rig.Run(2);
        rig.Host.SetPaused(false);
        rig.Step();
        // Taken after the resume, so a value written by the resume itself is part of the baseline.
        var measured = offline.Data.LastCheckData;
        var stored = new List<(DateTime Clock, DateTime Stored)>();
        // This second listener hears only ticks after the resume, so index 59 is the 60th tick of
        // the new count.
        JOVManager.Instance.EventManager.AddListener(JOVEventName.OnSecondTick, _ =>
            stored.Add((rig.Time!.GetCurrentDateTime(), offline.Data.LastCheckData)));

        rig.Run(61.5);

        // Had the count carried on, the 15th tick after the resume would have been the 60th.
        Assert.True(stored.Count >= 60);
        Assert.All(stored.Take(59), s => Assert.Equal(measured, s.Stored));
        Assert.Equal(stored[59].Clock, stored[59].Stored);
    }
}
