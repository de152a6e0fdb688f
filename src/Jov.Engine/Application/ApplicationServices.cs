using Jov.Engine.Diagnostics;

namespace Jov.Engine.Application;

/// <summary>
/// What the game may ask of the application: version, frame pacing, quitting, opening web pages,
/// the platform and device, and where persistent data lives. The host applies pacing settings.
/// </summary>
public sealed class ApplicationServices
{
    private readonly IUrlOpener _urlOpener;
    private readonly EngineLog _log;

    internal ApplicationServices(ApplicationOptions options, IUrlOpener urlOpener, EngineLog log)
    {
        Version = options.Version;
        Platform = options.Platform;
        PersistentDataPath = options.PersistentDataPath;
        Directory.CreateDirectory(PersistentDataPath);
        DeviceUniqueIdentifier = DeviceIdentity.LoadOrCreate(PersistentDataPath);
        _urlOpener = urlOpener;
        _log = log;
    }

    /// <summary>The application's version string.</summary>
    public string Version { get; }

    /// <summary>The running platform.</summary>
    public RuntimePlatform Platform { get; }

    /// <summary>True on a phone platform.</summary>
    public bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IOS;

    /// <summary>The folder for the game's saved files (created on start).</summary>
    public string PersistentDataPath { get; }

    /// <summary>A stable identifier of this device (kept in the data folder).</summary>
    public string DeviceUniqueIdentifier { get; }

    /// <summary>Frames per second the host aims for; -1 lets the platform decide.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical blanks to wait per frame; 0 switches vertical sync off.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>Seconds of inactivity before the screen may sleep (informational on the desktop).</summary>
    public int SleepTimeout { get; set; }

    /// <summary>Whether the game keeps running while its window is not focused.</summary>
    public bool RunInBackground { get; set; }

    /// <summary>True once <see cref="Quit()"/> was called; the host ends the run after the current frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>The exit code the process should end with: 0 unless a fault the game cannot run with ended it.</summary>
    public int ExitCode { get; private set; }

    /// <summary>
    /// Asks to end the application because of a fault it cannot run with; the process ends with
    /// <paramref name="exitCode"/> (the first one asked for wins), so scripts and launchers see the failure.
    /// </summary>
    public void Quit(int exitCode)
    {
        SetExitCode(exitCode);
        Quit();
    }

    /// <summary>
    /// Records the exit code of a fault the game cannot run with before it quits (while the player
    /// reads why); the first code asked for wins, and closing the window meanwhile keeps it.
    /// </summary>
    public void SetExitCode(int exitCode)
    {
        if (ExitCode == 0)
        {
            ExitCode = exitCode;
        }
    }

    /// <summary>
    /// Opens a web page. Only absolute http and https addresses reach the system's opener; anything
    /// else (files, custom schemes, malformed text) is refused with a warning.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        _urlOpener.Open(uri);
        return true;
    }
}
