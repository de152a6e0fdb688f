/*
 * Selects the coefficient formula in Biquad.Tune, where BandPass takes the default arm.
 */
namespace SoundGen.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
