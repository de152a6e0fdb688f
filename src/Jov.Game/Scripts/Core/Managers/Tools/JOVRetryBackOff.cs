namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// The failed tries in a row of one operation: the wait before the next try doubles at each failure
/// up to a limit, and an error is reported once per failing stretch rather than at every try.
/// </summary>
public sealed class JOVRetryBackOff
{
    private readonly float _firstSeconds;
    private readonly float _maxSeconds;
    private readonly HashSet<string> _reported = new();

    /// <summary>Waits <paramref name="firstSeconds"/> after the first failure, never more than <paramref name="maxSeconds"/>.</summary>
    public JOVRetryBackOff(float firstSeconds, float maxSeconds)
    {
        _firstSeconds = firstSeconds;
        _maxSeconds = maxSeconds;
    }

    /// <summary>Failed tries in a row; 0 once a try has gone through.</summary>
    public int Failures { get; private set; }

    /// <summary>Counts a failed try; answers the seconds to wait before the next.</summary>
    public float Fail()
    {
        Failures++;
        return Math.Min(_firstSeconds * MathF.Pow(2f, Failures - 1), _maxSeconds);
    }

    /// <summary>True the first time <paramref name="error"/> comes up in the current failing stretch.</summary>
    public bool IsNewInStretch(string error) => _reported.Add(error);

    /// <summary>Ends the failing stretch; answers how many tries had failed in it.</summary>
    public int Recover()
    {
        var failures = Failures;
        Failures = 0;
        _reported.Clear();
        return failures;
    }
}
