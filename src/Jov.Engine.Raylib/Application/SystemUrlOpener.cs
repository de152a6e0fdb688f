using System.ComponentModel;
using System.Diagnostics;
using Jov.Engine.Application;

namespace Jov.Engine.Raylib.Application;

/// <summary>
/// Hands web addresses to the desktop's browser: xdg-open on Linux, open on macOS, the shell on
/// Windows. The address is passed as a single argument, never through a shell command line. A
/// failure is logged and the game carries on.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <inheritdoc />
    public void Open(Uri address)
    {
        var url = address.AbsoluteUri;
        try
        {
            using var process = Process.Start(StartInfo(url));
            if (process is null)
            {
                Warn($"Could not open '{url}': no process was started.");
            }
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Warn($"Could not open '{url}': {ex.Message}");
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static void Warn(string message)
    {
        if (Runtime.IsRunning)
        {
            Runtime.Log.Warning(message);
        }
        else
        {
            Console.Error.WriteLine(message);
        }
    }
}
