namespace SoundGen.Synthesis;

/// <summary>
/// Everything needed to render one sound: oscillator, envelope and modulation. Effects build these
/// directly; instruments stack them as layers and let the sequencer supply pitch and length.
/// </summary>
public sealed record Tone
{
    public Waveform Shape { get; init; } = Waveform.Sine;

    /// <summary>Pitch in Hz when the tone is used on its own or as an unpitched drum layer.</summary>
    public double Frequency { get; init; } = 440;

    /// <summary>When false, a layer keeps <see cref="Frequency"/> whatever note is played (drums, noise).</summary>
    public bool FollowsPitch { get; init; } = true;

    /// <summary>Semitones added to the played note.</summary>
    public double Transpose { get; init; }

    public double Gain { get; init; } = 1;

    public Envelope Envelope { get; init; } = Envelope.Percussive(0.2);

    /// <summary>Pulse width of the square.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Slow pulse-width sweep: depth (0..0.45) and rate in Hz.</summary>
    public double DutySweepDepth { get; init; }
    public double DutySweepRate { get; init; }

    /// <summary>Linear pitch glide in semitones per second.</summary>
    public double Slide { get; init; }

    /// <summary>Starts this many times higher and falls back exponentially: the drum "thump".</summary>
    public double PitchDrop { get; init; }
    public double PitchDropTime { get; init; } = 0.03;

    /// <summary>Sudden pitch step (semitones) after <see cref="PitchJumpTime"/> seconds: the coin "ding-ding".</summary>
    public double PitchJump { get; init; }
    public double PitchJumpTime { get; init; }

    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    public double VibratoDelay { get; init; }

    public double TremoloDepth { get; init; }
    public double TremoloRate { get; init; } = 6;

    /// <summary>Sine phase modulator: frequency ratio, peak index and how fast the index dies away (0 keeps it).</summary>
    public double FmRatio { get; init; }
    public double FmIndex { get; init; }
    public double FmDecay { get; init; }

    /// <summary>Three oscillators spread by this many cents, for chorus-like width.</summary>
    public double Detune { get; init; }

    /// <summary>Share of white noise blended into the oscillator, 0..1.</summary>
    public double NoiseMix { get; init; }

    /// <summary>Resonant low-pass; 0 disables it. The cutoff opens by <see cref="FilterEnvOctaves"/> at the start and settles with <see cref="FilterEnvTime"/>.</summary>
    public double LowPass { get; init; }
    public double Resonance { get; init; } = 0.7071;
    public double FilterEnvOctaves { get; init; }
    public double FilterEnvTime { get; init; } = 0.1;

    /// <summary>Seconds for the cutoff to reach <see cref="LowPass"/> from below, for a brass-like swell (0 disables).</summary>
    public double FilterSwellTime { get; init; }

    public double HighPass { get; init; }

    /// <summary>Band-pass centre in Hz (0 disables), with its own Q; cutoff glides by <see cref="BandSweep"/> octaves per second.</summary>
    public double BandPass { get; init; }
    public double BandQ { get; init; } = 1;
    public double BandSweep { get; init; }

    /// <summary>Karplus-Strong settings, used only by <see cref="Waveform.Pluck"/>.</summary>
    public double RingTime { get; init; } = 1.5;
    public double Brightness { get; init; } = 0.6;
    public double PluckPosition { get; init; } = 0.18;
}
