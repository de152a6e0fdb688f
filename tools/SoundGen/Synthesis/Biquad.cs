/*
 * Filters one sample per Process call, using coefficients set by Tune and the last two inputs and
 * outputs. That history carries over between calls and survives retuning, so each signal needs its
 * own instance.
 */
namespace SoundGen.Synthesis;

/// <summary>Two-pole resonant filter (the usual cookbook biquad) whose cutoff may move every sample.</summary>
public sealed class Biquad
{
    private readonly FilterKind kind;
    private readonly int sampleRate;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;
    /// <summary>
    /// Out of reach of the clamped values, so the constructor's Tune call can't take the early
    /// return.
    /// </summary>
    private double tunedCutoff = -1;
    private double tunedQ = -1;

    public Biquad(FilterKind kind, int sampleRate, double cutoff, double q = 0.7071)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        Tune(cutoff, q);
    }

    public void Tune(double cutoff, double q)
    {
        // Keeps the cutoff below half the sample rate: at 22050 Hz the top is 9922.5 Hz.
        cutoff = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        q = Math.Max(q, 0.1);
        if (cutoff == tunedCutoff && q == tunedQ)
        {
            return;
        }

        tunedCutoff = cutoff;
        tunedQ = q;
        var w = 2 * Math.PI * cutoff / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (b0, b1, b2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here spares Process a division per sample.
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Older values must shift before the newer ones are overwritten.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
