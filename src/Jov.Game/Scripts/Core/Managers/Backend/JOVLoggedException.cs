namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>A fault the game reports by message; recorded as a non-fatal exception.</summary>
public sealed class JOVLoggedException : Exception
{
    /// <summary>Creates the report with its full message (tag included).</summary>
    public JOVLoggedException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
