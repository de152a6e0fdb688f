/*
 * Composes the battle music as a loop of 16 bars. The chord chart fixes the length, and the bass,
 * strings and stabs take their notes from it, while the lead and drums are written out by hand and
 * must be kept in line with it. Each part becomes a Track on one Sequencer, which renders the mix
 * before looped reverb and limiting. Bars count from 0, with 16 steps each.
 */
using SoundGen.Synthesis;

namespace SoundGen.Music;

/// <summary>Driving battle loop in D minor: galloping bass, brass lead, string bed, drums with fills.</summary>
public static class BattleTheme
{
    public const int SampleRate = 22050;
    private const double Bpm = 130;
    private const int StepsPerBeat = 4;
    private const int StepsPerBar = 16;
    private const int Eighth = 2;

    private const string Chart = "Dm Bb C Dm | Dm Bb C A | Gm Dm Bb C | Gm Dm Bb A";

    /// <summary>
    /// One token per eighth, so each bar needs 8 and the 16 bars need 128, or 256 steps, matching
    /// the chart. The trailing space in each piece keeps tokens apart when the strings join.
    /// </summary>
    private const string Lead =
        "D5 - - - A4 - D5 E5 | F5 - - - E5 D5 C5 D5 | E5 - - - G5 - E5 C5 | D5 - - - - - . . | " +
        "D5 - - - A4 - D5 F5 | G5 - F5 - D5 - Bb4 D5 | C5 - E5 - G5 - - - | A5 - G5 F5 E5 - C#5 - | " +
        "D5 - - - Bb4 - G4 Bb4 | A4 - - - F4 - A4 D5 | F5 - - - D5 - Bb4 D5 | E5 - - - G5 - E5 - | " +
        "Bb5 - - - A5 - G5 D5 | F5 - - - A5 - F5 D5 | D5 - F5 - Bb5 - A5 G5 | A5 - - - E5 - C#5 -";

    public static AudioBuffer Compose()
    {
        var song = new Arrangement(Chart, StepsPerBar);
        // 256 steps at 4 per beat are 64 beats, about 29.5 s at this tempo.
        var sequencer = new Sequencer(SampleRate, Bpm, StepsPerBeat, song.TotalSteps, seed: 0x42415454);

        sequencer.Add(new Track(Instruments.Brass, StepPattern.Notes(Lead, Eighth), Gain: 0.4, Gate: 0.92, Humanize: 0.003));

        // Gallop: an eighth and two sixteenths, with the octave on the off-beats.
        var bass = song.EachBar((bar, start) =>
        {
            var chord = song.ChordAt(bar, 2);
            // Folds roots into one octave, 46 to 57, so the line doesn't leap between chords: 45
            // becomes 57, 46 stays.
            var root = chord.Root < 46 ? chord.Root + 12 : chord.Root;
            root = root > 57 ? root - 12 : root;
            int[] steps = [0, 2, 3, 4, 6, 7, 8, 10, 11, 12, 14, 15];
            return steps.Select(s => new NoteEvent(start + s, s is 6 or 14 ? root + 12 : root, 1, s % 4 == 0 ? 1.0 : 0.75));
        });
        sequencer.Add(new Track(Instruments.SynthBass, bass, Gain: 0.42, Gate: 0.8));

        // Each entry holds one chord tone for all 16 steps, and the full gate leaves no gap
        // between bars.
        var strings = song.ChordTonesEachBar(3, [(0, 3, 16, 1.0), (0, 4, 16, 0.9), (0, 5, 16, 0.9)]);
        sequencer.Add(new Track(Instruments.Strings, strings, Gain: 0.075, Gate: 1.0));

        // Stabs only in the second half, so the loop builds and then resets.
        var stabs = song.EachBar((bar, start) =>
        {
            if (bar < 8)
            {
                return [];
            }

            var chord = song.ChordAt(bar, 3);
            (int Step, int Steps)[] hits = [(0, 3), (6, 3), (12, 2)];
            return hits.SelectMany(h => new[] { 2, 3, 4 }.Select(i => new NoteEvent(start + h.Step, chord.Note(i), h.Steps, h.Step == 0 ? 1.0 : 0.8)));
        });
        sequencer.Add(new Track(Instruments.BrassSection, stabs, Gain: 0.2, Gate: 0.7));

        // Keys are zero-based, so the fills replace bars 8 and 16. The kick and snare thin out
        // there to make room for the toms below.
        var kickFills = new Dictionary<int, string> { [7] = "9.....7.9.......", [15] = "9.....7.9......." };
        var snareFills = new Dictionary<int, string> { [7] = "....9...9.......", [15] = "....9..........." };
        sequencer.Add(new Track(Instruments.Kick, song.HitsEachBar("9.....7.9.7.....", 36, kickFills), Gain: 0.55));
        sequencer.Add(new Track(Instruments.Snare, song.HitsEachBar("....9.......9..2", 38, snareFills), Gain: 0.6, Humanize: 0.002));
        sequencer.Add(new Track(Instruments.HiHat, song.EachBar((bar, start) =>
            StepPattern.Hits(bar < 8 ? "7.4.7.4.7.4.7.4." : "7353735373537353", 42, start)), Gain: 0.24, Humanize: 0.002));

        // Marks the loop start and the second half, where stabs and sixteenth hats enter.
        var crashes = new List<NoteEvent> { new(0, 49, 4), new(8 * StepsPerBar, 49, 4) };
        sequencer.Add(new Track(Instruments.Crash, crashes, Gain: 0.2));

        var toms = new List<NoteEvent>
        {
            new(7 * StepsPerBar + 12, MidiNote.Parse("A3"), 1), new(7 * StepsPerBar + 13, MidiNote.Parse("F3"), 1),
            new(7 * StepsPerBar + 14, MidiNote.Parse("D3"), 1), new(7 * StepsPerBar + 15, MidiNote.Parse("A2"), 1),
            new(15 * StepsPerBar + 8, MidiNote.Parse("D4"), 1), new(15 * StepsPerBar + 10, MidiNote.Parse("A3"), 1),
            new(15 * StepsPerBar + 12, MidiNote.Parse("F3"), 1), new(15 * StepsPerBar + 13, MidiNote.Parse("D3"), 1),
            new(15 * StepsPerBar + 14, MidiNote.Parse("A2"), 1), new(15 * StepsPerBar + 15, MidiNote.Parse("F2"), 1),
        };
        sequencer.Add(new Track(Instruments.Tom, toms, Gain: 0.45));

        var mix = sequencer.RenderLoop();
        // The looped variant is needed because the reverb tail has to carry over the join.
        Reverb.ApplyLooped(mix, wet: 0.25, roomSize: 0.45, damping: 0.55);
        // Runs last, since the reverb changes the level; a fade-out would leave a dip at each
        // repeat.
        SoftLimiter.Master(mix, ceiling: 0.9, drive: 1.2);
        return mix;
    }
}
