/*
 * Finds out by reflection which tick methods a component class overrides and whether it runs while
 * paused, and caches the answer per class. SceneObject stores the flags in Component.Hooks when it
 * attaches a component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kurokage.Engine;

/// <summary>Which per-frame hooks a component class overrides, so the frame loop only visits components that care.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    PhysicsTick = 1,
    Tick = 2,
    LateTick = 4,

    /// <summary>The class carries <see cref="RunsWhilePausedAttribute"/>.</summary>
    WhilePaused = 8,
}

internal static class ComponentHookScanner
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Scan);

    private static ComponentHooks Scan(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, nameof(Component.PhysicsTick)))
        {
            hooks |= ComponentHooks.PhysicsTick;
        }
        if (Overrides(type, nameof(Component.Tick)))
        {
            hooks |= ComponentHooks.Tick;
        }
        if (Overrides(type, nameof(Component.LateTick)))
        {
            hooks |= ComponentHooks.LateTick;
        }
        if (type.IsDefined(typeof(RunsWhilePausedAttribute), inherit: true))
        {
            hooks |= ComponentHooks.WhilePaused;
        }
        return hooks;
    }

    /// <summary>
    /// GetMethod finds the most derived version, so the declaring type is Component only when no
    /// class in the chain overrides the hook; an override inherited from a middle class counts too.
    /// NonPublic is needed because the hooks are protected internal.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
