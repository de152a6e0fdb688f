using Jov.Backend.Analytics;
using Jov.Engine;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Our local stand-in for the social SDK, which the game only initialises and tells of app
/// activation. Initialisation finishes on the next frame; activation is written to the analytics log.
/// </summary>
public sealed class JOVSocialSdk
{
    /// <summary>Name written to the analytics log when the app is activated.</summary>
    public const string ACTIVATE_APP_EVENT = "social.activate_app";

    private readonly IAnalyticsService _log;

    /// <summary>Writes to the given analytics log.</summary>
    public JOVSocialSdk(IAnalyticsService log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>True once initialisation has finished.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Initialises; <paramref name="onInitialized"/> runs on the main thread once it has finished.</summary>
    public void Init(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        Runtime.Dispatcher.Post(() =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    /// <summary>Tells the SDK the application was activated.</summary>
    public void ActivateApp() => _log.LogEvent(ACTIVATE_APP_EVENT);
}
