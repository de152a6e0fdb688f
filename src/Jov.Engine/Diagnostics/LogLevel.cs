namespace Jov.Engine.Diagnostics;

/// <summary>Severity of an engine log entry.</summary>
public enum LogLevel
{
    /// <summary>Traces for a developer, off on the console unless asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}
