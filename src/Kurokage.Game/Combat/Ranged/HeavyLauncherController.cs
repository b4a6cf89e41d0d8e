namespace Kurokage.Game.Combat.Ranged;

/// <summary>A single-shot launcher whose targets are fixed in its template: holders cannot change them.</summary>
public sealed class HeavyLauncherController : OneShootController
{
    public override void SetTargetLayerMask(int targetLayerMask)
    {
    }

    public override void SetTargetTags(List<string> targetTags)
    {
    }
}
