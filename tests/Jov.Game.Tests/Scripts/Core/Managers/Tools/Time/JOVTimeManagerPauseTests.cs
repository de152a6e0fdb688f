/*
 * Checks what JOVTimeManager does when the application is paused and resumed. A pause stops ticks
 * and clock, and a resume fetches the time again. That fetch opens a window of thirty scaled
 * seconds in which further pauses and resumes are ignored. The tests start from Ready, which
 * returns a rig whose first fetch is done, and judge the result by tick events and the number of
 * requests.
 */
using System.Globalization;
using Jov.Engine;
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Time;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

public sealed class JOVTimeManagerPauseTests
{
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Passes the request number, counted from 1, to the reply function: 1 is the start fetch and 2
    /// the first resume. The caller owns the returned rig and disposes it.
    /// </summary>
    private static TimeRig Ready(Func<int, ServerReply> replyForRequest)
    {
        var served = 0;
        var rig = new TimeRig(JOVURLType.TimeApi, _ => replyForRequest(++served)).StartCore();
        rig.CreateTime();
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 120));
        return rig;
    }

    private static int Ticks(TimeRig rig) => rig.Of(JOVEventName.OnSecondTick).Count();

    [Fact]
    public void Going_to_the_background_stops_the_clock_and_coming_back_fetches_again()
    {
        using var rig = Ready(n => TimeReplies.TimeApi(n == 1 ? "2024-06-05T10:00:00" : "2024-06-05T10:05:00"));
        rig.Run(3.5);
        var before = rig.Time!.GetCurrentDateTime();

        rig.Host.SetPaused(true);
        // Counted after the pause began, so ticks from the 3.5 seconds before it do not matter.
        var ticks = Ticks(rig);
        rig.Run(60);
        Assert.Equal(ticks, Ticks(rig));
        Assert.Equal(before, rig.Time.GetCurrentDateTime());

        rig.Host.SetPaused(false);
        rig.Step(2);
        Assert.Equal(2, rig.Requests.Count);
        Assert.Equal(At("2024-06-05 10:05:00"), rig.Time.GetCurrentDateTime());
        rig.Run(2.5);
        // The first tick comes one second after the resume request was sent, so 2.5 more seconds
        // hold two ticks.
        Assert.Equal(At("2024-06-05 10:05:02"), rig.Time.GetCurrentDateTime());
    }

    /// <summary>
    /// What counts is real seconds times time scale: 50 at half speed are 25 and still inside, 61
    /// are 30.5 and outside, and at scale 0 the window does not move.
    /// </summary>
    public static TheoryData<string, float, double, bool> Window => new()
    {
        // what, time scale after the resume, real seconds before pausing again, pause honoured
        { "inside the window", 1f, 10, false },
        { "just inside", 1f, 29.5, false },
        { "after the window", 1f, 31, true },
        { "window frozen by time scale 0", 0f, 120, false },
        { "half speed", 0.5f, 50, false },
        { "half speed, past", 0.5f, 61, true },
    };

    [Theory]
    [MemberData(nameof(Window))]
    public void For_thirty_scaled_seconds_after_a_resume_fetch_pause_and_resume_are_ignored(string _, float timeScale, double wait, bool honoured)
    {
        using var rig = Ready(__ => TimeReplies.TimeApi("2024-06-05T10:00:00"));
        rig.Host.SetPaused(true);
        rig.Run(1);
        rig.Host.SetPaused(false);
        rig.Step(2);
        Runtime.Time.TimeScale = timeScale;
        rig.Run(wait);

        rig.Host.SetPaused(true);
        var ticks = Ticks(rig);
        rig.Run(5);

        // An unchanged count means the pause took effect. The ignored cases need ticks to go on,
        // even at time scale 0, so ticks follow real time.
        Assert.Equal(honoured, Ticks(rig) == ticks);
        Assert.Equal(2, rig.Requests.Count);
    }

    [Fact]
    public void A_resume_ignored_inside_the_window_fetches_nothing()
    {
        using var rig = Ready(__ => TimeReplies.TimeApi("2024-06-05T10:00:00"));
        // This pair is honoured and opens the window; the same pair two frames later falls into
        // it. The two requests are the start fetch and the first resume.
        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);
        rig.Step(2);

        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);
        rig.Run(3);

        Assert.Equal(2, rig.Requests.Count);
    }

    [Fact]
    public void A_failed_resume_without_internet_ends_the_application()
    {
        using var rig = Ready(n => n == 1 ? TimeReplies.TimeApi("2024-06-05T10:00:00") : ServerReply.Error(500));
        rig.Reachability.IsInternetReachable = false;

        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);
        rig.Run(3);

        // The resume fetch gets one full cycle of tries on top of the request that succeeded at
        // the start.
        Assert.Equal(1 + JOVTimeManager.TRIES_PER_CYCLE, rig.Requests.Count);
        Assert.Single(rig.Of(JOVEventName.OnNoInternetConnectionPanel));
        Assert.True(Runtime.App.IsQuitRequested);
    }
}
