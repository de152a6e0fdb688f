namespace SoundGen.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
    /// <summary>Karplus-Strong plucked string; ignores pitch modulation.</summary>
    Pluck,
}
