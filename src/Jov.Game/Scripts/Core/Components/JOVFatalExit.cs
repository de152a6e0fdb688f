using Jov.Engine;
using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>
/// Ends a run the game cannot go on with (its saved data cannot be opened, read or written): the
/// player reads why on screen for a while, then the application quits with a non-zero exit code.
/// Closing the window sooner quits at once, with the same code.
/// </summary>
public static class JOVFatalExit
{
    /// <summary>Exit code of a run ended by a fault of its data.</summary>
    public const int EXIT_CODE = 1;

    /// <summary>Notice key of the reason shown.</summary>
    public const string NOTICE_KEY = "storage.fatal";

    /// <summary>Real seconds the reason stays on screen before the quit.</summary>
    public const float SHOW_SECONDS = 10f;

    /// <summary>Shows <paramref name="text"/> and quits after <see cref="SHOW_SECONDS"/>; without a running host, quits at once.</summary>
    public static void Quit(string text)
    {
        if (!Runtime.IsRunning)
        {
            return;
        }
        Runtime.App.SetExitCode(EXIT_CODE);
        JOVNotice.Keep(NOTICE_KEY, text);
        var waiter = SceneObject.Create("FatalExit");
        Runtime.Scenes.MarkPersistent(waiter);
        waiter.AddComponent<JOVQuitAfterComponent>().Seconds = SHOW_SECONDS;
    }
}
