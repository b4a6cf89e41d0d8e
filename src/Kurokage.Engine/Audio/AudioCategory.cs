namespace Kurokage.Engine.Audio;

/// <summary>Which settings volume a source follows, under the master volume.</summary>
public enum AudioCategory
{
    Sfx,
    Music,
}
