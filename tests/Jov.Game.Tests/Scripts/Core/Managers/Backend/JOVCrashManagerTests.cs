/*
 * Checks what reaches crash reporting from the crash manager, from the engine log and from a start
 * that cannot go on. The first tests compare tagged messages and the fatal flag around StartCore.
 * The last one drives a JOVManager frame by frame through a refused backend, from the notice to
 * the quit with its exit code.
 */
using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

public sealed class JOVCrashManagerTests
{
    /// <summary>
    /// The message must pass unchanged: an empty one leaves just the tag, and a leading space is
    /// neither trimmed nor doubled.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData(" spaced")]
    public void Faults_and_breadcrumbs_carry_their_tag_directly_before_the_message(string message)
    {
        using var game = new GameTestHost();
        var crash = new JOVCrashManager();

        crash.LogException(message);
        crash.Log(message);

        Assert.Equal(["JOV LogException:" + message], game.Crash.ExceptionMessages);
        Assert.Equal(["JOV LogBreadcrumb:" + message], game.Crash.Logs);
    }

    [Fact]
    public void The_crash_manager_is_created_first_and_has_uncaught_exceptions_reported_as_fatal()
    {
        using var game = new GameTestHost();
        // Read before the start as well, so the later true is known to come from start-up and not
        // from a default.
        Assert.False(game.Backend.Crash.ReportUncaughtExceptionsAsFatal);

        game.StartCore();

        Assert.NotNull(JOVManager.Instance!.CrashManager);
        Assert.True(game.Backend.Crash.ReportUncaughtExceptionsAsFatal);
    }

    [Fact]
    public void Exceptions_the_engine_catches_reach_crash_reporting_with_their_stack_before_and_after_the_crash_manager_exists()
    {
        using var game = new GameTestHost();
        var early = new InvalidOperationException("early");
        // With no crash manager yet, the exception object itself is passed on. Once the manager
        // exists, a tagged exception wraps it and the original, with its stack, is the
        // InnerException.
        Runtime.Log.Exception(early);
        Assert.Same(early, Assert.Single(game.Crash.Exceptions));

        game.StartCore();
        game.Crash.Clear();
        var late = new InvalidOperationException("late");
        Runtime.Log.Exception(late);
        Runtime.Log.Error("broken");
        Runtime.Log.Warning("odd");

        // Exceptions and errors arrive as exceptions in the order logged; a warning becomes a
        // breadcrumb only.
        Assert.Equal(["JOV LogException:InvalidOperationException: late", "JOV LogException:broken"], game.Crash.ExceptionMessages);
        Assert.Same(late, game.Crash.Exceptions[0].InnerException);
        Assert.Equal(["JOV LogBreadcrumb:odd"], game.Crash.Logs);
    }

    [Fact]
    public void A_backend_that_reports_its_storage_unavailable_stops_the_start_shows_why_and_quits_with_a_failure_code()
    {
        using var game = new GameTestHost();
        game.Backend.StorageUnavailable = true;
        var manager = new JOVManager();
        var ready = false;

        manager.LoadManager(() => ready = true);
        game.Host.Step(2);

        Assert.False(ready);
        Assert.Null(manager.CrashManager);
        Assert.Contains(game.Crash.Logs, l => l.Contains("backend suite is unavailable (StorageUnavailable)"));
        Assert.Equal(JOVManager.STORAGE_UNAVAILABLE_TEXT, JOVNotice.Board!.TextOf(JOVFatalExit.NOTICE_KEY));
        Assert.Equal(JOVFatalExit.EXIT_CODE, Runtime.App.ExitCode);
        // The exit code is already set, but the quit waits until the notice has been up for
        // SHOW_SECONDS.
        Assert.False(Runtime.App.IsQuitRequested);

        // Time scale 0 must not keep a broken game open.
        Runtime.Time.TimeScale = 0f;
        // The wait must run on unscaled time, or a scale of 0 would stop it for good. The extra
        // half second lets the deadline pass.
        game.Host.RunSeconds(JOVFatalExit.SHOW_SECONDS + 0.5);
        Assert.True(game.Host.HasQuit);
        Assert.Equal(JOVFatalExit.EXIT_CODE, Runtime.App.ExitCode);
    }
}
