/*
 * Renders a note by passing each layer through the caller's Voice and summing the results, sample
 * by sample, into a buffer that belongs to the caller.
 */
using SoundGen.Synthesis;

namespace SoundGen.Music;

/// <summary>A playable patch: one or more tone layers sounded together for every note.</summary>
public sealed record Instrument(string Name, IReadOnlyList<Tone> Layers)
{
    public Instrument(string name, params Tone[] layers)
        : this(name, (IReadOnlyList<Tone>)layers)
    {
    }

    public double[] Render(Voice voice, int midi, double gate, SeededRandom random)
    {
        var noteFrequency = MidiNote.ToFrequency(midi);
        double[] mixed = [];
        foreach (var layer in Layers)
        {
            // Transpose counts semitones: 12 doubles the note's frequency and -12 halves it.
            var frequency = layer.FollowsPitch ? noteFrequency * Math.Pow(2, layer.Transpose / 12) : layer.Frequency;
            var rendered = voice.Render(layer, frequency, gate, random);
            if (rendered.Length > mixed.Length)
            {
                // Layers can differ in length; growing keeps the sum so far and fills the new tail
                // with zeros.
                Array.Resize(ref mixed, rendered.Length);
            }

            for (var i = 0; i < rendered.Length; i++)
            {
                mixed[i] += rendered[i];
            }
        }

        return mixed;
    }
}
