namespace SoundGen.Synthesis;

/// <summary>
/// Small Schroeder-style room: parallel damped combs into series all-passes. Bass is kept out of the
/// tail so the mix stays clear.
/// </summary>
public sealed class Reverb
{
    // Mutually prime delays (in samples at 44.1 kHz) keep the echoes from lining up into a buzz.
    private static ReadOnlySpan<int> CombTunings => [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static ReadOnlySpan<int> AllPassTunings => [556, 441, 341, 225];

    private readonly double[][] combs;
    private readonly double[] combStore;
    private readonly int[] combIndex;
    private readonly double[][] allPasses;
    private readonly int[] allPassIndex;
    private readonly double feedback;
    private readonly double damping;
    private readonly Biquad lowCut;

    /// <param name="roomSize">0..1, longer tail when larger.</param>
    /// <param name="damping">0..1, darker tail when larger.</param>
    public Reverb(int sampleRate, double roomSize, double damping)
    {
        var scale = sampleRate / 44100.0;
        combs = new double[CombTunings.Length][];
        for (var i = 0; i < combs.Length; i++)
        {
            combs[i] = new double[Math.Max(1, (int)(CombTunings[i] * scale))];
        }

        allPasses = new double[AllPassTunings.Length][];
        for (var i = 0; i < allPasses.Length; i++)
        {
            allPasses[i] = new double[Math.Max(1, (int)(AllPassTunings[i] * scale))];
        }

        combStore = new double[combs.Length];
        combIndex = new int[combs.Length];
        allPassIndex = new int[allPasses.Length];
        feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        this.damping = Math.Clamp(damping, 0, 1) * 0.6;
        lowCut = new Biquad(FilterKind.HighPass, sampleRate, 220);
    }

    /// <summary>Returns the wet signal only.</summary>
    public double Process(double input)
    {
        var x = lowCut.Process(input) * 0.03;
        var sum = 0.0;
        for (var i = 0; i < combs.Length; i++)
        {
            var line = combs[i];
            var output = line[combIndex[i]];
            combStore[i] = output * (1 - damping) + combStore[i] * damping;
            line[combIndex[i]] = x + combStore[i] * feedback;
            combIndex[i] = (combIndex[i] + 1) % line.Length;
            sum += output;
        }

        for (var i = 0; i < allPasses.Length; i++)
        {
            var line = allPasses[i];
            var delayed = line[allPassIndex[i]];
            line[allPassIndex[i]] = sum + delayed * 0.5;
            sum = delayed - sum;
            allPassIndex[i] = (allPassIndex[i] + 1) % line.Length;
        }

        return sum;
    }

    /// <summary>Adds reverb to a one-shot clip; leave silence at the end for the tail.</summary>
    public static void Apply(AudioBuffer buffer, double wet, double roomSize = 0.5, double damping = 0.5)
    {
        var reverb = new Reverb(buffer.SampleRate, roomSize, damping);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * reverb.Process(samples[i]);
        }
    }

    /// <summary>Adds reverb to a loop as if it had already been playing: one silent pass primes the tail, so
    /// the end of the clip rings on into its own start.</summary>
    public static void ApplyLooped(AudioBuffer buffer, double wet, double roomSize = 0.5, double damping = 0.5)
    {
        var reverb = new Reverb(buffer.SampleRate, roomSize, damping);
        var samples = buffer.Samples;
        foreach (var s in samples)
        {
            reverb.Process(s);
        }

        var dry = (double[])samples.Clone();
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = dry[i] + wet * reverb.Process(dry[i]);
        }
    }
}
