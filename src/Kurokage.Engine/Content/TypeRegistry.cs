using System.Collections.Concurrent;
using System.Reflection;

namespace Kurokage.Engine.Content;

/// <summary>
/// Component classes by the names content files use: the short class name, or the full name where two assemblies or
/// namespaces share a short one. Built once per set of assemblies and shared by every world that uses that set.
/// </summary>
public sealed class TypeRegistry
{
    private static readonly ConcurrentDictionary<string, TypeRegistry> Cache = new();
    private static readonly ConcurrentDictionary<Assembly, bool> ReferencesEngine = new();
    private static readonly ConcurrentDictionary<Assembly, Assembly[]> ComponentReferences = new();

    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _ambiguous = new(StringComparer.Ordinal);

    private TypeRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsGenericTypeDefinition || !type.IsSubclassOf(typeof(Component)))
                {
                    continue;
                }
                _byName[type.FullName!.Replace('+', '.')] = type;
                AddShortName(type);
            }
        }
    }

    /// <summary>The registry for <paramref name="assemblies"/>; the engine's own assembly is always included.</summary>
    public static TypeRegistry For(IEnumerable<Assembly> assemblies)
    {
        var set = new SortedDictionary<string, Assembly>(StringComparer.Ordinal) { [typeof(Component).Assembly.FullName!] = typeof(Component).Assembly };
        foreach (var assembly in assemblies)
        {
            set[assembly.FullName!] = assembly;
        }
        var key = string.Join('|', set.Keys);
        return Cache.GetOrAdd(key, static (_, list) => new TypeRegistry(list), set.Values);
    }

    /// <summary>
    /// The engine, every loaded assembly that references it, and the assemblies those reference that do too (so the
    /// game's assembly counts even before any of its code ran). Hosts that know their assemblies should pass them.
    /// </summary>
    public static IReadOnlyList<Assembly> DefaultAssemblies()
    {
        var found = new List<Assembly>();
        var pending = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        if (Assembly.GetEntryAssembly() is { } entry)
        {
            pending.Push(entry);
        }
        while (pending.TryPop(out var assembly))
        {
            if (found.Contains(assembly) || !IsComponentAssembly(assembly))
            {
                continue;
            }
            found.Add(assembly);
            foreach (var referenced in ComponentReferences.GetOrAdd(assembly, ReferencedComponentAssemblies))
            {
                pending.Push(referenced);
            }
        }
        return found;
    }

    private static Assembly[] ReferencedComponentAssemblies(Assembly assembly)
    {
        var found = new List<Assembly>();
        foreach (var reference in assembly.GetReferencedAssemblies())
        {
            if (TryLoad(reference) is { } referenced && IsComponentAssembly(referenced))
            {
                found.Add(referenced);
            }
        }
        return [.. found];
    }

    /// <summary>The component class called <paramref name="name"/>, or null with the reason in <paramref name="error"/>.</summary>
    public Type? Find(string name, out string? error)
    {
        if (_ambiguous.TryGetValue(name, out var candidates))
        {
            error = $"component type '{name}' is ambiguous: {candidates}; use the full name";
            return null;
        }
        if (_byName.TryGetValue(name, out var type))
        {
            error = null;
            return type;
        }
        error = $"unknown component type '{name}'";
        return null;
    }

    private void AddShortName(Type type)
    {
        var name = type.Name;
        if (_ambiguous.TryGetValue(name, out var listed))
        {
            _ambiguous[name] = listed + " and " + type.FullName;
        }
        else if (_byName.TryGetValue(name, out var other) && other != type)
        {
            _ambiguous[name] = other.FullName + " and " + type.FullName;
        }
        else
        {
            _byName[name] = type;
        }
    }

    private static bool IsComponentAssembly(Assembly assembly) =>
        ReferencesEngine.GetOrAdd(assembly, static a =>
        {
            if (a == typeof(Component).Assembly)
            {
                return true;
            }
            var engine = typeof(Component).Assembly.GetName().Name;
            foreach (var reference in a.GetReferencedAssemblies())
            {
                if (reference.Name == engine)
                {
                    return true;
                }
            }
            return false;
        });

    private static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception error) when (error is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return Array.FindAll(partial.Types, static t => t is not null)!;
        }
    }
}
