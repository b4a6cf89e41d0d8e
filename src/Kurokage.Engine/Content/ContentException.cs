namespace Kurokage.Engine.Content;

/// <summary>A content file the engine cannot make sense of; the message names the file and the spot.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
