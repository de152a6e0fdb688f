using BenchmarkDotNet.Attributes;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Microsoft.Extensions.Time.Testing;

namespace Jov.Bench.Gamelogic;

/// <summary>
/// One day rollover delivered to every game manager that listens for it (tasks, login tracks,
/// weekly board and the rest), on a new player's whole game state and the real embedded backend:
/// a midnight in mid-week, and the Sunday midnight that also resets the weekly board.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(2)]
[IterationCount(15)]
public class DayRolloverBenchmarks
{
    // 2024-06-05 is a Wednesday, 2024-06-09 a Sunday.
    private static readonly DateTime MidWeek = new(2024, 6, 5, 23, 59, 30);
    private static readonly DateTime SundayNight = new(2024, 6, 9, 23, 59, 30);

    private string _folder = null!;
    private BenchGame _game = null!;

    /// <summary>True for the Sunday midnight that resets the weekly board.</summary>
    [Params(false, true)]
    public bool WeeklyReset { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-rollover-" + Guid.NewGuid().ToString("N"));
        _game = new BenchGame(_folder);
        var start = WeeklyReset ? SundayNight : MidWeek;
        var clock = new FakeTimeProvider(new DateTimeOffset(start, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Runtime.Current.Services.Register<TimeProvider>(clock);
        if (!_game.StartAndSignIn())
        {
            throw new InvalidOperationException("Sign-in failed.");
        }
        var registry = new JOVGamelogic();
        var ready = false;
        registry.LoadManager(() => ready = true);
        _game.Pump(() => ready);
        // Let the network clock turn to the new day; its own rollover event comes about a second
        // later, so the managers have not heard of the new day yet when the benchmark delivers it.
        var time = JOVManager.Instance!.TimeManager!;
        var frames = 0;
        while (time.GetCurrentDateTime().Date == start.Date)
        {
            if (++frames > 60 * 120)
            {
                throw new InvalidOperationException("The network clock did not reach midnight.");
            }
            _game.Host.Step();
        }
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The rollover as the network clock raises it at midnight.</summary>
    [Benchmark]
    public void DayRollover() => JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnRefreshDay);
}
