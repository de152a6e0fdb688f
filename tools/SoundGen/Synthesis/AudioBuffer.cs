namespace SoundGen.Synthesis;

/// <summary>A mono clip being assembled, in floating point until it is written out.</summary>
public sealed class AudioBuffer
{
    public AudioBuffer(int sampleRate, double seconds)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate))
    {
    }

    public AudioBuffer(int sampleRate, int length)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public double Duration => (double)Length / SampleRate;

    public int ToIndex(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="source"/> starting at <paramref name="offset"/>. With <paramref name="wrap"/>, whatever
    /// runs past the end continues at the start, which is what makes a loop seamless.</summary>
    public void Mix(double[] source, int offset, double gain = 1, bool wrap = false)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (wrap)
            {
                at %= Length;
            }
            else if (at >= Length)
            {
                break;
            }

            if (at >= 0)
            {
                Samples[at] += source[i] * gain;
            }
        }
    }

    public void MixAt(double[] source, double seconds, double gain = 1) => Mix(source, ToIndex(seconds), gain);

    public void Scale(double gain)
    {
        for (var i = 0; i < Length; i++)
        {
            Samples[i] *= gain;
        }
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var s in Samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>Copy without the trailing stretch quieter than <paramref name="threshold"/>, faded out over its last
    /// <paramref name="fade"/> seconds.</summary>
    public AudioBuffer TrimmedEnd(double threshold, double fade)
    {
        var end = Length;
        while (end > 1 && Math.Abs(Samples[end - 1]) < threshold)
        {
            end--;
        }

        var trimmed = new AudioBuffer(SampleRate, Math.Min(Length, end + ToIndex(fade / 2)));
        Array.Copy(Samples, trimmed.Samples, trimmed.Length);
        trimmed.FadeOut(fade);
        return trimmed;
    }

    /// <summary>Smoothstep fade over the last <paramref name="seconds"/>, ending on exact silence.</summary>
    public void FadeOut(double seconds)
    {
        var count = Math.Min(Length, ToIndex(seconds));
        for (var i = 0; i < count; i++)
        {
            var x = (double)i / count;
            Samples[Length - 1 - i] *= x * x * (3 - 2 * x);
        }
    }
}
