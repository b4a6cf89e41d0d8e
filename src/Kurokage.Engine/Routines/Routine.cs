using System.Collections;

namespace Kurokage.Engine.Routines;

/// <summary>A running timed routine. Yield it from another routine to wait until it finishes.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }

    internal IEnumerator Body { get; }

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal Routine? WaitingFor { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
