/*
 * Does the checking and conversion of content values once, up front, so that making an instance
 * later only calls Produce on the results. Compile tests the target type in a fixed order and
 * hands the JSON to one Read method; lists and plain objects call back into Compile for their
 * parts. CompileMembers pairs each JSON property with a member from a MemberMap and is used both
 * for whole field sets and for nested objects. A value that does not fit raises ContentException,
 * and the fail callback given to CompileMembers decides whether the remaining fields are still
 * tried.
 */
using System.Numerics;
using System.Text.Json;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Content.Binding;

/// <summary>
/// Turns a JSON value into a <see cref="ValueSource"/> for a member of a given type. The member's type decides how the
/// JSON reads: numbers, enums by name, vectors, colours, lists, plain objects, and references to sprites, clips,
/// sounds, templates, materials and objects of the same tree. Only the declared types are ever created.
/// </summary>
internal sealed class ValueCompiler
{
    private readonly ContentLibrary _content;

    public ValueCompiler(ContentLibrary content) => _content = content;

    /// <summary>Compiles <paramref name="json"/> for <paramref name="type"/>; throws <see cref="ContentException"/> when it does not fit.</summary>
    public ValueSource Compile(JsonElement json, Type type, INodeScope? scope)
    {
        // Null is settled before any type test: a reference type gets the shared Null source,
        // which overwrites a constructor default, while a value type is refused.
        if (json.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType ? throw Mismatch(json, type) : ConstantValue.Null;
        }
        if (type == typeof(string))
        {
            return json.ValueKind == JsonValueKind.String ? new ConstantValue(json.GetString()) : throw Mismatch(json, type);
        }
        if (type == typeof(bool))
        {
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? new ConstantValue(json.GetBoolean()) : throw Mismatch(json, type);
        }
        if (type == typeof(int))
        {
            // TryGetInt32 also rejects numbers that are not whole or do not fit, so 1.5 and
            // 3000000000 both end in Mismatch rather than being rounded or cut.
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var i) ? new ConstantValue(i) : throw Mismatch(json, type);
        }
        if (type == typeof(long))
        {
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var l) ? new ConstantValue(l) : throw Mismatch(json, type);
        }
        if (type == typeof(float))
        {
            return new ConstantValue(ReadFloat(json));
        }
        if (type == typeof(double))
        {
            return json.ValueKind == JsonValueKind.Number ? new ConstantValue(json.GetDouble()) : throw Mismatch(json, type);
        }
        // Must stay ahead of the plain-object test, because an enum is a non-primitive value type
        // and could pass IsPlainObject.
        if (type.IsEnum)
        {
            return new ConstantValue(ReadEnum(json, type));
        }
        if (type == typeof(Vector2))
        {
            var v = ReadVector(json, 2);
            return new ConstantValue(new Vector2(v.X, v.Y));
        }
        if (type == typeof(Vector3))
        {
            return new ConstantValue(ReadVector(json, 3));
        }
        if (type == typeof(ColorRgba))
        {
            return new ConstantValue(ReadColor(json));
        }
        if (type == typeof(Sprite) || type == typeof(AnimationClip) || type == typeof(AudioClip)
            || type == typeof(ObjectTemplate) || type == typeof(PhysicsMaterial))
        {
            return new ConstantValue(ReadAsset(json, type));
        }
        // Any interface type counts as a reference here, so a field declared as IReadOnlyList<int>
        // expects a node path and never reaches the sequence cases below.
        if (NodeReference.IsReferenceKind(type))
        {
            return ReadNodeReference(json, type, scope);
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return ReadSequence(json, type.GetElementType()!, typeof(ArrayValue<>), scope);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ReadSequence(json, type.GetGenericArguments()[0], typeof(ListValue<>), scope);
        }
        // Comes last because it is the broadest test; a type with its own JSON form has to be
        // caught above.
        if (IsPlainObject(type))
        {
            return ReadPlainObject(json, type, scope);
        }
        throw new ContentException($"fields of type {type.Name} cannot be set from content");
    }

    /// <summary>Compiles every property of <paramref name="fields"/> onto members of <paramref name="map"/>'s class.</summary>
    public MemberAssignment[] CompileMembers(JsonElement fields, MemberMap map, INodeScope? scope, Action<string, ContentException> fail)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException("\"fields\" must be an object");
        }
        var assignments = new List<MemberAssignment>();
        // Assignments keep document order and repeated names are not merged, so when a property
        // appears twice both are applied and the later value stays.
        foreach (var property in fields.EnumerateObject())
        {
            try
            {
                // An unknown name and a value that does not fit both throw inside this try, so
                // each reaches fail with the property's name. If fail returns, that property is
                // left out and the loop goes on; if it throws, the whole call ends.
                var member = map.Find(property.Name) ?? throw new ContentException($"{map.Type.Name} has no field '{property.Name}'");
                assignments.Add(new MemberAssignment(member, Compile(property.Value, member.Type, scope)));
            }
            catch (ContentException error)
            {
                fail(property.Name, error);
            }
        }
        return [.. assignments];
    }

    private static float ReadFloat(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number ? json.GetSingle() : throw Mismatch(json, typeof(float));

    /// <summary>
    /// Accepts a case-sensitive name or a whole JSON number. The list pattern needs at least one
    /// character, so an empty string falls through to the error that lists the valid names.
    /// </summary>
    private static object ReadEnum(JsonElement json, Type type)
    {
        // Names only in strings: Enum.TryParse would also take "7", which hides a typo'd value behind a number.
        if (json.ValueKind == JsonValueKind.String && json.GetString() is [not ('-' or (>= '0' and <= '9')), ..] text
            && Enum.TryParse(type, text, ignoreCase: false, out var named))
        {
            return named!;
        }
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var number))
        {
            // The number does not have to match a named member, so a combination of flags can be
            // written as its sum.
            return Enum.ToObject(type, number);
        }
        throw new ContentException($"'{json}' is not a value of {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
    }

    /// <summary>
    /// Reads both vector sizes into a Vector3; maxLength is 2 or 3. With 3, [1, 2] gives (1, 2, 0);
    /// with 2, [1, 2, 3] fails the length test and ends in the error at the bottom.
    /// </summary>
    private static Vector3 ReadVector(JsonElement json, int maxLength)
    {
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() is >= 2 and var length && length <= maxLength)
        {
            return new Vector3(ReadFloat(json[0]), ReadFloat(json[1]), length > 2 ? ReadFloat(json[2]) : 0f);
        }
        if (json.ValueKind == JsonValueKind.Object)
        {
            // Axes left out stay at zero, not at the member's default: {"y": 2} gives (0, 2, 0).
            var v = Vector3.Zero;
            foreach (var axis in json.EnumerateObject())
            {
                switch (axis.Name)
                {
                    case "x":
                        v.X = ReadFloat(axis.Value);
                        break;
                    case "y":
                        v.Y = ReadFloat(axis.Value);
                        break;
                    // For a two-component vector the guard fails and "z" drops to the default
                    // case, so it is reported instead of ignored.
                    case "z" when maxLength == 3:
                        v.Z = ReadFloat(axis.Value);
                        break;
                    default:
                        throw new ContentException($"unknown vector component '{axis.Name}'");
                }
            }
            return v;
        }
        throw new ContentException($"expected a vector ([x, y{(maxLength == 3 ? ", z" : "")}] or {{\"x\": ..}}), got {json.ValueKind}");
    }

    private static ColorRgba ReadColor(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            return ColorText.ParseRgba(json.GetString()!) ?? throw new ContentException($"'{json.GetString()}' is not a colour (#RRGGBB or #RRGGBBAA)");
        }
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() is 3 or 4)
        {
            // Array components are passed on unscaled, whereas hex text is divided by 255, so
            // "#FF0000" corresponds to [1, 0, 0] and not to [255, 0, 0]. Three entries mean an
            // alpha of 1.
            return new ColorRgba(ReadFloat(json[0]), ReadFloat(json[1]), ReadFloat(json[2]), json.GetArrayLength() == 4 ? ReadFloat(json[3]) : 1f);
        }
        throw new ContentException($"expected a colour (\"#RRGGBB[AA]\" or [r, g, b, a]), got {json.ValueKind}");
    }

    private object? ReadAsset(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.String)
        {
            throw new ContentException($"a {type.Name} is named by a string, got {json.ValueKind}");
        }
        var name = json.GetString()!;
        // An empty name means "none" and returns before any lookup, so nothing is logged for it.
        if (name.Length == 0)
        {
            return null;
        }
        // A missing asset is a hole in the art, not a broken template: the library logs it and the field stays empty.
        if (type == typeof(Sprite))
        {
            return _content.GetSprite(name);
        }
        if (type == typeof(AnimationClip))
        {
            return _content.GetAnimation(name);
        }
        if (type == typeof(AudioClip))
        {
            return _content.GetAudioClip(name);
        }
        if (type == typeof(ObjectTemplate))
        {
            return _content.LoadTemplate(name);
        }
        // Reached only for PhysicsMaterial, the one type left from the list in Compile. Another
        // asset type needs a branch here as well as an entry there.
        return _content.GetPhysicsMaterial(name);
    }

    /// <summary>
    /// Turns the path into an index now, while the object or component behind it is looked up in
    /// Produce. A valid path to an object without a matching component therefore compiles and later
    /// yields null.
    /// </summary>
    private static ValueSource ReadNodeReference(JsonElement json, Type type, INodeScope? scope)
    {
        if (json.ValueKind != JsonValueKind.String)
        {
            throw new ContentException($"a {type.Name} reference is a path in the template (\"Body/Sword\", \".\"), got {json.ValueKind}");
        }
        var path = json.GetString()!;
        if (path.Length == 0)
        {
            return ConstantValue.Null;
        }
        // Without a scope the index is -1, so a non-empty path fails in content that has no object
        // tree, such as a material file.
        var index = scope?.FindNode(path) ?? -1;
        return index < 0 ? throw new ContentException($"no object at path '{path}' in this template") : new NodeReference(index, type);
    }

    private ValueSource ReadSequence(JsonElement json, Type elementType, Type sourceKind, INodeScope? scope)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException($"expected a list of {elementType.Name}, got {json.ValueKind}");
        }
        var items = new ValueSource[json.GetArrayLength()];
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // An element that does not fit throws out of the loop, so the list is rejected as a
            // whole and not shortened.
            items[i++] = Compile(item, elementType, scope);
        }
        // The element type is known only at run time, so ArrayValue<> or ListValue<> is closed
        // over it by reflection. The brackets wrap items as a single constructor argument; passed
        // bare, the array would be taken as the argument list itself.
        return (ValueSource)Activator.CreateInstance(sourceKind.MakeGenericType(elementType), [items])!;
    }

    private ValueSource ReadPlainObject(JsonElement json, Type type, INodeScope? scope)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"expected an object for {type.Name}, got {json.ValueKind}");
        }
        var map = MemberMap.For(type);
        // One bad member fails the entire object, and each level puts its name in front of the
        // message: a bad "b" inside "a" arrives at the outer fail callback as field a with a
        // message starting "b: ".
        var assignments = CompileMembers(json, map, scope, static (name, error) => throw new ContentException($"{name}: {error.Message}"));
        var source = new ObjectValue(map, assignments);
        // A struct is copied into every field it is stored in, so one built now serves every instance.
        if (type.IsValueType && Array.TrueForAll(assignments, static a => a.Value is ConstantValue))
        {
            // An empty node array is enough, since ConstantValue ignores it.
            return new ConstantValue(source.Produce([]));
        }
        return source;
    }

    /// <summary>
    /// The MemberMap lookup stands last so that types ruled out by the cheaper tests are not
    /// reflected over and cached.
    /// </summary>
    private static bool IsPlainObject(Type type) =>
        !type.IsPrimitive && !type.IsAbstract && !type.IsGenericType && type != typeof(object)
        && !(type.Namespace ?? string.Empty).StartsWith("System", StringComparison.Ordinal)
        && MemberMap.For(type).CanCreate;

    /// <summary>
    /// Strings are shown in quotes so that the text "5" can be told from the number 5 in the
    /// message.
    /// </summary>
    private static ContentException Mismatch(JsonElement json, Type type) =>
        new($"expected {type.Name}, got {(json.ValueKind == JsonValueKind.String ? "\"" + json.GetString() + "\"" : json.GetRawText())}");
}
