using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kurokage.Desktop.Hosting;

/// <summary>
/// Compiles the game's code on a background thread while the player is still on the first screen, so the first
/// visit to a level does not compile every component it meets on the main thread (a level's first frame otherwise
/// spends most of its time in the JIT). Generic code is left to compile on first use: its instantiations are not
/// known ahead.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic;

    public static void Start(IReadOnlyList<Assembly> assemblies)
    {
        var thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warm-up" };
        thread.Start();
    }

    private static void Compile(IReadOnlyList<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                if (!type.ContainsGenericParameters && !type.IsInterface)
                {
                    Compile(type);
                }
            }
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            return Array.FindAll(error.Types, static t => t is not null)!;
        }
    }

    /// <summary>
    /// Whatever stops a method from compiling ahead (an external one, a type of an assembly this platform lacks) only
    /// means it compiles when first called, as it would have anyway; nothing here may take the game down.
    /// </summary>
    private static void Compile(Type type)
    {
        try
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                {
                    Prepare(method);
                }
            }
            foreach (var constructor in type.GetConstructors(Declared))
            {
                Prepare(constructor);
            }
        }
        catch (Exception)
        {
        }
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
        }
    }
}
