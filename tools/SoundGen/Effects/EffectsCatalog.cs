/*
 * Synthesises short game sounds, each public method returning a mastered AudioBuffer. A recipe
 * seeds a generator, allocates a buffer, renders Tone layers through Play and mixes them in at
 * start times given in seconds. Some recipes then scatter Sparkle pings and apply Reverb, and
 * Finish comes last because level, trimming and fade have to be judged on the complete mix.
 * SearchOpponent bypasses Finish, since a loop must keep its exact length.
 */
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>One recipe per sound effect. Every recipe seeds its own noise, so each clip renders the same on every run.</summary>
public sealed class EffectsCatalog
{
    public const int SampleRate = 44100;

    // Threshold below which a tail counts as silence and is trimmed (about -70 dB).
    private const double Silence = 0.0003;
    private const double White = 96000;

    /// <summary>
    /// Shared by all recipes through Play, which is why they are instance methods while Finish,
    /// Bell and Brass are static.
    /// </summary>
    private readonly Voice voice = new(SampleRate);

    /// <summary>Soft tap: a short falling sine blip with a muffled contact noise.</summary>
    public AudioBuffer GenericSound()
    {
        // All layers take their random numbers from this one generator, in call order. Adding,
        // removing or moving a layer that draws from it therefore changes the layers after it,
        // even when their own settings stay the same.
        var random = new SeededRandom(101);
        var clip = new AudioBuffer(SampleRate, 0.07);
        clip.MixAt(Play(new Tone { Frequency = 1150, PitchDrop = 0.6, PitchDropTime = 0.005, Envelope = new Envelope(0.0008, 0.045, 0, 0.005) }, 0.05, random), 0);
        clip.MixAt(Play(new Tone { Shape = Waveform.Triangle, Frequency = 2300, Gain = 0.15, Envelope = Envelope.Percussive(0.012, 0.0005) }, 0.02, random), 0);
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, LowPass = 4500, Gain = 0.35, Envelope = new Envelope(0.0005, 0.006, 0, 0.002) }, 0.01, random), 0);
        return Finish(clip, peak: 0.5, fade: 0.01);
    }

    /// <summary>Confirm: two quick rising blips, brighter than the plain tap.</summary>
    public AudioBuffer GenericSound2()
    {
        var random = new SeededRandom(102);
        var clip = new AudioBuffer(SampleRate, 0.17);
        // The second blip is a fifth higher (1975.5 / 1318.5 is about 1.5) and starts at 45 ms, 5
        // ms before the first one's 50 ms gate closes, so the two run together. Its own gate ends
        // at 145 ms, inside the 170 ms buffer.
        foreach (var (time, frequency, decay) in new[] { (0.0, 1318.5, 0.05), (0.045, 1975.5, 0.1) })
        {
            clip.MixAt(Play(new Tone { Frequency = frequency, Envelope = Envelope.Percussive(decay, 0.0008) }, decay, random), time);
            // The square layer decays in 60% of the sine's time, so the edge goes first and a
            // plain tone is left.
            clip.MixAt(Play(new Tone { Shape = Waveform.Square, Duty = 0.3, Frequency = frequency, LowPass = 5000, Gain = 0.3, Envelope = Envelope.Percussive(decay * 0.6, 0.0008) }, decay, random), time);
        }

        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, HighPass = 3000, Gain = 0.15, Envelope = Envelope.Percussive(0.004, 0.0005) }, 0.01, random), 0);
        return Finish(clip, peak: 0.55, fade: 0.015);
    }

    /// <summary>Back/close: a low woodblock knock, a resonant body with a hollow upper partial.</summary>
    public AudioBuffer GenericSound3()
    {
        var random = new SeededRandom(103);
        var clip = new AudioBuffer(SampleRate, 0.11);
        clip.MixAt(Play(new Tone { Frequency = 480, PitchDrop = 0.35, PitchDropTime = 0.008, Slide = -10, Envelope = Envelope.Percussive(0.07, 0.0008) }, 0.08, random), 0);
        clip.MixAt(Play(new Tone { Frequency = 1310, Gain = 0.35, Envelope = Envelope.Percussive(0.025, 0.0008) }, 0.03, random), 0);
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, BandPass = 1100, BandQ = 3, Gain = 1.2, Envelope = new Envelope(0.0005, 0.015, 0, 0.003) }, 0.02, random), 0);
        return Finish(clip, peak: 0.55, fade: 0.015);
    }

    /// <summary>Unlock: a rising lydian arpeggio of soft bells, a tremolo shimmer and scattered sparkles over an airy swell.</summary>
    public AudioBuffer NewPanelUnlock()
    {
        var random = new SeededRandom(104);
        var clip = new AudioBuffer(SampleRate, 1.25);
        // C, E, G, B, D, F sharp, C: the F sharp is the raised fourth that makes the run lydian.
        double[] arpeggio = [523.25, 659.26, 783.99, 987.77, 1174.66, 1479.98, 2093.0];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            // Higher bells ring longer but play softer: from 0.45 s at gain 0.55 for the first to
            // 0.75 s at gain 0.37 for the seventh, which starts at 0.39 s.
            var bell = Bell(arpeggio[i], 0.45 + 0.05 * i) with { Gain = 0.55 - 0.03 * i };
            clip.MixAt(Play(bell, 0.5, random), 0.065 * i);
        }

        // A template without a Frequency; the loop below must set one on each copy before playing
        // it.
        var shimmer = new Tone { Shape = Waveform.Sine, TremoloDepth = 0.6, TremoloRate = 11, Gain = 0.09, Envelope = new Envelope(0.2, 0.2, 0.6, 0.35) };
        foreach (var frequency in new[] { 2093.0, 3135.96, 2637.02 })
        {
            clip.MixAt(Play(shimmer with { Frequency = frequency }, 0.4, random), 0.18);
        }

        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, BandPass = 1500, BandQ = 1.2, BandSweep = 2.2, Gain = 0.3, Envelope = new Envelope(0.003, 0.55, 0, 0.1) }, 0.55, random), 0);
        // Added before the reverb so that the pings get the same room as the bells.
        Sparkle(clip, random, count: 26, from: 0.12, to: 0.85, gain: 0.16);
        // The buffer is longer than the 1.05 s the finished clip may last, which leaves the reverb
        // room to ring before Finish cuts and fades it.
        Reverb.Apply(clip, wet: 0.6, roomSize: 0.6, damping: 0.35);
        return Finish(clip, peak: 0.8, fade: 0.12, maxSeconds: 1.05);
    }

    /// <summary>Reward: brass "ta-ta-taaa" into a held major chord, a drum hit under the last note and a bell run on top.</summary>
    public AudioBuffer RewardPanelSound()
    {
        var random = new SeededRandom(105);
        var clip = new AudioBuffer(SampleRate, 1.45);
        // A lone pickup note needs far more gain than one chord note: the five chord notes at 0.36
        // add up to a nominal 1.8, close to the 1.9 here, so the short notes hold their own
        // against the chord.
        var pickup = Brass(392.0) with { Gain = 1.9, FilterSwellTime = 0.015 };
        clip.MixAt(Play(pickup, 0.07, random), 0);
        clip.MixAt(Play(pickup, 0.07, random), 0.11);
        // A C major chord over two octaves. The pickup's G is its fifth, so the two short notes
        // lead into it.
        foreach (var frequency in new[] { 261.63, 329.63, 392.0, 523.25, 659.26 })
        {
            clip.MixAt(Play(Brass(frequency) with { Gain = 0.36, VibratoDepth = 0.12, VibratoDelay = 0.25 }, 0.62, random), 0.22);
        }

        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, HighPass = 1500, Gain = 0.35, Envelope = Envelope.Percussive(0.05, 0.0005) }, 0.05, random), 0);
        // Starts at 0.22 s together with the chord and the long noise layer; move all three
        // together or the accent falls apart.
        clip.MixAt(Play(new Tone { Frequency = 98, PitchDrop = 1.2, PitchDropTime = 0.03, Gain = 0.6, Envelope = Envelope.Percussive(0.4) }, 0.4, random), 0.22);
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, HighPass = 6000, Gain = 0.12, Envelope = Envelope.Percussive(0.9, 0.002) }, 0.9, random), 0.22);
        double[] chimes = [1046.5, 1318.51, 1567.98, 2093.0];
        for (var i = 0; i < chimes.Length; i++)
        {
            // The run starts 40 ms after the chord so its first bell isn't buried in the attack;
            // the fourth bell starts at 0.47 s and its gate closes at 1.07 s.
            clip.MixAt(Play(Bell(chimes[i], 0.6) with { Gain = 0.25 }, 0.6, random), 0.26 + 0.07 * i);
        }

        Sparkle(clip, random, count: 10, from: 0.3, to: 0.9, gain: 0.07);
        Reverb.Apply(clip, wet: 0.45, roomSize: 0.55, damping: 0.45);
        return Finish(clip, peak: 0.85, fade: 0.15, maxSeconds: 1.25);
    }

    /// <summary>Coins: a burst of metallic pings, each with the classic upward step, thinning out as they land.</summary>
    public AudioBuffer CoinsFly()
    {
        var random = new SeededRandom(106);
        var clip = new AudioBuffer(SampleRate, 0.8);
        double[] pitches = [1975.53, 2093.0, 2349.32, 2637.02, 2217.46];
        for (var i = 0; i < 8; i++)
        {
            // The first coin gets no jitter, as a negative offset would place it before the clip.
            // Later ones sit 62 ms apart, give or take 12 ms each, so neighbours stay at least 38
            // ms apart and in order.
            var time = i == 0 ? 0 : 0.062 * i + random.Range(-0.012, 0.012);
            // The initialiser runs in written order, so the pitch, the jump time and the gain draw
            // from the generator in that sequence; swapping those lines alters the clip. The gain
            // falls from 1 to 0.51 over the eight coins before its random factor.
            var coin = new Tone
            {
                Frequency = pitches[(int)(random.NextDouble() * pitches.Length)],
                FmRatio = 3.46,
                FmIndex = 1.1,
                FmDecay = 0.05,
                PitchJump = 5,
                PitchJumpTime = 0.03 + random.Range(0, 0.012),
                Gain = (1 - 0.07 * i) * random.Range(0.75, 1.0),
                Envelope = new Envelope(0.0008, 0.2, 0, 0.01),
            };
            clip.MixAt(Play(coin, 0.2, random), time);
            // Uses the coin's own jittered time, so the contact click stays on the ping's attack.
            clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, HighPass = 5000, Gain = 0.15, Envelope = Envelope.Percussive(0.006, 0.0005) }, 0.01, random), time);
        }

        Reverb.Apply(clip, wet: 0.2, roomSize: 0.35, damping: 0.4);
        return Finish(clip, peak: 0.75, fade: 0.06, maxSeconds: 0.72);
    }

    /// <summary>Quests panel: a rustling page flick that whooshes up into a bright bubble pop.</summary>
    public AudioBuffer ButtonQuestsPanel()
    {
        var random = new SeededRandom(107);
        var clip = new AudioBuffer(SampleRate, 0.42);
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, HighPass = 2500, Gain = 0.35, Envelope = Envelope.Percussive(0.025, 0.0005) }, 0.03, random), 0);
        var page = new Tone
        {
            Shape = Waveform.Noise,
            Frequency = White,
            BandPass = 1400,
            BandQ = 1.6,
            BandSweep = 3,
            TremoloDepth = 0.5,
            TremoloRate = 43,
            Gain = 2.2,
            Envelope = new Envelope(0.1, 0.14, 0, 0.03),
        };
        // The page's gate runs to 0.242 s while the pop enters at 0.17 s, so the whoosh is still
        // sounding under the pop instead of stopping before it.
        clip.MixAt(Play(page, 0.24, random), 0.002);
        var pop = new Tone { Frequency = 460, Slide = 180, Gain = 0.7, Envelope = new Envelope(0.001, 0.17, 0, 0.01) };
        clip.MixAt(Play(pop, 0.18, random), 0.17);
        // Must share the pop's start time, since it is the pop's attack.
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, LowPass = 3000, Gain = 0.25, Envelope = Envelope.Percussive(0.008, 0.0005) }, 0.01, random), 0.17);
        return Finish(clip, peak: 0.6, fade: 0.03, maxSeconds: 0.4);
    }

    /// <summary>Life lost: a heavy low thud and crunch, then a wobbling tone sliding down an octave.</summary>
    public AudioBuffer CombatRemoveHeart()
    {
        var random = new SeededRandom(108);
        var clip = new AudioBuffer(SampleRate, 0.65);
        clip.MixAt(Play(new Tone { Frequency = 52, PitchDrop = 2.5, PitchDropTime = 0.04, Envelope = new Envelope(0.001, 0.32, 0, 0.02) }, 0.34, random), 0);
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, LowPass = 450, Gain = 0.9, Envelope = Envelope.Percussive(0.09, 0.0008) }, 0.1, random), 0);
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, BandPass = 1600, BandQ = 1.5, Gain = 0.6, Envelope = Envelope.Percussive(0.035, 0.0005) }, 0.04, random), 0);
        // Starts 40 ms in, after the sharpest part of the impact, and its vibrato and slide are
        // reused by the second voice below.
        var fall = new Tone
        {
            Shape = Waveform.Square,
            Duty = 0.4,
            Frequency = 587.33,
            Slide = -22,
            LowPass = 1800,
            VibratoDepth = 0.35,
            VibratoRate = 8,
            Gain = 0.3,
            Envelope = new Envelope(0.012, 0.12, 0.65, 0.22),
        };
        clip.MixAt(Play(fall, 0.32, random), 0.04);
        // Half the frequency of the square voice puts this one an octave below it. The slide and
        // vibrato settings are inherited, so a change to them above moves both voices; the 1800
        // low-pass is replaced by 0.
        clip.MixAt(Play(fall with { Shape = Waveform.Triangle, Frequency = 293.66, LowPass = 0, Gain = 0.35 }, 0.32, random), 0.04);
        return Finish(clip, peak: 0.85, fade: 0.08, maxSeconds: 0.6);
    }

    /// <summary>Trophies: four bright bells climbing a major arpeggio, the last left ringing.</summary>
    public AudioBuffer AddTrophies()
    {
        var random = new SeededRandom(109);
        var clip = new AudioBuffer(SampleRate, 0.95);
        double[] notes = [783.99, 1046.5, 1318.51, 1567.98];
        for (var i = 0; i < notes.Length; i++)
        {
            // The last bell rings twice as long. It starts at 0.255 s with a 0.6 s gate, so it
            // would end at 0.855 s; the 0.82 s cap can cut into it, and the fade in Finish covers
            // that.
            var last = i == notes.Length - 1;
            var ring = last ? 0.6 : 0.3;
            clip.MixAt(Play(Bell(notes[i], ring) with { Gain = last ? 0.75 : 0.6, FmRatio = 3.5, FmIndex = 1.6, FmDecay = 0.09 }, ring, random), 0.085 * i);
            // The factor 2.76 is not a whole number, so this short partial lies outside the
            // harmonic series and gives the strike a metallic edge.
            clip.MixAt(Play(new Tone { Frequency = notes[i] * 2.76, Gain = 0.12, Envelope = Envelope.Percussive(0.08, 0.0008) }, 0.08, random), 0.085 * i);
        }

        Sparkle(clip, random, count: 8, from: 0.28, to: 0.6, gain: 0.06);
        Reverb.Apply(clip, wet: 0.35, roomSize: 0.45, damping: 0.4);
        return Finish(clip, peak: 0.8, fade: 0.1, maxSeconds: 0.82);
    }

    /// <summary>Opponent search: eight even ticks over a rising-and-falling scan sweep. Both ends are silent and the
    /// ticks keep their spacing across the boundary, so the clip can loop.</summary>
    public AudioBuffer SearchOpponent()
    {
        var random = new SeededRandom(110);
        const double length = 1.0;
        var clip = new AudioBuffer(SampleRate, length);
        for (var i = 0; i < 8; i++)
        {
            var accent = i % 4 == 0;
            var tick = new Tone { Frequency = accent ? 2600 : 1900, Gain = accent ? 0.55 : 0.4, Envelope = Envelope.Percussive(0.025, 0.0006) };
            // Ticks fall every 125 ms. The last starts at 0.875 s, and the next is due at 1.0 s,
            // which is where the loop plays tick 0 again. A different clip length or tick count
            // has to keep this division exact.
            clip.MixAt(Play(tick, 0.03, random), i * length / 8);
            clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, BandPass = 4000, BandQ = 3, Gain = 0.5, Envelope = Envelope.Percussive(0.006, 0.0005) }, 0.01, random), i * length / 8);
        }

        // Both keep state from sample to sample, so they are created once, outside the loop; new
        // ones per sample would break the tone and the filtering.
        var sweep = new Oscillator(Waveform.Sine, random);
        var air = new Biquad(FilterKind.BandPass, SampleRate, 800, 2.5);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = (double)i / SampleRate;
            // Zero at both ends and 1 at half a second, so the sweep joins itself silently;
            // squaring flattens the approach to zero.
            var swell = Math.Pow(Math.Sin(Math.PI * t / length), 2);
            var position = Math.Sin(Math.PI * t / length);
            // The centre climbs from 700 Hz to 2800 Hz (700 times 2 squared) mid-clip and returns.
            // This runs before the first Process call, so the 800 given to the constructor is
            // never heard.
            air.Tune(700 * Math.Pow(2, 2 * position), 2.5);
            var whoosh = air.Process(random.NextSigned()) * 0.5;
            // Next is given cycles per sample, hence the division: the tone moves from 500 Hz up
            // to 1000 Hz and back.
            var radar = sweep.Next((500 + 500 * position) / SampleRate) * 0.08;
            clip.Samples[i] += swell * (whoosh + radar);
        }

        // Finish would trim the quiet end, shorten the loop and bring the next tick in early, so
        // only its level and fade steps are done here.
        SoftLimiter.Master(clip, 0.6);
        clip.FadeOut(0.02);
        return clip;
    }

    /// <summary>Clock tick: a tight resonant click with a short wooden body.</summary>
    public AudioBuffer TimerTick()
    {
        var random = new SeededRandom(111);
        var clip = new AudioBuffer(SampleRate, 0.08);
        clip.MixAt(Play(new Tone { Shape = Waveform.Noise, Frequency = White, BandPass = 3600, BandQ = 4, Gain = 2.2, Envelope = new Envelope(0.0004, 0.01, 0, 0.003) }, 0.012, random), 0);
        clip.MixAt(Play(new Tone { Frequency = 1800, Gain = 0.35, Envelope = Envelope.Percussive(0.018, 0.0005) }, 0.02, random), 0);
        clip.MixAt(Play(new Tone { Frequency = 880, Gain = 0.25, Envelope = Envelope.Percussive(0.07, 0.0008) }, 0.07, random), 0);
        return Finish(clip, peak: 0.5, fade: 0.015, maxSeconds: 0.08);
    }

    /// <summary>
    /// The modulation dies in a quarter of the ring, 0.15 s for a 0.6 s bell, so the strike is
    /// bright and the tail nearly pure. Callers set the Gain.
    /// </summary>
    private static Tone Bell(double frequency, double ring) => new()
    {
        Frequency = frequency,
        FmRatio = 2,
        FmIndex = 1.4,
        FmDecay = ring * 0.25,
        Envelope = new Envelope(0.0015, ring, 0, 0.02),
    };

    /// <summary>
    /// Callers adjust copies using with, as the pickup does for a faster filter swell.
    /// </summary>
    private static Tone Brass(double frequency) => new()
    {
        Shape = Waveform.Saw,
        Frequency = frequency,
        Detune = 6,
        LowPass = 2400,
        Resonance = 1.0,
        FilterSwellTime = 0.05,
        Envelope = new Envelope(0.012, 0.15, 0.75, 0.12),
    };

    /// <summary>Scatters tiny high pings, denser and louder early on.</summary>
    private void Sparkle(AudioBuffer clip, SeededRandom random, int count, double from, double to, double gain)
    {
        // Pings can start as late as the end of the given range and are gated for another 0.08 s,
        // so the clip needs that much room after it.
        for (var i = 0; i < count; i++)
        {
            // The power pulls values towards 0: a draw of 0.5 becomes about 0.33, so half the
            // pings land in the first third of the range. The same position lowers the gain, down
            // to 30% at the end.
            var position = Math.Pow(random.NextDouble(), 1.6);
            var ping = new Tone
            {
                Frequency = random.Range(3000, 7500),
                Gain = gain * (1 - 0.7 * position) * random.Range(0.5, 1.0),
                Envelope = Envelope.Percussive(random.Range(0.03, 0.08), 0.0008),
            };
            clip.MixAt(Play(ping, 0.08, random), from + (to - from) * position);
        }
    }

    /// <summary>
    /// Render takes the pitch apart from the tone; effects have no melody, so the tone's own
    /// Frequency is passed.
    /// </summary>
    private double[] Play(Tone tone, double gate, SeededRandom random) => voice.Render(tone, tone.Frequency, gate, random);

    /// <summary>Sets the level, drops the silent tail and fades the end so it can't click.</summary>
    private static AudioBuffer Finish(AudioBuffer clip, double peak, double fade, double maxSeconds = double.MaxValue)
    {
        // Mastering comes first because the Silence threshold is absolute: trimming before the
        // level is set would cut at a different point of the sound.
        SoftLimiter.Master(clip, peak);
        var trimmed = clip.TrimmedEnd(Silence, fade);
        // Without a cap the default is the largest double, so the method returns here and never
        // converts that value to an index.
        if (trimmed.Duration <= maxSeconds)
        {
            return trimmed;
        }

        // The length is a sample count here, not seconds as in the recipes. The clip is known to
        // be longer than the cap, so the copy stays within its samples.
        var cut = new AudioBuffer(SampleRate, trimmed.ToIndex(maxSeconds));
        Array.Copy(trimmed.Samples, cut.Samples, cut.Length);
        // The cut lands in the middle of the sound and removes the earlier ending, so the new end
        // needs its own fade.
        cut.FadeOut(fade);
        return cut;
    }
}
