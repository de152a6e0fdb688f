using System.Diagnostics.CodeAnalysis;

namespace Jov.Backend.Config;

/// <summary>Outcome of <see cref="IRemoteConfig.FetchAsync"/>.</summary>
public sealed class ConfigFetchResult
{
    private ConfigFetchResult(string? error)
    {
        Error = error;
    }

    /// <summary>True when values were fetched.</summary>
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Error == null;

    /// <summary>Why the fetch failed, or null after a success.</summary>
    public string? Error { get; }

    internal static ConfigFetchResult Success() => new(null);

    internal static ConfigFetchResult Failure(string error) => new(error);
}
