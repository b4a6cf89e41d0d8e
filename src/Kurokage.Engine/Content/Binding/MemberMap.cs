using System.Collections.Concurrent;
using System.Reflection;

namespace Kurokage.Engine.Content.Binding;

/// <summary>
/// What content can set on one class: its public instance fields (not read-only) and public settable properties, by
/// exact name, and how to make one. Built once per class and shared by every world.
/// </summary>
internal sealed class MemberMap
{
    private static readonly ConcurrentDictionary<Type, MemberMap> Cache = new();

    private readonly Dictionary<string, BindableMember> _members = new(StringComparer.Ordinal);

    private MemberMap(Type type)
    {
        Type = type;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            {
                _members[property.Name] = new BindableMember(property);
            }
        }
        // Fields win over properties of the same name: fields are the designer-set configuration.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly)
            {
                _members[field.Name] = new BindableMember(field);
            }
        }
    }

    public Type Type { get; }

    public static MemberMap For(Type type) => Cache.GetOrAdd(type, static t => new MemberMap(t));

    public BindableMember? Find(string name) => _members.GetValueOrDefault(name);

    /// <summary>Whether the class can be made from content: concrete, with a parameterless constructor.</summary>
    public bool CanCreate => !Type.IsAbstract && !Type.IsInterface && (Type.IsValueType || Type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) is not null);

    /// <summary>
    /// A new instance with its constructor defaults. The runtime caches how to call a parameterless constructor, which
    /// costs far less on a class's first instance than compiling one would (that first instance is often made on the
    /// frame a scene is swapped in).
    /// </summary>
    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;
}
