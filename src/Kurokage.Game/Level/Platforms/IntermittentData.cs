namespace Kurokage.Game.Level.Platforms;

/// <summary>One child's turn in an <see cref="IntermittentPlatforms"/> cycle.</summary>
public sealed class IntermittentData
{
    /// <summary>Seconds with every child hidden before this one shows.</summary>
    public float activationDelay;

    /// <summary>Seconds this child shows.</summary>
    public float activeDuration;
}
