namespace SoundGen.Synthesis;

/// <summary>
/// Karplus-Strong string: a burst of noise circulating through a damped delay line. An all-pass stage
/// supplies the fractional part of the delay so notes stay in tune at low sample rates.
/// </summary>
public sealed class PluckedString
{
    private readonly double[] line;
    private readonly double loopGain;
    private readonly double allPass;
    private int index;
    private double last;
    private double apIn;
    private double apOut;

    /// <param name="ringTime">Seconds for the string to fall by 60 dB.</param>
    /// <param name="brightness">0..1; low values soften the initial pluck.</param>
    /// <param name="pluckPosition">Fraction along the string where it is plucked; shapes the tone like a lute's bridge pluck.</param>
    public PluckedString(double frequency, int sampleRate, double ringTime, double brightness, double pluckPosition, SeededRandom random)
    {
        var period = sampleRate / frequency;
        var length = Math.Max(2, (int)Math.Floor(period - 0.6));
        var fraction = period - 0.5 - length;
        allPass = (1 - fraction) / (1 + fraction);
        line = new double[length];
        loopGain = Math.Pow(10, -3.0 / (ringTime * frequency));

        var smoothing = Math.Clamp(brightness, 0.02, 1.0);
        var lowPassed = 0.0;
        for (var i = 0; i < length; i++)
        {
            lowPassed += smoothing * (random.NextSigned() - lowPassed);
            line[i] = lowPassed;
        }

        // Plucking at a point cancels the harmonics that have a node there.
        var offset = Math.Clamp((int)(length * pluckPosition), 1, length - 1);
        var excitation = new double[length];
        for (var i = 0; i < length; i++)
        {
            excitation[i] = line[i] - line[(i + length - offset) % length];
        }

        var mean = excitation.Average();
        var peak = 1e-9;
        for (var i = 0; i < length; i++)
        {
            excitation[i] -= mean;
            peak = Math.Max(peak, Math.Abs(excitation[i]));
        }

        for (var i = 0; i < length; i++)
        {
            line[i] = excitation[i] / peak;
        }
    }

    public double Next()
    {
        var sample = line[index];
        var averaged = 0.5 * (sample + last);
        last = sample;
        var tuned = allPass * averaged + apIn - allPass * apOut;
        apIn = averaged;
        apOut = tuned;
        line[index] = tuned * loopGain;
        index = (index + 1) % line.Length;
        return sample;
    }
}
