using Jov.Backend;
using Jov.Engine;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Reaches the backend suite the host registered, and brings its task completions back to the
/// main thread: every backend answer the game handles runs at the start of a frame, before game code.
/// The answer is queued as soon as the task ends (on the thread that ended it), so an answer that is
/// already there when asked for runs at the very next frame.
/// </summary>
public static class JOVBackend
{
    /// <summary>The backend suite registered with the running engine.</summary>
    public static IBackendSuite Suite => Runtime.Current.Services.Get<IBackendSuite>();

    /// <summary>The backend suite, or null when the host registered none.</summary>
    public static IBackendSuite? Find() => Runtime.IsRunning ? Runtime.Current.Services.Find<IBackendSuite>() : null;

    /// <summary>Runs <paramref name="continuation"/> on the main thread once the task has ended, however it ended.</summary>
    public static void OnMainThread<T>(Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        var dispatcher = Runtime.Dispatcher;
        task.ContinueWith(done => dispatcher.Post(() => continuation(done)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Runs <paramref name="continuation"/> on the main thread once the task has ended, however it ended.</summary>
    public static void OnMainThread(Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        var dispatcher = Runtime.Dispatcher;
        task.ContinueWith(done => dispatcher.Post(() => continuation(done)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
