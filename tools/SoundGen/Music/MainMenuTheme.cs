/*
 * Composes the looping menu clip from text patterns and a 16-bar chord chart. Compose turns them
 * into note lists on a shared step grid, adds them as tracks to a Sequencer, renders the loop,
 * then runs reverb and limiting on that same buffer. At 100 beats per minute and 4 steps per beat
 * a step lasts 0.15 s, so 16 bars of 16 steps come to 38.4 s.
 */
using SoundGen.Synthesis;

namespace SoundGen.Music;

/// <summary>Calm tavern tune in D major with a Mixolydian flat seventh: lute melody over lute arpeggios, pad, bass and hand percussion.</summary>
public static class MainMenuTheme
{
    public const int SampleRate = 22050;
    private const double Bpm = 100;
    private const int StepsPerBeat = 4;
    private const int StepsPerBar = 16;
    private const int Eighth = 2;

    private const string Chart = "D C G D | D C Em A | G D C D | G D Em A7";

    /// <summary>
    /// Each token is an eighth, or 2 steps, so a bar needs 8 tokens. Bar lines are skipped
    /// unchecked, so a missing token pulls everything after it forward.
    /// </summary>
    private const string Melody =
        "A4 - D5 - F#5 - E5 D5 | E5 - C5 - G4 - A4 B4 | D5 - B4 - G4 A4 B4 D5 | A4 - - - F#4 G4 A4 - | " +
        "A4 - D5 - F#5 - A5 F#5 | G5 - E5 - C5 - E5 D5 | B4 - E5 - G5 F#5 E5 D5 | C#5 - E5 - A4 - - - | " +
        "B4 - D5 - G5 - F#5 E5 | F#5 - D5 - A4 - D5 E5 | G5 - E5 - C5 D5 E5 G5 | F#5 - - - D5 - - - | " +
        "B4 C5 D5 - G5 - D5 B4 | A4 B4 A4 F#4 D4 - F#4 A4 | G4 - B4 - E5 - D5 B4 | C#5 - E5 - G5 - E5 C#5";

    // Second half only: a held recorder line gives the repeat some lift.
    private const string Counter =
        "D5 - - - | D5 - - - | E5 - - - | D5 - A4 - | D5 - - - | F#5 - - - | G5 - - - | E5 - C#5 -";

    public static AudioBuffer Compose()
    {
        var song = new Arrangement(Chart, StepsPerBar);
        // Each note's randomness comes from this seed, its track's position and its own index, so
        // reordering tracks or inserting a note changes the timing and noise of those that follow.
        var sequencer = new Sequencer(SampleRate, Bpm, StepsPerBeat, song.TotalSteps, seed: 0x4D41494E);

        var melody = StepPattern.Notes(Melody, Eighth).Select(Accent).ToList();
        sequencer.Add(new Track(Instruments.Lute, melody, Gain: 0.72, Gate: 0.95, Humanize: 0.006));

        // Tokens here are quarters, and the line starts at step 128, the ninth bar.
        var counter = StepPattern.Notes(Counter, StepsPerBeat, startStep: 8 * StepsPerBar, velocity: 0.8);
        sequencer.Add(new Track(Instruments.Recorder, counter, Gain: 0.2, Gate: 0.92, Humanize: 0.004));

        var arpeggio = song.ChordTonesEachBar(3,
        [
            (0, 0, 3, 0.9), (2, 2, 3, 0.6), (4, 3, 3, 0.7), (6, 2, 3, 0.55),
            (8, 4, 3, 0.75), (10, 2, 3, 0.55), (12, 3, 3, 0.7), (14, 2, 3, 0.55),
        ]);
        sequencer.Add(new Track(Instruments.SoftLute, arpeggio, Gain: 0.3, Gate: 1.0, Humanize: 0.008));

        // Chord.Note takes index -1 to the chord's top tone an octave down: for a triad, the
        // fifth, 5 semitones below the root.
        var bass = song.ChordTonesEachBar(2, [(0, 0, 7, 1.0), (8, -1, 5, 0.8), (14, 0, 2, 0.6)]);
        sequencer.Add(new Track(Instruments.PluckBass, bass, Gain: 0.33, Gate: 0.95, Humanize: 0.004));

        var pad = song.ChordTonesEachBar(3, [(0, 3, 16, 1.0), (0, 4, 16, 0.9), (0, 5, 16, 0.9)]);
        sequencer.Add(new Track(Instruments.WarmPad, pad, Gain: 0.09, Gate: 1.0));

        var fills = new Dictionary<int, string> { [7] = "9.....6.9...6.5.", [15] = "9.....6.9.6.7.8." };
        sequencer.Add(new Track(Instruments.FrameDrum, song.HitsEachBar("9.....6.9.....4.", 45, fills), Gain: 0.3, Humanize: 0.003));
        sequencer.Add(new Track(Instruments.Tambourine, song.HitsEachBar("....7.......7...", 60), Gain: 0.15, Humanize: 0.004));
        sequencer.Add(new Track(Instruments.Shaker, song.HitsEachBar("2.4.2.4.2.4.2.43", 60), Gain: 0.12, Humanize: 0.005));

        var mix = sequencer.RenderLoop();
        Reverb.ApplyLooped(mix, wet: 0.35, roomSize: 0.55, damping: 0.5);
        // Limiting comes last so that it acts on the level with the reverb already added.
        SoftLimiter.Master(mix, ceiling: 0.9, drive: 1.5);
        return mix;
    }

    // A little weight on the beats keeps the eighths from sounding flat.
    private static NoteEvent Accent(NoteEvent note) =>
        note with { Velocity = note.Step % StepsPerBeat == 0 ? 1.0 : 0.78 };
}
