namespace Jov.Backend.Config;

/// <summary>
/// Remote configuration: string values by key. Fetched values take effect only when activated, and
/// activated values stay active across runs until the next activation. Every member is safe from any thread.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Replaces the defaults, used for keys that no activated value holds. Completes at once.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>
    /// Fetches the current values without activating them. A failure leaves the active values as they
    /// were and comes back as a failed result, never as a faulted task.
    /// </summary>
    Task<ConfigFetchResult> FetchAsync();

    /// <summary>
    /// Makes the last fetched values the active set (keys no longer fetched drop out) and keeps them for
    /// later runs. Completes with true when the active values changed, false when nothing was fetched
    /// since the last activation or the values are the same.
    /// </summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of <paramref name="key"/>, else its default, else the empty string.</summary>
    string GetString(string key);

    /// <summary>Whether an active value or a default exists for <paramref name="key"/>.</summary>
    bool ContainsKey(string key);
}
