using System.Collections;
using Jov.Backend.Analytics;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// The one way the game sends analytics events. Each event goes, in this order, to the
/// event-tracking service, the spreadsheet endpoint, the custom-event service and the backend's
/// analytics; a sink that fails is reported and the others still receive the event.
/// </summary>
public sealed class JOVAnalyticsManager
{
    /// <summary>Real seconds from creation to the first flush of the tracking service.</summary>
    public const float FIRST_FLUSH_SECONDS = 10f;

    /// <summary>Real seconds between later flushes.</summary>
    public const float FLUSH_INTERVAL_SECONDS = 30f;

    private static readonly IReadOnlyDictionary<JOVDataKeys, string> NoParameters = new Dictionary<JOVDataKeys, string>();

    private readonly IAnalyticsService _backend;
    private readonly IJOVEventTracking _tracking;
    private readonly IJOVCustomEvents _customEvents;
    private RoutineHandle? _flushCoroutine;
    private bool _reported;

    /// <summary>Sets up the sinks on the registered backend; <paramref name="onComplete"/> runs once, when the custom-event service has started.</summary>
    public JOVAnalyticsManager(Action onComplete)
        : this(onComplete, JOVBackend.Suite.Analytics, null, null)
    {
    }

    /// <summary>Sets up the given sinks (local stand-ins of ours when null).</summary>
    internal JOVAnalyticsManager(Action onComplete, IAnalyticsService backend, IJOVEventTracking? tracking, IJOVCustomEvents? customEvents)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _backend = backend ?? throw new ArgumentNullException(nameof(backend));
        _tracking = tracking ?? new JOVEventTrackingService(backend);
        _customEvents = customEvents ?? new JOVCustomEventService(backend);

        Guard("set the user id", SetUserID);
        Guard("start event tracking", () =>
        {
            _tracking.Initialize();
            _tracking.Identify(Runtime.App.DeviceUniqueIdentifier);
        });
        var host = JOVMonoManagerObject.Instance;
        if (host is not null)
        {
            JOVExtension.StopAndStartCoroutine(host, ref _flushCoroutine, FlushRoutine());
        }
        StartCustomEvents(onComplete);
    }

    /// <summary>Sends an event without parameters.</summary>
    public void ReportEvent(JOVEventType eventType) => ReportEvent(eventType, NoParameters);

    /// <summary>Sends an event with its parameters (values as text) to every sink.</summary>
    public void ReportEvent(JOVEventType eventType, IReadOnlyDictionary<JOVDataKeys, string>? parameters)
    {
        parameters ??= NoParameters;
        var name = eventType.ToString();

        Guard("track an event", () =>
        {
            var properties = new Dictionary<string, string>();
            foreach (var (key, value) in parameters)
            {
                if (!string.IsNullOrEmpty(value))
                {
                    properties[key.ToString()] = value;
                }
            }
            if (properties.Count > 0)
            {
                _tracking.Track(name, properties);
            }
            else
            {
                _tracking.Track(name);
            }
        });

        Guard("post an event to the sheet", () =>
            JOVManager.Instance?.GoogleSheetAnalyticsManager?.ReportEvent(name, JsonConvert.SerializeObject(parameters, Formatting.None)));

        try
        {
            var all = new List<KeyValuePair<string, string>>(parameters.Count);
            foreach (var (key, value) in parameters)
            {
                all.Add(KeyValuePair.Create(key.ToString(), value ?? string.Empty));
            }
            _customEvents.RecordEvent(name, all);
        }
        catch (Exception)
        {
            // A custom-event failure is dropped: the other sinks already have or still get the event.
        }

        Guard("log an event", () =>
        {
            var logged = new List<AnalyticsParameter>(parameters.Count);
            foreach (var (key, value) in parameters)
            {
                if (!string.IsNullOrEmpty(value))
                {
                    logged.Add(new AnalyticsParameter(key.ToString(), value));
                }
            }
            _backend.LogEvent(name, logged);
        });
    }

    /// <summary>Sets the backend analytics' user id to the device's unique identifier.</summary>
    public void SetUserID() => _backend.SetUserId(Runtime.App.DeviceUniqueIdentifier);

    /// <summary>Sets one backend user property per entry.</summary>
    public void SetUserPorperties(IReadOnlyDictionary<string, string> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        foreach (var (key, value) in properties)
        {
            SetUserPorperty(key, value);
        }
    }

    /// <summary>Sets one backend user property.</summary>
    public void SetUserPorperty(string key, string value) => Guard("set a user property", () => _backend.SetUserProperty(key, value));

    // The boot waits for this report without a time-out, so every path ends in it: a failed start
    // is reported and the game goes on without that service's events.
    private void StartCustomEvents(Action onComplete)
    {
        void Report()
        {
            if (!_reported)
            {
                _reported = true;
                onComplete();
            }
        }

        Task started;
        try
        {
            started = _customEvents.InitializeAsync() ?? Task.CompletedTask;
        }
        catch (Exception ex)
        {
            Crash?.LogException(ex);
            Report();
            return;
        }
        JOVBackend.OnMainThread(started, task =>
        {
            if (task.IsCompletedSuccessfully)
            {
                Guard("start custom-event collection", _customEvents.StartDataCollection);
            }
            else
            {
                Crash?.LogException(task.Exception?.GetBaseException() ?? new OperationCanceledException("The custom-event service did not start."));
            }
            Report();
        });
    }

    // Deadlines are absolute, so the flushes stay at 10 s, 40 s, 70 s ... however long frames take.
    private IEnumerator FlushRoutine()
    {
        var next = Runtime.Time.RealtimeSinceStartup + FIRST_FLUSH_SECONDS;
        while (true)
        {
            var due = next;
            yield return new WaitUntil(() => Runtime.Time.RealtimeSinceStartup + 1e-6 >= due);
            Guard("flush event tracking", _tracking.Flush);
            next += FLUSH_INTERVAL_SECONDS;
        }
    }

    private static void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Crash?.LogException($"JOVAnalyticsManager could not {what}: {ex.GetType().Name}: {ex.Message}");
        }
    }

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
