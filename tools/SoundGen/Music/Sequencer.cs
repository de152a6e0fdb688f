using SoundGen.Synthesis;

namespace SoundGen.Music;

/// <summary>
/// Plays tracks on a fixed step grid into one loop. Anything that rings past the last step is wrapped
/// round to the start, so the clip loops as if it had been playing forever.
/// </summary>
public sealed class Sequencer
{
    private readonly int sampleRate;
    private readonly double stepSeconds;
    private readonly int totalSteps;
    private readonly ulong seed;
    private readonly List<Track> tracks = [];

    public Sequencer(int sampleRate, double bpm, int stepsPerBeat, int totalSteps, ulong seed)
    {
        this.sampleRate = sampleRate;
        this.totalSteps = totalSteps;
        this.seed = seed;
        stepSeconds = 60.0 / bpm / stepsPerBeat;
    }

    public void Add(Track track) => tracks.Add(track);

    public AudioBuffer RenderLoop()
    {
        var loop = new AudioBuffer(sampleRate, (int)Math.Round(totalSteps * stepSeconds * sampleRate));
        var voice = new Voice(sampleRate);
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            for (var n = 0; n < track.Notes.Count; n++)
            {
                var note = track.Notes[n];
                var random = SeededRandom.For(seed, t, n);
                var shift = track.Humanize * random.NextSigned();
                var start = (int)Math.Round((note.Step * stepSeconds + shift) * sampleRate);
                var gate = note.Steps * stepSeconds * track.Gate;
                var rendered = track.Instrument.Render(voice, note.Midi, gate, random);
                loop.Mix(rendered, ((start % loop.Length) + loop.Length) % loop.Length, track.Gain * note.Velocity, wrap: true);
            }
        }

        return loop;
    }
}
