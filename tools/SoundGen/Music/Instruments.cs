/*
 * Builds a fixed set of patches once, when the type is initialised, and hands the same instances
 * to each caller. A patch holds one or two tone layers, which Instrument.Render sums for each
 * note. The envelope decides how a note ends: with a sustain level above zero it lasts for the
 * gate plus the release, while with zero sustain it dies after attack, decay and release even if
 * the gate is longer. Layers with FollowsPitch off use their own Frequency, so the MIDI number in
 * a drum track doesn't change them.
 */
using SoundGen.Synthesis;

namespace SoundGen.Music;

/// <summary>The patches both themes draw on. Drum layers ignore the played note unless they are toms.</summary>
public static class Instruments
{
    /// <summary>
    /// Decay 0 with sustain 1 keeps the envelope at full level until release, so the fade within a
    /// note comes from the string itself: 60 dB over the 1.6 s RingTime.
    /// </summary>
    public static Instrument Lute { get; } = new(
        "Lute",
        new Tone { Shape = Waveform.Pluck, RingTime = 1.6, Brightness = 0.55, PluckPosition = 0.14, LowPass = 5200, Envelope = new Envelope(0.002, 0, 1, 0.12) });

    public static Instrument SoftLute { get; } = new(
        "SoftLute",
        new Tone { Shape = Waveform.Pluck, RingTime = 1.1, Brightness = 0.32, PluckPosition = 0.22, LowPass = 3000, Envelope = new Envelope(0.003, 0, 1, 0.15) });

    /// <summary>
    /// The sine settles at 0.3 of its peak, so a held note keeps a steady fundamental under the
    /// fading pluck.
    /// </summary>
    public static Instrument PluckBass { get; } = new(
        "PluckBass",
        new Tone { Shape = Waveform.Pluck, RingTime = 1.2, Brightness = 0.3, PluckPosition = 0.3, LowPass = 1400, Envelope = new Envelope(0.003, 0, 1, 0.12) },
        new Tone { Shape = Waveform.Sine, Gain = 0.5, Envelope = new Envelope(0.004, 0.5, 0.3, 0.12) });

    /// <summary>
    /// Suited to long notes: a gate shorter than the 0.5 and 0.7 s attacks starts the release
    /// before full level is reached.
    /// </summary>
    public static Instrument WarmPad { get; } = new(
        "WarmPad",
        new Tone { Shape = Waveform.Saw, Detune = 14, LowPass = 1100, Resonance = 0.6, Gain = 0.6, TremoloDepth = 0.12, TremoloRate = 0.5, Envelope = new Envelope(0.5, 0.6, 0.8, 0.9) },
        new Tone { Shape = Waveform.Triangle, Transpose = 12, Gain = 0.25, Envelope = new Envelope(0.7, 0.5, 0.7, 0.9) });

    public static Instrument Recorder { get; } = new(
        "Recorder",
        new Tone { Shape = Waveform.Triangle, Gain = 0.8, NoiseMix = 0.03, LowPass = 3500, VibratoDepth = 0.12, VibratoDelay = 0.2, VibratoRate = 5, Envelope = new Envelope(0.04, 0.1, 0.85, 0.12) },
        new Tone { Shape = Waveform.Sine, Transpose = 12, Gain = 0.15, Envelope = new Envelope(0.05, 0.1, 0.8, 0.12) });

    /// <summary>
    /// Noise is redrawn once per oscillator cycle. At 48000 Hz and a sample rate of 22050 that is
    /// 2.18 cycles per sample, so each sample gets a new value; a Frequency below the sample rate
    /// would hold values and darken the noise.
    /// </summary>
    public static Instrument FrameDrum { get; } = new(
        "FrameDrum",
        new Tone { FollowsPitch = false, Frequency = 85, PitchDrop = 1.2, PitchDropTime = 0.025, Envelope = Envelope.Percussive(0.28) },
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, LowPass = 900, Gain = 0.5, Envelope = Envelope.Percussive(0.05) });

    public static Instrument Tambourine { get; } = new(
        "Tambourine",
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, HighPass = 5500, TremoloDepth = 0.5, TremoloRate = 38, Envelope = Envelope.Percussive(0.16, 0.002) },
        new Tone { FollowsPitch = false, Frequency = 5400, FmRatio = 1.41, FmIndex = 2, Gain = 0.25, Envelope = Envelope.Percussive(0.09) });

    /// <summary>
    /// With no sustain, a hit lasts at most 0.012 + 0.05 + 0.02 = 0.082 s.
    /// </summary>
    public static Instrument Shaker { get; } = new(
        "Shaker",
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, HighPass = 6000, Envelope = new Envelope(0.012, 0.05, 0, 0.02) });

    public static Instrument Kick { get; } = new(
        "Kick",
        new Tone { FollowsPitch = false, Frequency = 50, PitchDrop = 3.2, PitchDropTime = 0.028, Envelope = new Envelope(0.001, 0.26, 0, 0.01) },
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, LowPass = 2500, Gain = 0.35, Envelope = Envelope.Percussive(0.012) });

    public static Instrument Snare { get; } = new(
        "Snare",
        new Tone { FollowsPitch = false, Shape = Waveform.Triangle, Frequency = 185, PitchDrop = 0.6, PitchDropTime = 0.02, Gain = 0.7, Envelope = Envelope.Percussive(0.1) },
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, HighPass = 1400, LowPass = 8000, Gain = 0.75, Envelope = Envelope.Percussive(0.2) });

    public static Instrument HiHat { get; } = new(
        "HiHat",
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, HighPass = 7000, Envelope = Envelope.Percussive(0.045) });

    /// <summary>
    /// The noise layer can last 1.607 s, but only if the gate covers its attack and decay; a short
    /// note cuts it off.
    /// </summary>
    public static Instrument Crash { get; } = new(
        "Crash",
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, HighPass = 3500, Envelope = Envelope.Percussive(1.6, 0.002) },
        new Tone { FollowsPitch = false, Frequency = 3200, FmRatio = 2.37, FmIndex = 5, Gain = 0.15, Envelope = Envelope.Percussive(1.0) });

    /// <summary>
    /// The tone layer follows the played note, so one patch serves high and low toms, while the
    /// noise layer stays the same.
    /// </summary>
    public static Instrument Tom { get; } = new(
        "Tom",
        new Tone { PitchDrop = 0.7, PitchDropTime = 0.05, Envelope = Envelope.Percussive(0.32) },
        new Tone { FollowsPitch = false, Shape = Waveform.Noise, Frequency = 48000, LowPass = 1800, Gain = 0.3, Envelope = Envelope.Percussive(0.04) });

    public static Instrument SynthBass { get; } = new(
        "SynthBass",
        new Tone { Shape = Waveform.Saw, LowPass = 320, Resonance = 1.3, FilterEnvOctaves = 2.6, FilterEnvTime = 0.05, Envelope = new Envelope(0.003, 0.15, 0.65, 0.04) },
        new Tone { Shape = Waveform.Sine, Gain = 0.6, Envelope = new Envelope(0.003, 0.1, 0.8, 0.04) });

    /// <summary>
    /// The oscillator centres the 0.35 duty pulse, so it swings between 1.3 and -0.7 before gain.
    /// Transpose -12 puts it an octave below the saw.
    /// </summary>
    public static Instrument Brass { get; } = new(
        "Brass",
        new Tone { Shape = Waveform.Saw, Detune = 7, LowPass = 2600, Resonance = 0.9, FilterSwellTime = 0.09, VibratoDepth = 0.18, VibratoDelay = 0.3, Envelope = new Envelope(0.025, 0.25, 0.8, 0.12) },
        new Tone { Shape = Waveform.Square, Duty = 0.35, Transpose = -12, LowPass = 1400, Gain = 0.3, Envelope = new Envelope(0.03, 0.25, 0.8, 0.12) });

    public static Instrument BrassSection { get; } = new(
        "BrassSection",
        new Tone { Shape = Waveform.Saw, Detune = 10, LowPass = 1700, Resonance = 0.8, FilterSwellTime = 0.05, Envelope = new Envelope(0.015, 0.2, 0.5, 0.08) });

    public static Instrument Strings { get; } = new(
        "Strings",
        new Tone { Shape = Waveform.Saw, Detune = 16, LowPass = 1500, Resonance = 0.6, VibratoDepth = 0.06, VibratoRate = 5, Envelope = new Envelope(0.3, 0.4, 0.85, 0.5) });
}
