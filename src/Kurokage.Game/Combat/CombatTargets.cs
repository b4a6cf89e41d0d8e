using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;

namespace Kurokage.Game.Combat;

/// <summary>The one target rule every deliverer of the combat package applies, and the contact bookkeeping they share.</summary>
public static class CombatTargets
{
    private const string ContactLine = "oncollision layers ";

    [ThreadStatic]
    private static Dictionary<string, string>? _nameLines;

    /// <summary>A target carries a listed tag, or sits on a layer of the mask.</summary>
    public static bool IsTarget(List<string> targetTags, int targetLayerMask, string tag, int layer) =>
        (targetTags.Count > 0 && targetTags.Contains(tag)) || (targetLayerMask & (1 << layer)) != 0;

    /// <summary>The damage contract on the object itself; parents and children are not searched.</summary>
    public static IDamageReporter? ReporterOn(SceneObject target) => target.GetComponent<IDamageReporter>();

    /// <summary>Console line of every solid contact a weapon sees, naming the other body's layer.</summary>
    public static void LogCollision(Collision collision) => EngineConsole.Log(LayerLines.Of(collision.OtherObject.Layer));

    /// <summary>Console line of every contact a blast sees, naming the object touched.</summary>
    public static void LogContact(SceneObject other)
    {
        var lines = _nameLines ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!lines.TryGetValue(other.Name, out var line))
        {
            line = ContactLine + other.Name;
            lines.Add(other.Name, line);
        }
        EngineConsole.Log(line);
    }

    // Contacts are many in a fight: each line is made once, not at every contact, and only once something logs one.
    private static class LayerLines
    {
        private static readonly string[] Lines = Make();

        public static string Of(int layer) => Lines[layer];

        private static string[] Make()
        {
            var lines = new string[32];
            for (var layer = 0; layer < lines.Length; layer++)
            {
                lines[layer] = ContactLine + layer;
            }
            return lines;
        }
    }
}
