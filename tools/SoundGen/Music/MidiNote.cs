/*
 * Parses note names into MIDI numbers for the patterns and chords, and turns MIDI numbers into the
 * frequencies that instruments render.
 */
namespace SoundGen.Music;

/// <summary>Note names ("C4", "F#3", "Bb5") to MIDI numbers (C4 = 60) and MIDI numbers to Hz (A4 = 440).</summary>
public static class MidiNote
{
    public static double ToFrequency(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static int Parse(string name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        var letter = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: '{name}'."),
        };

        // The first character is always the letter, so in "Bb5" only the second 'b' is a flat.
        // Repeated accidentals add up.
        var at = 1;
        var accidental = 0;
        while (at < name.Length && (name[at] == '#' || name[at] == 'b'))
        {
            accidental += name[at] == '#' ? 1 : -1;
            at++;
        }

        if (!int.TryParse(name.AsSpan(at), out var octave))
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        // Octave -1 starts at 0, hence the + 1: "Bb5" gives 6 * 12 + 11 - 1 = 82.
        return (octave + 1) * 12 + letter + accidental;
    }
}
