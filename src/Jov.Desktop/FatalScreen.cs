using Jov.Engine.Application;
using Jov.Engine.Raylib.Hosting;
using Jov.Game;
using Jov.Game.Scripts.Core.Components;

namespace Jov.Desktop;

/// <summary>
/// Tells the player, in a window of its own, why the game cannot start when its data folder cannot
/// be used at all (read-only, not a folder, not readable): a line on standard error alone would go
/// unseen by a player who started the game from a menu. Nothing is written to that folder; the
/// window works on a scratch folder deleted afterwards.
/// </summary>
public static class FatalScreen
{
    /// <summary>Shows <paramref name="text"/> until the fatal exit's time is up or the window is closed; returns the exit code.</summary>
    public static int Show(ApplicationOptions application, DesktopOptions desktop, string text)
    {
        var scratch = Directory.CreateTempSubdirectory("myth-arena-message-").FullName;
        try
        {
            using var host = new DesktopHost(application with { PersistentDataPath = scratch }, desktop);
            using var signals = new QuitSignals(host);
            var backend = GameStartup.Install(host);
            try
            {
                JOVFatalExit.Quit(text);
                host.Run();
            }
            finally
            {
                (backend as IDisposable)?.Dispose();
            }
            return host.Context.App.ExitCode;
        }
        catch (WindowUnavailableException)
        {
            // The reason is on standard error already.
            return JOVFatalExit.EXIT_CODE;
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
