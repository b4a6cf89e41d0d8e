namespace Kurokage.SoundGen.Dsp;

/// <summary>The one format every clip of the game is written in: 16-bit mono PCM.</summary>
public static class AudioFormat
{
    public const int SampleRate = 22050;
    public const int BitsPerSample = 16;
    public const int Channels = 1;
}
