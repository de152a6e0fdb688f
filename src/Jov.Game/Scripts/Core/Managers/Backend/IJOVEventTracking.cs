namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>The first further analytics service: event tracking under a user identity, sent in flushes.</summary>
public interface IJOVEventTracking
{
    /// <summary>Starts the service.</summary>
    void Initialize();

    /// <summary>Tracks later events under this user.</summary>
    void Identify(string userId);

    /// <summary>Tracks an event by name alone.</summary>
    void Track(string eventName);

    /// <summary>Tracks an event with properties.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, string> properties);

    /// <summary>Sends the events tracked since the last flush.</summary>
    void Flush();
}
