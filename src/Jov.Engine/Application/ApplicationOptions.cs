namespace Jov.Engine.Application;

/// <summary>Fixed facts about the application, given by the host at start-up.</summary>
public sealed record ApplicationOptions
{
    /// <summary>The version string shown to the player.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>The platform reported to the game.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxPlayer;

    /// <summary>The folder for saved files.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>
    /// The per-user data folder for an application: $XDG_DATA_HOME/&lt;name&gt;, else
    /// ~/.local/share/&lt;name&gt; (on Windows and macOS, the platform's application-data folder).
    /// </summary>
    public static string UserDataFolder(string applicationName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : OperatingSystem.IsLinux()
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(root, applicationName);
    }

    /// <summary>The platform value for the operating system this process runs on.</summary>
    public static RuntimePlatform CurrentDesktopPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
