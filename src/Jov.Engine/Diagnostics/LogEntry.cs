namespace Jov.Engine.Diagnostics;

/// <summary>One message of the engine log; <see cref="Exception"/> is set for exception entries.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);
