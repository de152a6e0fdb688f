using BenchmarkDotNet.Attributes;
using Jov.Backend.Analytics;
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Bench.Core;

/// <summary>
/// The fan-out of one analytics event through the manager and its local sinks (event tracking with
/// its flush, custom events, the backend log), with the log kept in memory so the file writer's
/// disk time does not hide the game's own cost. The spreadsheet sink is off, as in the shipped tuning.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsBenchmarks
{
    private static readonly Dictionary<JOVDataKeys, string> MatchParameters = new()
    {
        [JOVDataKeys.jov_total_matches] = "12",
        [JOVDataKeys.jov_arena_trophies] = "340",
        [JOVDataKeys.jov_leaderboard_trohpies] = "55",
        [JOVDataKeys.jov_country] = "",
    };

    private HeadlessHost _host = null!;
    private JOVEventTrackingService _tracking = null!;
    private JOVAnalyticsManager _analytics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var log = new CountingLog();
        _tracking = new JOVEventTrackingService(log);
        _analytics = new JOVAnalyticsManager(() => { }, log, _tracking, new JOVCustomEventService(log));
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneEventWithParameters()
    {
        _analytics.ReportEvent(JOVEventType.jov_win_match, MatchParameters);
        _tracking.Flush();
    }

    [Benchmark]
    public void OneEventWithoutParameters()
    {
        _analytics.ReportEvent(JOVEventType.jov_session_start);
        _tracking.Flush();
    }

    private sealed class CountingLog : IAnalyticsService
    {
        public event Action<AnalyticsEvent>? EventLogged
        {
            add { }
            remove { }
        }

        public int Count { get; private set; }

        public void SetUserId(string? userId)
        {
        }

        public void SetUserProperty(string name, string? value)
        {
        }

        public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) => Count += parameters.Count + 1;
    }
}
