/*
 * Lets callers set a field or a property through one Set call; each constructor fills one of the
 * two reflection handles, and Set chooses by testing which one is present.
 */
using System.Reflection;

namespace Kurokage.Engine.Content.Binding;

/// <summary>A public field or settable property that content may set, by name.</summary>
internal sealed class BindableMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public BindableMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public BindableMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public void Set(object target, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(target, value);
        }
        else
        {
            // Reflection wraps an exception thrown by the setter in TargetInvocationException,
            // which is the type MemberAssignment.ApplyAll catches.
            _property!.SetValue(target, value);
        }
    }
}
