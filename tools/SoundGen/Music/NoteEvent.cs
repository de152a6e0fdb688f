namespace SoundGen.Music;

/// <summary>One note on the step grid: where it starts, its MIDI pitch, how many steps it lasts and how hard it is played.</summary>
public readonly record struct NoteEvent(int Step, int Midi, int Steps, double Velocity = 1.0);
