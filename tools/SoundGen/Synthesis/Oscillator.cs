namespace SoundGen.Synthesis;

/// <summary>Phase-accumulating oscillator. Square and saw are band-limited with PolyBLEP so high notes don't alias into hiss.</summary>
public sealed class Oscillator
{
    private readonly Waveform shape;
    private readonly SeededRandom random;
    private double phase;
    private double heldNoise;

    public Oscillator(Waveform shape, SeededRandom random, double startPhase = 0)
    {
        this.shape = shape;
        this.random = random;
        phase = startPhase - Math.Floor(startPhase);
        heldNoise = random.NextSigned();
    }

    /// <param name="increment">Frequency divided by sample rate.</param>
    /// <param name="duty">Pulse width of the square, 0..1.</param>
    /// <param name="phaseOffset">Phase modulation in cycles (used for FM).</param>
    public double Next(double increment, double duty = 0.5, double phaseOffset = 0)
    {
        var p = phase + phaseOffset;
        p -= Math.Floor(p);
        var dt = Math.Clamp(increment, 1e-9, 0.5);
        double value = shape switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Square => Square(p, dt, Math.Clamp(duty, 0.02, 0.98)),
            Waveform.Saw => 2 * p - 1 - PolyBlep(p, dt),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Waveform.Noise => heldNoise,
            _ => 0,
        };

        phase += increment;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
            // Noise is sample-and-hold at the oscillator frequency, so pitch shapes its colour.
            heldNoise = random.NextSigned();
        }

        return value;
    }

    private static double Square(double p, double dt, double duty)
    {
        // Centred on zero: a narrow pulse would otherwise carry a DC offset that eats headroom.
        var value = (p < duty ? 1.0 : -1.0) - (2 * duty - 1);
        value += PolyBlep(p, dt);
        var falling = p - duty;
        falling -= Math.Floor(falling);
        value -= PolyBlep(falling, dt);
        return value;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
