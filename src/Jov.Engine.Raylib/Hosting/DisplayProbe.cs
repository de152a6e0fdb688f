namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// Checks for a display before raylib tries to open a window: on Linux raylib's window library
/// speaks only X11, and raylib crashes the process (instead of failing) when it cannot connect.
/// </summary>
public static class DisplayProbe
{
    /// <summary>
    /// True when a window can be attempted: always on Windows and macOS; on other systems when the
    /// X server named by DISPLAY accepts a connection. <paramref name="reason"/> says why not.
    /// </summary>
    public static bool CanOpenWindow(out string reason)
    {
        using var connection = Connect(out reason);
        return connection is not null;
    }

    /// <summary>
    /// Runs <paramref name="open"/> (which opens the window) while a connection to the display is
    /// held; throws <see cref="WindowUnavailableException"/> without running it when there is no display.
    /// </summary>
    internal static T WhileConnected<T>(Func<T> open)
    {
        using var connection = Connect(out var reason) ?? throw Unavailable(reason);
        return open();
    }

    /// <summary>As <see cref="WhileConnected{T}(Func{T})"/>, through <paramref name="client"/>.</summary>
    internal static T WhileConnected<T>(IDisplayClient client, Func<T> open)
    {
        using var connection = Connect(client, null, out var reason) ?? throw Unavailable(reason);
        return open();
    }

    /// <summary>
    /// Connects as <see cref="CanOpenWindow"/> checks, keeping the connection until disposed (see
    /// <see cref="DisplayConnection"/>); null, with the reason, when no window can be attempted.
    /// </summary>
    internal static DisplayConnection? Connect(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return DisplayConnection.None;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "the DISPLAY environment variable is not set";
            return null;
        }
        var library = X11DisplayClient.TryLoad(out reason);
        if (library is null)
        {
            return null;
        }
        var connection = Connect(library, library, out reason);
        if (connection is null)
        {
            library.Dispose();
        }
        return connection;
    }

    /// <summary>Connects through <paramref name="client"/>; <paramref name="library"/> is released with the connection.</summary>
    internal static DisplayConnection? Connect(IDisplayClient client, IDisposable? library, out string reason)
    {
        reason = "";
        var display = client.Open();
        if (display == 0)
        {
            reason = $"the X server '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be reached";
            return null;
        }
        return new DisplayConnection(client, display, library);
    }

    private static WindowUnavailableException Unavailable(string reason) =>
        new($"The game window could not be opened: {reason}. {RaylibWindow.Hint}");
}
