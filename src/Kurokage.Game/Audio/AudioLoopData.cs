using Kurokage.Engine.Audio;

namespace Kurokage.Game.Audio;

/// <summary>A looping effect alive for the object (by instance id) that asked for it.</summary>
public sealed class AudioLoopData
{
    public AudioSource? audioSource;

    public string instanceId = string.Empty;
}
