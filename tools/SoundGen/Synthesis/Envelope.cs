namespace SoundGen.Synthesis;

/// <summary>
/// ADSR amplitude envelope. Attack is linear; decay and release follow a cubic curve, which sounds close
/// to an exponential but reaches exactly zero, so every note ends without a click.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double SustainLevel, double Release)
{
    /// <summary>A percussive shape: instant rise, then a decay to silence.</summary>
    public static Envelope Percussive(double decay, double attack = 0.001) => new(attack, decay, 0, 0.005);

    /// <summary>Total sounding time for a note held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => SustainLevel > 0 ? gate + Release : Math.Min(gate, Attack + Decay) + Release;

    public double Gain(double time, double gate)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < gate)
        {
            return Held(time);
        }

        var released = time - gate;
        if (released >= Release)
        {
            return 0;
        }

        var x = 1 - released / Release;
        return Held(gate) * x * x * x;
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var t = time - Attack;
        if (t >= Decay)
        {
            return SustainLevel;
        }

        var x = 1 - t / Decay;
        return SustainLevel + (1 - SustainLevel) * x * x * x;
    }
}
