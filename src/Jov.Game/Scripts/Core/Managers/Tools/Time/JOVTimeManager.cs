using System.Collections;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>
/// The clock of all game logic. It fetches the date and time from the configured source, then
/// advances it one second per real second, raising <c>OnSecondTick</c> each second and
/// <c>OnRefreshDay</c> once for every later calendar day the clock reaches. It fetches again when the
/// application comes back from the background, and feeds the offline-time service.
/// </summary>
/// <remarks>
/// Ticks are scheduled against absolute real-time deadlines, so the clock never falls behind real
/// time however long frames take. The midnight wait only asks whether the day has changed; the
/// event is raised when the clock itself shows a later day than any it showed before, never twice
/// for one change and never for a clock set back.
/// </remarks>
public sealed class JOVTimeManager
{
    /// <summary>Tries per cycle before the connection is checked.</summary>
    public const int TRIES_PER_CYCLE = 10;

    /// <summary>Scaled seconds between two tries.</summary>
    public const float RETRY_PAUSE_SECONDS = 0.1f;

    /// <summary>Time-out of one request, in whole seconds.</summary>
    public const int REQUEST_TIMEOUT_SECONDS = 10;

    /// <summary>Scaled seconds after a resume fetch during which pause and resume are ignored.</summary>
    public const float RESUME_WINDOW_SECONDS = 30f;

    /// <summary>Real seconds the ticks may fall behind before the clock is fetched again (a system suspend).</summary>
    public const double WAKE_GAP_SECONDS = 30.0;

    /// <summary>Every this many ticks the offline-time service stores the clock.</summary>
    public const int SAVE_CHECK_TICKS = 60;

    /// <summary>Reported when the active source has no address.</summary>
    public const string NO_URL_MESSAGE = " try get url, return empty, app closed";

    /// <summary>Reported after a failed cycle while the device has internet.</summary>
    public const string ONLINE_CYCLE_FAILED_MESSAGE = "web request failed! But user has internet connection. Changing: attempt = 0, timeoutDuration = 10";

    /// <summary>Start of the report after a failed cycle without internet; the request's error and ", App.Quit()" follow.</summary>
    public const string OFFLINE_FAILED_MESSAGE = "RealDateTimeManager web request failed! Please fix URL or change what is needed. Error: ";

    // Frame times are sums of floating-point steps; a deadline a hair away from a frame boundary
    // counts as reached, so ticks land on the frame they were meant for.
    private const double DEADLINE_SLACK = 1e-6;

    private readonly TimeProvider _deviceClock;
    private readonly JOVRealtimeDeadline _nextSecond = new(DEADLINE_SLACK);
    private readonly Action _onComplete;
    private JOVDateTimeConfig? _config;
    private DateTime _currentDateTime;
    private float _requestTime;
    private RoutineHandle? _delayPauseCoroutine;
    private RoutineHandle? _timeCoroutine;
    private RoutineHandle? _dayCoroutine;

    // The latest calendar day the clock has shown, as a day number (not the day of the month), so
    // a resume a month later on the same date still counts as a new day.
    private int _currentDay;
    private bool _clockBehindReported;

    /// <summary>Requests the time tuning and reports ready after the first successful fetch; a failed start ends the application.</summary>
    public JOVTimeManager(Action onComplete)
        : this(onComplete, Runtime.Current.Services.Find<TimeProvider>() ?? TimeProvider.System)
    {
    }

    /// <summary>As the public constructor, reading the device's local date and time from <paramref name="deviceClock"/>.</summary>
    internal JOVTimeManager(Action onComplete, TimeProvider deviceClock)
    {
        _onComplete = onComplete ?? throw new ArgumentNullException(nameof(onComplete));
        _deviceClock = deviceClock ?? throw new ArgumentNullException(nameof(deviceClock));
        var configs = JOVManager.Instance?.ConfigManager;
        if (configs is null)
        {
            OnConfig(null);
            return;
        }
        configs.GetConfigAsync<JOVDateTimeConfig>(JOVConfigType.DateTimeConfig, OnConfig);
    }

    /// <summary>Real seconds the last completed request took.</summary>
    public float RequestTime => _requestTime;

    /// <summary>The network clock; the default date and time before the first fetch.</summary>
    public DateTime GetCurrentDateTime() => _currentDateTime;

    /// <summary>Listener of the bus event <c>OnPause</c>: true going to the background, false coming back.</summary>
    public void OnPause(object? pauseStatus)
    {
        if (pauseStatus is not bool paused || _delayPauseCoroutine is not null)
        {
            return;
        }
        var host = JOVMonoManagerObject.Instance;
        if (host is null)
        {
            return;
        }
        if (paused)
        {
            JOVExtension.StopWithNullCheckCoroutine(host, ref _timeCoroutine);
        }
        else
        {
            JOVExtension.StopAndStartCoroutine(host, ref _timeCoroutine, UpdateTimeCoroutine(OnResumeFetched));
        }
    }

    /// <summary>
    /// The fetch, then the tick loop; the fetch's outcome goes to <paramref name="onComplete"/> once.
    /// When real time runs far ahead of the ticks (the machine slept: the engine's real clock counts
    /// suspend, the ticks do not), the clock is fetched again and the time away handled as after
    /// a return from the background, instead of ticking one missed second per frame for hours.
    /// </summary>
    public IEnumerator UpdateTimeCoroutine(Action<bool> onComplete)
    {
        while (true)
        {
            bool? fetched = null;
            yield return GetRealDateTimeFromAPI(ok => fetched = ok);
            if (fetched is null)
            {
                // No address: the application is quitting.
                yield break;
            }
            if (!fetched.Value)
            {
                RaiseEvent(JOVEventName.OnNoInternetConnectionPanel);
                onComplete(false);
                yield break;
            }
            onComplete(true);
            onComplete = OnWakeFetched;

            var next = Now + Math.Max(0.0, 1.0 - _requestTime);
            for (var tick = 1; ; tick++)
            {
                if (Now + DEADLINE_SLACK < next)
                {
                    _nextSecond.Due = next;
                    yield return _nextSecond;
                }
                if (Now - next >= WAKE_GAP_SECONDS)
                {
                    break;
                }
                _currentDateTime = _currentDateTime.AddSeconds(1);
                if (tick % SAVE_CHECK_TICKS == 0)
                {
                    JOVManager.Instance?.OfflineTimeManager?.SaveLastCheckData(_currentDateTime);
                }
                RaiseEvent(JOVEventName.OnSecondTick);
                next += 1.0;
            }
        }
    }

    /// <summary>
    /// Sets the clock from the active source, reporting success or failure once; without an
    /// address it reports the fault, asks to quit and ends without a result.
    /// </summary>
    public IEnumerator GetRealDateTimeFromAPI(Action<bool> onComplete)
    {
        var config = _config!;
        if (config.ActiveURLType == JOVURLType.None)
        {
            _currentDateTime = _deviceClock.GetLocalNow().DateTime;
            _requestTime = 0f;
            onComplete(true);
            yield break;
        }
        var attempt = 1;
        while (true)
        {
            var url = GetUrl();
            if (string.IsNullOrEmpty(url))
            {
                Crash?.LogException(NO_URL_MESSAGE);
                Runtime.App.Quit();
                yield break;
            }
            var startedAt = Now;
            var request = Runtime.Web.Get(url, REQUEST_TIMEOUT_SECONDS);
            yield return request;
            _requestTime = (float)(Now - startedAt);
            string error;
            if (request.IsSuccess)
            {
                if (SetCurrentDateTime(request.Text, out error))
                {
                    request.Dispose();
                    onComplete(true);
                    yield break;
                }
            }
            else
            {
                error = request.Error;
            }
            request.Dispose();

            if (attempt < TRIES_PER_CYCLE)
            {
                yield return new WaitForSeconds(RETRY_PAUSE_SECONDS);
                attempt++;
                continue;
            }
            if (!Runtime.Web.IsInternetReachable)
            {
                Crash?.LogException(OFFLINE_FAILED_MESSAGE + error + ", App.Quit()");
                onComplete(false);
                Runtime.App.Quit();
                yield break;
            }
            Crash?.LogException(ONLINE_CYCLE_FAILED_MESSAGE);
            yield return new WaitForSeconds(RETRY_PAUSE_SECONDS);
            attempt = 1;
        }
    }

    /// <summary>The address of the first source of the active kind, or none.</summary>
    public string? GetUrl()
    {
        var type = _config?.ActiveURLType ?? JOVURLType.None;
        foreach (var source in _config?.DateTimeConfigs ?? Array.Empty<DateTimeConfig>())
        {
            if (source is not null && source.URLType == type)
            {
                return source.URL;
            }
        }
        return null;
    }

    /// <summary>
    /// Sets the clock from a reply body. A body that gives no date and time (empty, another
    /// format, no date) is reported and leaves the clock as it was: the try counts as failed.
    /// </summary>
    public bool SetCurrentDateTime(string? body, out string error)
    {
        if (!JOVTimeReplyParser.TryParse(_config?.ActiveURLType ?? JOVURLType.None, body, out var time, out error))
        {
            Crash?.LogException(string.IsNullOrEmpty(body) ? error : "JOVTimeManager could not read the time reply: " + error);
            return false;
        }
        _currentDateTime = time;
        return true;
    }

    /// <summary>Arms the wait for the next midnight of the clock (plus one second).</summary>
    public void CheckRefreshDay()
    {
        var host = JOVMonoManagerObject.Instance;
        if (host is null)
        {
            return;
        }
        var seconds = JOVExtension.GetSecondsToNextDay(_currentDateTime) + 1;
        JOVExtension.StopAndStartCoroutine(host, ref _dayCoroutine, MidnightCoroutine(seconds));
    }

    private void OnConfig(JOVDateTimeConfig? config)
    {
        if (config is null)
        {
            Crash?.LogException("JOVTimeManager: the DateTimeConfig record is missing; the device clock is used. Fix it!");
            config = new JOVDateTimeConfig { ActiveURLType = JOVURLType.None };
        }
        _config = config;
        var host = JOVMonoManagerObject.Instance
            ?? throw new InvalidOperationException("The network time service needs the host object of the core registry.");
        JOVExtension.StopAndStartCoroutine(host, ref _timeCoroutine, UpdateTimeCoroutine(OnStartFetched));
    }

    private void OnStartFetched(bool success)
    {
        if (!success)
        {
            Runtime.App.Quit();
            return;
        }
        _currentDay = DayOf(_currentDateTime);
        CheckRefreshDay();
        JOVManager.Instance?.EventManager?.AddListener(JOVEventName.OnPause, OnPause);
        _onComplete();
    }

    private void OnResumeFetched(bool success)
    {
        if (success)
        {
            JOVManager.Instance?.OfflineTimeManager?.CheckLastOfflineTime(_currentDateTime);
            RaiseIfNewDay();
            CheckRefreshDay();
        }
        var host = JOVMonoManagerObject.Instance;
        if (host is not null)
        {
            JOVExtension.StopAndStartCoroutine(host, ref _delayPauseCoroutine, ResumeWindowCoroutine());
        }
    }

    // After a suspend: the time away as after a resume, without the window that ignores pauses.
    private void OnWakeFetched(bool success)
    {
        if (!success)
        {
            return;
        }
        JOVManager.Instance?.OfflineTimeManager?.CheckLastOfflineTime(_currentDateTime);
        RaiseIfNewDay();
        CheckRefreshDay();
    }

    private IEnumerator ResumeWindowCoroutine()
    {
        yield return new WaitForSeconds(RESUME_WINDOW_SECONDS);
        _delayPauseCoroutine = null;
    }

    private IEnumerator MidnightCoroutine(int seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        // When the wait ends a moment before the ticking clock turns (or while it is stopped in
        // the background), nothing is raised now; the re-armed wait catches the turn.
        RaiseIfNewDay();
        CheckRefreshDay();
    }

    // Only a later day counts: a clock set back is reported once and waits until it passes the
    // last day seen, so moving the clock back and forth raises no extra day.
    private void RaiseIfNewDay()
    {
        var day = DayOf(_currentDateTime);
        if (day > _currentDay)
        {
            _currentDay = day;
            _clockBehindReported = false;
            RaiseEvent(JOVEventName.OnRefreshDay);
            return;
        }
        if (day < _currentDay && !_clockBehindReported)
        {
            _clockBehindReported = true;
            Crash?.LogException($"JOVTimeManager: the clock went back to {_currentDateTime:yyyy-MM-dd HH:mm:ss}, before the last day seen ({DateOnly.FromDayNumber(_currentDay):yyyy-MM-dd}); no new day is raised until it passes that day.");
        }
    }

    private static int DayOf(DateTime time) => DateOnly.FromDateTime(time).DayNumber;

    private static double Now => Runtime.Time.RealtimeSinceStartup;

    private static void RaiseEvent(JOVEventName name) => JOVManager.Instance?.EventManager?.InvokeEvent(name);

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
