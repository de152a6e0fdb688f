/*
 * Turns a tone description into samples one at a time: pitch for the current instant, then source,
 * noise blend, filters and finally the gain stages. The static helpers are pure functions of the
 * tone and the time in seconds, while oscillators, string and filters are built anew for each
 * render and carry state from sample to sample, so samples must be computed in order. The random
 * generator belongs to the caller and advances during rendering, so the order of its draws shapes
 * the result.
 */
namespace SoundGen.Synthesis;

/// <summary>Renders one <see cref="Tone"/> at a given pitch and length into a fresh sample array.</summary>
public sealed class Voice
{
    private static ReadOnlySpan<double> UnisonCents => [0, 1, -1];
    private static ReadOnlySpan<double> UnisonPhases => [0, 0.37, 0.71];

    private readonly int sampleRate;

    public Voice(int sampleRate) => this.sampleRate = sampleRate;

    /// <param name="gate">Seconds the note is held before its release starts.</param>
    public double[] Render(Tone tone, double frequency, double gate, SeededRandom random)
    {
        // The extra sample leaves room for the forced zero at the end and keeps the array
        // non-empty when the envelope length is zero.
        var length = (int)Math.Ceiling(tone.Envelope.Length(gate) * sampleRate) + 1;
        var output = new double[length];

        var unison = tone.Detune > 0 ? 3 : 1;
        var oscillators = new Oscillator[unison];
        var ratios = new double[unison];
        for (var k = 0; k < unison; k++)
        {
            oscillators[k] = new Oscillator(tone.Shape, random, UnisonPhases[k]);
            // Cents become a frequency ratio: a Detune of 12 gives 1, about 1.007 and about 0.993.
            ratios[k] = Math.Pow(2, UnisonCents[k] * tone.Detune / 1200);
        }

        var modulator = new Oscillator(Waveform.Sine, random);
        var pluck = tone.Shape == Waveform.Pluck
            ? new PluckedString(frequency, sampleRate, tone.RingTime, tone.Brightness, tone.PluckPosition, random)
            : null;
        var lowPass = tone.LowPass > 0 ? new Biquad(FilterKind.LowPass, sampleRate, tone.LowPass, tone.Resonance) : null;
        var highPass = tone.HighPass > 0 ? new Biquad(FilterKind.HighPass, sampleRate, tone.HighPass) : null;
        var bandPass = tone.BandPass > 0 ? new Biquad(FilterKind.BandPass, sampleRate, tone.BandPass, tone.BandQ) : null;

        for (var i = 0; i < length; i++)
        {
            var t = (double)i / sampleRate;
            var increment = Frequency(tone, frequency, t) / sampleRate;

            double sample;
            if (pluck is not null)
            {
                sample = pluck.Next();
            }
            else
            {
                var duty = tone.Duty + tone.DutySweepDepth * Math.Sin(2 * Math.PI * tone.DutySweepRate * t);
                var fm = 0.0;
                if (tone.FmIndex > 0)
                {
                    var index = tone.FmDecay > 0 ? tone.FmIndex * Math.Exp(-t / tone.FmDecay) : tone.FmIndex;
                    // Dividing by 2π turns the index from radians into cycles, the unit the
                    // increment is in.
                    fm = index * modulator.Next(increment * tone.FmRatio) / (2 * Math.PI);
                }

                sample = 0;
                for (var k = 0; k < unison; k++)
                {
                    sample += oscillators[k].Next(increment * ratios[k], duty, fm);
                }

                sample /= unison;
            }

            if (tone.NoiseMix > 0)
            {
                // Crossfades instead of adding: a mix of 0.25 leaves 75% oscillator and 25% noise.
                sample += tone.NoiseMix * (random.NextSigned() - sample);
            }

            if (lowPass is not null)
            {
                // Retuned before every sample because the cutoff moves with time; this replaces
                // the cutoff given at construction before any audio passes.
                lowPass.Tune(LowPassCutoff(tone, t), tone.Resonance);
                sample = lowPass.Process(sample);
            }

            if (highPass is not null)
            {
                sample = highPass.Process(sample);
            }

            if (bandPass is not null)
            {
                bandPass.Tune(tone.BandPass * Math.Pow(2, tone.BandSweep * t), tone.BandQ);
                sample = bandPass.Process(sample);
            }

            // The envelope comes last so the filters' own ringing can never outlast the note.
            output[i] = sample * tone.Gain * tone.Envelope.Gain(t, gate) * Tremolo(tone, t);
        }

        output[^1] = 0;
        return output;
    }

    /// <summary>
    /// Slide, jump and vibrato add up in semitones, then the drop multiplies the result. A
    /// PitchDrop of 3 starts at four times the base and is near 2.1 times after PitchDropTime.
    /// </summary>
    private static double Frequency(Tone tone, double baseFrequency, double t)
    {
        var semitones = tone.Slide * t;
        if (tone.PitchJump != 0 && t >= tone.PitchJumpTime)
        {
            semitones += tone.PitchJump;
        }

        if (tone.VibratoDepth > 0 && t > tone.VibratoDelay)
        {
            var since = t - tone.VibratoDelay;
            var fadeIn = Math.Min(1, since / 0.25);
            // Phase counts from the end of the delay, so vibrato enters at zero offset without a
            // pitch step.
            semitones += tone.VibratoDepth * fadeIn * Math.Sin(2 * Math.PI * tone.VibratoRate * since);
        }

        var drop = tone.PitchDrop > 0 ? 1 + tone.PitchDrop * Math.Exp(-t / tone.PitchDropTime) : 1;
        return baseFrequency * Math.Pow(2, semitones / 12) * drop;
    }

    private static double LowPassCutoff(Tone tone, double t)
    {
        var octaves = tone.FilterEnvOctaves * Math.Exp(-t / tone.FilterEnvTime);
        if (tone.FilterSwellTime > 0)
        {
            // The swell starts two octaves low: with LowPass 2000 and no envelope octaves, the
            // cutoff runs from 500 Hz through 1000 Hz halfway to 2000 Hz.
            octaves -= 2 * (1 - Math.Min(1, t / tone.FilterSwellTime));
        }

        return tone.LowPass * Math.Pow(2, octaves);
    }

    /// <summary>
    /// Starts at full level and only dips: a depth of 0.4 swings between 1 and 0.6.
    /// </summary>
    private static double Tremolo(Tone tone, double t) =>
        tone.TremoloDepth > 0 ? 1 - tone.TremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * tone.TremoloRate * t)) : 1;
}
