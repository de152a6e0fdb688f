namespace SoundGen.Music;

/// <summary>Helpers for writing parts bar by bar against a chord chart.</summary>
public sealed class Arrangement
{
    private readonly IReadOnlyList<string> chordNames;

    /// <param name="chart">Chord names, one per bar, spaces between; '|' allowed for readability.</param>
    public Arrangement(string chart, int stepsPerBar)
    {
        chordNames = chart.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToList();
        StepsPerBar = stepsPerBar;
    }

    public int Bars => chordNames.Count;

    public int StepsPerBar { get; }

    public int TotalSteps => Bars * StepsPerBar;

    public Chord ChordAt(int bar, int octave) => Chord.Parse(chordNames[bar], octave);

    /// <summary>Repeats a per-bar part over every bar; the callback gets the bar index and its first step.</summary>
    public List<NoteEvent> EachBar(Func<int, int, IEnumerable<NoteEvent>> part)
    {
        var notes = new List<NoteEvent>();
        for (var bar = 0; bar < Bars; bar++)
        {
            notes.AddRange(part(bar, bar * StepsPerBar));
        }

        return notes;
    }

    /// <summary>Lays a one-bar hit pattern on every bar, with replacements for the bars listed in <paramref name="variations"/>.</summary>
    public List<NoteEvent> HitsEachBar(string pattern, int midi, IReadOnlyDictionary<int, string>? variations = null) =>
        EachBar((bar, start) => StepPattern.Hits(variations?.GetValueOrDefault(bar) ?? pattern, midi, start));

    /// <summary>Plays chord tones (by index, see <see cref="Chord.Note"/>) at the given steps of each bar.</summary>
    public List<NoteEvent> ChordTonesEachBar(int octave, IReadOnlyList<(int Step, int Index, int Steps, double Velocity)> figure) =>
        EachBar((bar, start) =>
        {
            var chord = ChordAt(bar, octave);
            return figure.Select(f => new NoteEvent(start + f.Step, chord.Note(f.Index), f.Steps, f.Velocity));
        });
}
