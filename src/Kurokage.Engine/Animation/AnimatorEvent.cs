namespace Kurokage.Engine.Animation;

/// <summary>
/// Calls <see cref="method"/> on every component of the animator's object that has it, each time the state's clip
/// reaches <see cref="frame"/>. The method takes no argument or one string, float or int, read from
/// <see cref="argument"/>.
/// </summary>
public sealed class AnimatorEvent
{
    public int frame;

    public string method = "";

    public string argument = "";
}
