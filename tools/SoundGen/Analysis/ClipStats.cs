using SoundGen.Synthesis;

namespace SoundGen.Analysis;

/// <summary>
/// The numbers that stand in for listening: level, how fast the clip starts, how quietly it ends and, for loops,
/// how big the step is from the last sample back to the first compared with the clip's own sample-to-sample motion.
/// </summary>
public sealed record ClipStats(double Duration, double Peak, double Rms, double LeadIn, double TailLevel, double LoopJump, double TypicalStep)
{
    // -40 dBFS: anything quieter at the start counts as leading silence.
    private const double Audible = 0.01;

    public static ClipStats Measure(AudioBuffer clip)
    {
        var samples = clip.Samples;
        var peak = 0.0;
        var sumSquares = 0.0;
        var firstAudible = samples.Length;
        var steps = new double[Math.Max(1, samples.Length - 1)];
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = Math.Abs(samples[i]);
            peak = Math.Max(peak, magnitude);
            sumSquares += samples[i] * samples[i];
            if (magnitude >= Audible && firstAudible == samples.Length)
            {
                firstAudible = i;
            }

            if (i > 0)
            {
                steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
            }
        }

        Array.Sort(steps);
        var tailCount = Math.Min(samples.Length, clip.ToIndex(0.002));
        var tail = 0.0;
        for (var i = samples.Length - tailCount; i < samples.Length; i++)
        {
            tail = Math.Max(tail, Math.Abs(samples[i]));
        }

        return new ClipStats(
            clip.Duration,
            peak,
            Math.Sqrt(sumSquares / Math.Max(1, samples.Length)),
            (double)firstAudible / clip.SampleRate,
            tail,
            Math.Abs(samples[0] - samples[^1]),
            steps[(int)(steps.Length * 0.99)]);
    }

    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));
}
