namespace Jov.Engine.Raylib.Hosting;

/// <summary>The two X11 calls the display check makes; tests stand in for the X server here.</summary>
internal interface IDisplayClient
{
    /// <summary>Connects to the X server named by DISPLAY; zero when it cannot be reached.</summary>
    nint Open();

    /// <summary>Closes a connection <see cref="Open"/> made.</summary>
    void Close(nint display);
}
