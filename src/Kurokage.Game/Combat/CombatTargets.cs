using Kurokage.Engine;
using Kurokage.Engine.Physics;

namespace Kurokage.Game.Combat;

/// <summary>The one target rule every deliverer of the combat package applies, and the contact bookkeeping they share.</summary>
public static class CombatTargets
{
    /// <summary>A target carries a listed tag, or sits on a layer of the mask.</summary>
    public static bool IsTarget(List<string> targetTags, int targetLayerMask, string tag, int layer) =>
        (targetTags.Count > 0 && targetTags.Contains(tag)) || (targetLayerMask & (1 << layer)) != 0;

    /// <summary>The damage contract on the object itself; parents and children are not searched.</summary>
    public static IDamageReporter? ReporterOn(SceneObject target) => target.GetComponent<IDamageReporter>();

    /// <summary>Console line of every solid contact a weapon sees, naming the other body's layer.</summary>
    public static void LogCollision(Collision collision) =>
        Engine.Diagnostics.EngineConsole.Log("oncollision layers " + collision.OtherObject.Layer);
}
