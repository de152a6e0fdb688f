/*
 * Stands in for a real effect in feedback tests: each start becomes one text entry in a shared
 * log, so order, start time and direction can be compared as a string.
 */
using System.Globalization;
using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Feedbacks;

/// <summary>A timed effect that writes "Label@elapsed:fwd|rev" (and the play's position and intensity when asked) when it starts.</summary>
public sealed class RecordingFeedback : TimedFeedback
{
    public RecordingFeedback(string label, HookLog log, float duration, bool withArguments = false)
    {
        Label = label;
        Log = log;
        Duration = duration;
        WithArguments = withArguments;
    }

    public HookLog Log { get; }

    public bool WithArguments { get; }

    public int Evaluations { get; private set; }

    /// <summary>
    /// Player must already be set, so the effect has to belong to a player before it starts.
    /// </summary>
    protected override bool BeginPlay(Vector3 position, float intensity)
    {
        var at = Player!.ElapsedTime.ToString(CultureInfo.InvariantCulture);
        var entry = $"{Label}@{at}:{(NormalPlayDirection ? "fwd" : "rev")}";
        if (WithArguments)
        {
            entry += $":{position.X.ToString(CultureInfo.InvariantCulture)},{position.Y.ToString(CultureInfo.InvariantCulture)}:{intensity.ToString(CultureInfo.InvariantCulture)}";
        }
        Log.Add(entry);
        return true;
    }

    protected override void Evaluate(float progress) => Evaluations++;
}
