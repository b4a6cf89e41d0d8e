using System.Reflection;

namespace Kurokage.Engine;

/// <summary>The assemblies the engine runs on, for a host that compiles code ahead of its first use.</summary>
public static class EngineCode
{
    /// <summary>The engine itself and its physics library.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } = [typeof(World).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly];
}
