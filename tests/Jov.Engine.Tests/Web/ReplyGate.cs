namespace Jov.Engine.Tests.Web;

/// <summary>Holds answers back until the test opens it, so a test decides how long a request takes in virtual time.</summary>
public sealed class ReplyGate
{
    private readonly TaskCompletionSource _open = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task Opened => _open.Task;

    public bool IsOpen => _open.Task.IsCompleted;

    public void Open() => _open.TrySetResult();
}
