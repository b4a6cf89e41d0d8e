namespace Kurokage.Engine.Content;

public sealed class ObjectTemplate
{
    internal ObjectTemplate(string path) => Path = path;

    public string Path { get; }
}
