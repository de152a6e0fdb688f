namespace SoundGen.Music;

/// <summary>
/// Reads the compact text notation the themes are written in. Melodic tokens are separated by spaces:
/// a note name ("A4"), a chord joined by '+' ("D4+F#4+A4"), '-' to hold the previous token, '.' for a rest;
/// '|' marks bar lines for the reader only. Hit patterns use one character per step: '.' rest, '1'-'9' velocity.
/// </summary>
public static class StepPattern
{
    public static List<NoteEvent> Notes(string text, int stepsPerToken, int startStep = 0, double velocity = 1.0)
    {
        var notes = new List<NoteEvent>();
        var step = startStep;
        var sounding = new List<int>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            if (token == "-")
            {
                foreach (var index in sounding)
                {
                    notes[index] = notes[index] with { Steps = notes[index].Steps + stepsPerToken };
                }
            }
            else
            {
                sounding.Clear();
                if (token != ".")
                {
                    foreach (var name in token.Split('+'))
                    {
                        sounding.Add(notes.Count);
                        notes.Add(new NoteEvent(step, MidiNote.Parse(name), stepsPerToken, velocity));
                    }
                }
            }

            step += stepsPerToken;
        }

        return notes;
    }

    public static List<NoteEvent> Hits(string text, int midi, int startStep = 0, int stepsPerHit = 1)
    {
        var notes = new List<NoteEvent>();
        var step = startStep;
        foreach (var c in text)
        {
            if (c is ' ' or '|')
            {
                continue;
            }

            if (c is >= '1' and <= '9')
            {
                notes.Add(new NoteEvent(step, midi, stepsPerHit, (c - '0') / 9.0));
            }
            else if (c != '.')
            {
                throw new FormatException($"Unexpected '{c}' in hit pattern.");
            }

            step += stepsPerHit;
        }

        return notes;
    }
}
