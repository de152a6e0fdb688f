namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// A connection to the X server kept open while the window opens. An X server that resets when its
/// last client leaves (Xvfb's default) would otherwise drop the display in the gap between the
/// check and the window library's own connection, and raylib crashes when that connect fails.
/// </summary>
internal sealed class DisplayConnection : IDisposable
{
    private readonly IDisplayClient? _client;
    private readonly IDisposable? _library;
    private nint _display;

    /// <summary>Stands for "no X server is needed here" (Windows, macOS).</summary>
    public static DisplayConnection None => new(null, 0, null);

    internal DisplayConnection(IDisplayClient? client, nint display, IDisposable? library)
    {
        _client = client;
        _display = display;
        _library = library;
    }

    /// <summary>True until disposed while a connection is held.</summary>
    public bool IsOpen => _display != 0;

    /// <summary>Closes the connection, once the window library has its own.</summary>
    public void Dispose()
    {
        if (_display != 0)
        {
            _client!.Close(_display);
            _display = 0;
        }
        _library?.Dispose();
    }
}
