using System.Runtime.InteropServices;

namespace Jov.Engine.Raylib.Audio;

/// <summary>
/// Mutes ALSA's own error printer for the length of a call. When there is no sound card, the
/// sound library probes every ALSA device and libasound writes each failure to standard error,
/// dozens of lines that say nothing the device's "not available" does not.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            action();
            return;
        }
        // Holding the library open keeps the handler in place while the sound library loads and unloads it.
        try
        {
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            {
                action();
                return;
            }
            var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)export;
            setHandler(&Ignore);
            try
            {
                action();
            }
            finally
            {
                // Null restores ALSA's default printer.
                setHandler(null);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    // The handler is variadic in C; the trailing arguments are simply not read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
