/*
 * Reaches Xlib through function pointers resolved at run time, so a machine without the library
 * gets a reason from TryLoad instead of a failed import. On success the instance owns the library
 * handle; close any display it opened before disposing it.
 */
using System.Runtime.InteropServices;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>The system's X11 client library, loaded for the display check only.</summary>
internal sealed unsafe class X11DisplayClient : IDisplayClient, IDisposable
{
    private readonly nint _library;
    private readonly delegate* unmanaged<nint, nint> _open;
    private readonly delegate* unmanaged<nint, int> _close;

    private X11DisplayClient(nint library, nint open, nint close)
    {
        _library = library;
        _open = (delegate* unmanaged<nint, nint>)open;
        _close = (delegate* unmanaged<nint, int>)close;
    }

    /// <summary>Loads the library; null, with the reason, when it is missing or unusable.</summary>
    public static X11DisplayClient? TryLoad(out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            // No instance exists yet to own the handle, so it is released here when either export
            // is missing.
            NativeLibrary.Free(library);
            reason = "the X11 client library is unusable";
            return null;
        }
        return new X11DisplayClient(library, open, close);
    }

    /// <summary>
    /// A null display name makes Xlib read DISPLAY itself.
    /// </summary>
    public nint Open() => _open(0);

    public void Close(nint display) => _close(display);

    /// <summary>
    /// Unloads the code both function pointers lead to, so neither may be called afterwards.
    /// </summary>
    public void Dispose() => NativeLibrary.Free(_library);
}
