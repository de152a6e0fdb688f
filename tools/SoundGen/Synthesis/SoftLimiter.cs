namespace SoundGen.Synthesis;

/// <summary>Level setting and gentle saturation: loud transients are rounded off instead of clipping.</summary>
public static class SoftLimiter
{
    /// <summary>Scales the clip so its peak reaches <paramref name="ceiling"/> times <paramref name="drive"/>, then rounds
    /// everything above the knee so no sample ever reaches the ceiling.</summary>
    public static void Master(AudioBuffer buffer, double ceiling, double drive = 1.0, double knee = 0.75)
    {
        var peak = buffer.Peak();
        if (peak <= 0)
        {
            return;
        }

        buffer.Scale(ceiling * drive / peak);
        Limit(buffer.Samples, ceiling, knee);
    }

    public static void Limit(double[] samples, double ceiling, double knee = 0.75)
    {
        var threshold = ceiling * knee;
        var headroom = ceiling - threshold;
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = Math.Abs(samples[i]);
            if (magnitude > threshold)
            {
                samples[i] = Math.Sign(samples[i]) * (threshold + headroom * Math.Tanh((magnitude - threshold) / headroom));
            }
        }
    }
}
