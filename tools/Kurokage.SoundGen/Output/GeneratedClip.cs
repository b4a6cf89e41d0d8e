/*
 * Describes one written clip, deriving its seconds from samples and sample rate.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Output;

public sealed record GeneratedClip(string Name, string File, int Samples, bool Loop, long Bytes)
{
    public double Seconds => (double)Samples / AudioFormat.SampleRate;
}
