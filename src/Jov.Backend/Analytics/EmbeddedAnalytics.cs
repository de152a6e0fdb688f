using Jov.Backend.Logging;

namespace Jov.Backend.Analytics;

/// <summary>Writes events as JSON lines to a rolling file in the data folder, and to the console when debugging.</summary>
internal sealed class EmbeddedAnalytics : IAnalyticsService
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private readonly RollingFileWriter _writer;
    private readonly bool _echoToConsole;
    private readonly TimeProvider _time;
    private string? _userId;

    public EmbeddedAnalytics(RollingFileWriter writer, bool echoToConsole, TimeProvider time)
    {
        _writer = writer;
        _echoToConsole = echoToConsole;
        _time = time;
    }

    public event Action<AnalyticsEvent>? EventLogged;

    public void SetUserId(string? userId)
    {
        lock (_gate)
        {
            _userId = userId;
        }
    }

    public void SetUserProperty(string name, string? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_gate)
        {
            if (value == null)
            {
                _userProperties.Remove(name);
            }
            else
            {
                _userProperties[name] = value;
            }
        }
    }

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        foreach (var parameter in parameters)
        {
            if (parameter.Name == null)
            {
                throw new ArgumentException("A parameter made with the default constructor has no name or value.", nameof(parameters));
            }
        }

        AnalyticsEvent logged;
        lock (_gate)
        {
            // Copies, so later changes by the caller or to the user state do not rewrite history.
            logged = new AnalyticsEvent(
                name,
                parameters.ToArray(),
                _userId,
                new Dictionary<string, string>(_userProperties, StringComparer.Ordinal),
                _time.GetUtcNow());
        }

        var line = AnalyticsLineFormatter.Format(logged);
        var written = _writer.TryAppend(line);
        if (_echoToConsole)
        {
            Console.Out.Write(line);
        }

        if (!written)
        {
            Console.Error.Write("Analytics file unavailable, event not saved: " + line);
        }

        EventLogged?.Invoke(logged);
    }
}
