namespace Kurokage.SoundGen.Output;

/// <param name="Name">Clip name as the game refers to it, e.g. "Sfx/Jump"; the file is the name plus ".wav".</param>
/// <param name="Loop">Whether the game plays it as a seamless loop.</param>
/// <param name="Render">Produces the finished 16-bit samples.</param>
public sealed record ClipDefinition(string Name, bool Loop, Func<short[]> Render)
{
    public string File => Name + ".wav";
}
