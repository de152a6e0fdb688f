namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>The second further analytics service: custom events, recorded once data collection has started.</summary>
public interface IJOVCustomEvents
{
    /// <summary>Starts the service; completes (on any thread) when it is ready.</summary>
    Task InitializeAsync();

    /// <summary>Starts collecting events.</summary>
    void StartDataCollection();

    /// <summary>Records one event with its parameters, empty values included.</summary>
    void RecordEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
