namespace SoundGen.Music;

/// <summary>A chord as a root and intervals, addressable by chord-tone index across octaves (0 = root, 3 = root an octave up for a triad).</summary>
public sealed record Chord(int Root, IReadOnlyList<int> Intervals)
{
    /// <summary>Parses "D", "Em", "A7", "Bb", "Gm" with the root placed in <paramref name="octave"/>.</summary>
    public static Chord Parse(string name, int octave)
    {
        var split = 1;
        while (split < name.Length && (name[split] == '#' || name[split] == 'b'))
        {
            split++;
        }

        var root = MidiNote.Parse(name[..split] + octave);
        IReadOnlyList<int> intervals = name[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "sus4" => [0, 5, 7],
            "5" => [0, 7],
            var quality => throw new FormatException($"Unknown chord quality '{quality}'."),
        };
        return new Chord(root, intervals);
    }

    public int Note(int index)
    {
        var octave = (int)Math.Floor((double)index / Intervals.Count);
        var degree = index - octave * Intervals.Count;
        return Root + 12 * octave + Intervals[degree];
    }
}
