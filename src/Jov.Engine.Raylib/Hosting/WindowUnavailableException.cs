namespace Jov.Engine.Raylib.Hosting;

/// <summary>Thrown when the desktop window cannot be opened (no display, no OpenGL).</summary>
public sealed class WindowUnavailableException : Exception
{
    /// <summary>Creates the exception with a message for the player or the operator.</summary>
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
