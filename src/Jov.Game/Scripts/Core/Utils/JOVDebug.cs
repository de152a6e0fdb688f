using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Console logging with the game's tags. Game code reports through the crash manager; this is for quick local traces.</summary>
public static class JOVDebug
{
    /// <summary>Writes "JOV Log: " and the message at information level.</summary>
    public static void Log(object? message) => Runtime.Log.Info("JOV Log: " + Text(message));

    /// <summary>Writes "JOV LogWarning: " and the message as a warning.</summary>
    public static void LogWarning(object? message) => Runtime.Log.Warning("JOV LogWarning: " + Text(message));

    /// <summary>Writes "JOV LogError: " and the message as an error.</summary>
    public static void LogError(object? message) => Runtime.Log.Error("JOV LogError: " + Text(message));

    /// <summary>Writes an exception whose message is "JOV LogException: " and the message.</summary>
    public static void LogException(object? message) =>
        Runtime.Log.Exception(new JOVLoggedException("JOV LogException: " + Text(message)));

    private static string Text(object? message) => message?.ToString() ?? string.Empty;
}
