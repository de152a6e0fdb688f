using System.Runtime.InteropServices;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// Checks for a display before raylib tries to open a window: on Linux raylib's window library
/// speaks only X11, and raylib crashes the process (instead of failing) when it cannot connect.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>
    /// True when a window can be attempted: always on Windows and macOS; on other systems when the
    /// X server named by DISPLAY accepts a connection. <paramref name="reason"/> says why not.
    /// </summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "the DISPLAY environment variable is not set";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                reason = "the X11 client library is unusable";
                return false;
            }
            var display = ((delegate* unmanaged<nint, nint>)open)(0);
            if (display == 0)
            {
                reason = $"the X server '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be reached";
                return false;
            }
            ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
