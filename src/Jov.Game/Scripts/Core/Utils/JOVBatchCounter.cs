using Jov.Engine.Routines;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// Counts the ready reports of a batch of services started together, in any order and any frame,
/// so a start-up routine can wait until all of them have called back.
/// </summary>
public sealed class JOVBatchCounter
{
    private readonly WaitUntil _complete;

    /// <summary>Creates a counter with no batch begun (complete).</summary>
    public JOVBatchCounter()
    {
        Report = () => Received++;
        _complete = new WaitUntil(() => IsComplete);
    }

    /// <summary>Reports received since the batch began.</summary>
    public int Received { get; private set; }

    /// <summary>Reports the batch waits for.</summary>
    public int Expected { get; private set; }

    /// <summary>True once every expected report has arrived.</summary>
    public bool IsComplete => Received >= Expected;

    /// <summary>The completion callback handed to each service of the batch (one delegate for all).</summary>
    public Action Report { get; }

    /// <summary>A routine wait that ends once the batch is complete, checked once per frame.</summary>
    public WaitUntil Complete => _complete;

    /// <summary>Begins a batch that waits for <paramref name="expected"/> reports.</summary>
    public void Begin(int expected)
    {
        Received = 0;
        Expected = expected;
    }
}
