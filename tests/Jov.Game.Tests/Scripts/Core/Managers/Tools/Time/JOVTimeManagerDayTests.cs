/*
 * Checks that OnRefreshDay is raised once for a new calendar day, whether the clock runs past
 * midnight or a resume finds a later date. TimeRig drives the game frame by frame and records
 * events with the rig time and the clock shown when they were raised. Server times come from
 * scripted replies, and a ReplyGate can hold one back to set how long the fetch takes. The tests
 * then compare the number and the dates of the recorded events.
 */
using System.Globalization;
using Jov.Engine.Tests.Web;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Time;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

public sealed class JOVTimeManagerDayTests
{
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    // Fractions of a second and frame lengths move the ticks against the midnight wait; the wait used
    // to raise the day while the clock still showed the old one, and again when it turned.
    [Theory]
    [InlineData("2024-06-05T23:59:57", 0.0, 1.0 / 60.0)]
    [InlineData("2024-06-05T23:59:58.9", 0.0, 1.0 / 60.0)]
    [InlineData("2024-06-05T23:59:58.9", 0.95, 0.05)]
    [InlineData("2024-06-05T23:59:59.999", 0.5, 0.05)]
    [InlineData("2024-06-05T23:59:59", 0.99, 1.0 / 60.0)]
    [InlineData("2024-06-05T23:59:50", 0.3, 0.7)]
    [InlineData("2024-12-31T23:59:58.5", 0.0, 0.25)]
    public void The_day_turns_once_at_midnight_about_a_second_after_the_clock_passes_it(string serverTime, double fetchSeconds, double frameDelta)
    {
        var gate = new ReplyGate();
        using var rig = new TimeRig(JOVURLType.TimeApi, _ => TimeReplies.TimeApi(serverTime).After(gate), frameDelta).StartCore();
        var time = rig.CreateTime();
        // Steps one frame less than the fetch should last, because the reply arrives in a frame
        // after the gate opens. With 0.95 s and frames of 0.05 s that is 19 - 1 = 18 steps.
        rig.Step(Math.Max(0, (int)Math.Round(fetchSeconds / frameDelta) - 1));
        gate.Open();
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 10));

        // Rig time of the first frame in which the shown date has changed. The clock moves in
        // whole seconds, so 23:59:58.9 passes midnight on its second tick, at 00:00:00.9.
        double? passedAt = null;
        var start = At(serverTime);
        // The earliest start is 10 seconds before midnight, so 20 seconds leave time for a wrong
        // second event to show up.
        while (rig.Now - rig.ReadyAt!.Value < 20)
        {
            rig.Step();
            if (passedAt is null && time.GetCurrentDateTime().Date > start.Date)
            {
                passedAt = rig.Now;
            }
        }

        var days = rig.Of(JOVEventName.OnRefreshDay).ToList();
        Assert.Single(days);
        Assert.Equal(start.Date.AddDays(1), days[0].Clock.Date);
        // The lower bound of 0 rules out an event raised while the clock still shows the old day.
        Assert.InRange(days[0].At - passedAt!.Value, 0.0, 2.0 + frameDelta);
    }

    /// <summary>
    /// Starts at 23:00, so 48 hours cross two midnights. The device clock is ready inside
    /// CreateTime, which is why the start can be read without a step. The clock may end up to a
    /// second behind, because it only moves on whole ticks.
    /// </summary>
    [Fact]
    public void Two_days_of_play_turn_two_days_each_once()
    {
        using var rig = new TimeRig(JOVURLType.None, frameDelta: 0.5, deviceStart: At("2024-06-05T23:00:00")).StartCore();
        var time = rig.CreateTime();
        var start = time.GetCurrentDateTime();

        rig.Run(2 * 86400);

        var days = rig.Of(JOVEventName.OnRefreshDay).ToList();
        Assert.Equal(new[] { At("2024-06-06"), At("2024-06-07") }, days.Select(d => d.Clock.Date));
        Assert.InRange((time.GetCurrentDateTime() - start).TotalSeconds, 2 * 86400 - 1.0, 2 * 86400);
    }

    /// <summary>
    /// A resume raises at most one event however many days were missed: a week away gives 1, not 7.
    /// </summary>
    public static TheoryData<string, string, string, int> Resumes => new()
    {
        // what, clock fetched at start, clock fetched on resume, day events on resume
        { "same day", "2024-06-05T10:00:00", "2024-06-05T22:00:00", 0 },
        { "next day", "2024-06-05T23:59:30", "2024-06-06T08:00:00", 1 },
        { "a week later", "2024-06-05T10:00:00", "2024-06-12T10:00:00", 1 },
        // The same day of the month a month later is still another calendar day.
        { "a month later", "2024-06-05T10:00:00", "2024-07-05T10:00:00", 1 },
    };

    [Theory]
    [MemberData(nameof(Resumes))]
    public void A_resume_that_finds_a_new_day_raises_it_once(string _, string first, string onResume, int expected)
    {
        var served = 0;
        using var rig = new TimeRig(JOVURLType.TimeApi, __ => TimeReplies.TimeApi(++served == 1 ? first : onResume)).StartCore();
        rig.CreateTime();
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 120));
        rig.Run(5);

        // In the "next day" case midnight is about 25 seconds away here, so it falls within the
        // pause.
        rig.Host.SetPaused(true);
        // Long enough for the midnight wait armed before the pause to end while the clock stands still.
        rig.Run(120);
        Assert.Empty(rig.Of(JOVEventName.OnRefreshDay));
        rig.Host.SetPaused(false);
        rig.Run(30);

        Assert.Equal(expected, rig.Of(JOVEventName.OnRefreshDay).Count());
        // The event must come after the clock was set from the new reply, so its listeners already
        // see the new date.
        Assert.All(rig.Of(JOVEventName.OnRefreshDay), e => Assert.Equal(At(onResume).Date, e.Clock.Date));
    }

    /// <summary>
    /// The first fetch leaves four hours to midnight, the second only ten seconds. The event for
    /// the 6th comes from the resume and the one for the 7th from a new wait; the old wait could
    /// not end within these 30 seconds.
    /// </summary>
    [Fact]
    public void After_a_resume_on_a_new_day_the_next_midnight_is_armed_from_the_new_clock()
    {
        var served = 0;
        using var rig = new TimeRig(JOVURLType.TimeApi, _ => TimeReplies.TimeApi(++served == 1 ? "2024-06-05T20:00:00" : "2024-06-06T23:59:50"), frameDelta: 0.25).StartCore();
        rig.CreateTime();
        Assert.True(rig.RunUntil(() => rig.ReadyAt is not null, 120));
        rig.Host.SetPaused(true);
        rig.Run(1);
        rig.Host.SetPaused(false);
        rig.Run(30);

        Assert.Equal(new[] { At("2024-06-06"), At("2024-06-07") }, rig.Of(JOVEventName.OnRefreshDay).Select(e => e.Clock.Date));
    }
}
