using System.Globalization;
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenarios;

/// <summary>
/// A new player's game on the shipped tuning (the network clock follows the device clock) while
/// the device clock misbehaves: set back, toggled, moved west across midnight, or the machine
/// asleep. Days count only forward, and the clock catches up after a suspend.
/// </summary>
public sealed class CalendarTests
{
    // "set <time>": minimised, the device clock set, restored. "run <minutes>": played on.
    // "sleep <hours>": the machine suspended while the game runs.
    public static TheoryData<string, string, string[], int, int, int> Cases => new()
    {
        // case, start, moves, login days, daily task resets, day events
        { "back one day", "2024-06-05 10:00", ["set 2024-06-04 10:00", "run 5"], 1, 0, 0 },
        { "back and forth twice", "2024-06-05 10:00", ["set 2024-06-04 10:00", "set 2024-06-05 10:01", "set 2024-06-04 10:02", "set 2024-06-05 10:03"], 1, 0, 0 },
        { "back, then truly a day later", "2024-06-05 10:00", ["set 2024-06-04 10:00", "set 2024-06-06 10:00"], 2, 1, 1 },
        { "west across midnight", "2024-06-05 23:50", ["run 40", "set 2024-06-05 23:31", "run 40"], 2, 1, 1 },
        { "suspended 10 hours", "2024-06-05 20:00", ["sleep 10", "run 1"], 2, 1, 1 },
    };

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Days_count_only_when_the_clock_reaches_a_later_day(string _, string start, string[] moves, int loginDays, int taskResets, int dayEvents)
    {
        using var game = new GameTestHost(new HeadlessOptions { FrameDelta = 1.0 / 3.0 });
        var device = new VirtualDeviceClock(At(start));
        game.Host.Context.Services.Register<TimeProvider>(device);
        GameStateSession.SignIn(game);
        var registry = GameStateSession.LoadRegistry(game);
        var heard = GameStateSession.Listen(JOVEventName.OnRefreshDay, JOVEventName.OnResetTasksProgress);
        var loadedAt = Runtime.Time.RealtimeSinceStartup;
        var away = 0.0;

        foreach (var move in moves)
        {
            var (verb, value) = (move[..move.IndexOf(' ')], move[(move.IndexOf(' ') + 1)..]);
            switch (verb)
            {
                case "set":
                    game.Host.SetPaused(true);
                    game.Host.Step(2);
                    device.Start = At(value).AddSeconds(-Runtime.Time.RealtimeSinceStartup);
                    away += 2 * game.Host.Options.FrameDelta;
                    game.Host.SetPaused(false);
                    // Past the window in which a new pause would be ignored.
                    game.Host.RunSeconds(31);
                    break;
                case "run":
                    game.Host.RunSeconds(double.Parse(value, CultureInfo.InvariantCulture) * 60);
                    break;
                case "sleep":
                    away += double.Parse(value, CultureInfo.InvariantCulture) * 3600;
                    game.Host.ClockSource.Advance(double.Parse(value, CultureInfo.InvariantCulture) * 3600);
                    game.Host.Step(4);
                    break;
            }
        }

        Assert.Equal(loginDays, registry.FirstWeekLoginManager!.ConnectedAmount);
        Assert.Equal(loginDays, registry.MonthlyLoginManager!.ConnectedAmount);
        Assert.Equal(taskResets, heard.Count(e => e.Name == JOVEventName.OnResetTasksProgress));
        Assert.Equal(dayEvents, heard.Count(e => e.Name == JOVEventName.OnRefreshDay));
        // Time asleep or in the background is not play: it raises no second ticks.
        Assert.InRange(registry.PlayerAnalyticsManager!.PlaySeconds, 0, Runtime.Time.RealtimeSinceStartup - loadedAt - away + 5);
        // The network clock shows what the device shows, whatever happened in between.
        Assert.Equal(device.GetLocalNow().DateTime, JOVManager.Instance!.TimeManager!.GetCurrentDateTime(), TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void A_start_on_a_clock_behind_the_stored_days_counts_nothing_and_says_so()
    {
        using var game = new GameTestHost();
        var counted = At("2024-06-06 09:00");
        var tasks = new JOVTaskData { DateData = new JOVDate(counted), TaskDatas = { [101] = new TaskData { ProgressData = 1, CompletionAmount = 1 } } };
        var registry = NetworkClock.Load(game, At("2024-06-05 22:00"),
            LoginTracks.FirstWeek(3, counted, 1), LoginTracks.Monthly(3, counted), (nameof(JOVTaskData), tasks));

        Assert.Equal((3, 3), (registry.FirstWeekLoginManager!.ConnectedAmount, registry.MonthlyLoginManager!.ConnectedAmount));
        Assert.Equal(1, registry.TaskManager!.GetTaskData(101)!.CompletionAmount);
        foreach (var record in new[] { nameof(JOVFirstWeekLoginData), nameof(JOVLoginData), nameof(JOVTaskData) })
        {
            Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains(record + ": the clock shows 2024-06-05, before the last day counted (2024-06-06)", StringComparison.Ordinal));
        }
    }
}
