namespace SoundGen.Music;

/// <param name="Gate">Share of each note's steps that it is held before release (below 1 for detached playing).</param>
/// <param name="Humanize">Largest random timing shift in seconds, so repeated notes don't sound machine-stamped.</param>
public sealed record Track(Instrument Instrument, IReadOnlyList<NoteEvent> Notes, double Gain, double Gate = 0.9, double Humanize = 0);
