namespace Kurokage.Engine.Audio;

/// <summary>A decoded sound: 16-bit PCM samples, interleaved when stereo.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public short[] Samples { get; }

    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Whatever the backend keeps for this clip (a decoded device buffer), created on first use.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
