/*
 * Selects the response StateVariableFilter.Process returns; Echo's feedback loop passes LowPass.
 */
namespace Kurokage.SoundGen.Dsp;

public enum FilterMode
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
