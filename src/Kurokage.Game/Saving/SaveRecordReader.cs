using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Kurokage.Game.Saving;

/// <summary>
/// Reads the decoded records of one save file, accepting only the shapes of <see cref="SaveRecords"/>: the class
/// and library names, the member names in their order, and the kind of every member value. The first mismatch is kept
/// in <see cref="Error"/>; from then on every read returns a default, so a reader can run to its end and check once.
/// Nothing here loads a type: names are compared as text.
/// </summary>
internal sealed class SaveRecordReader(int byteCount)
{
    /// <summary>How the decoder names the core library of system classes.</summary>
    private const string CoreLibraryName = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private static readonly string[] EnumMembers = [SaveFormat.EnumValueMember];

    public string? Error { get; private set; }

    /// <summary><paramref name="record"/> as an object of our class <paramref name="className"/> with exactly <paramref name="members"/>.</summary>
    public ClassRecord? Class(object? record, string what, string className, string[] members) =>
        Expect(record, what, className, SaveFormat.LibraryName, members);

    /// <summary>The object held by <paramref name="member"/>, of our class <paramref name="className"/>; null only when allowed.</summary>
    public ClassRecord? ClassMember(ClassRecord? owner, string member, string className, string[] members, bool allowNull = false)
    {
        if (owner is null || Error is not null)
        {
            return null;
        }
        var value = owner.GetRawValue(member);
        return value is null && allowNull ? null : Expect(value, member, className, SaveFormat.LibraryName, members);
    }

    /// <summary>The object held by <paramref name="member"/>, of the core-library class <paramref name="className"/>.</summary>
    public ClassRecord? SystemClassMember(ClassRecord? owner, string member, string className, string[] members) =>
        owner is null || Error is not null ? null : Expect(owner.GetRawValue(member), member, className, CoreLibraryName, members);

    public int Int32(ClassRecord? owner, string member)
    {
        if (owner is null || Error is not null)
        {
            return 0;
        }
        if (owner.GetRawValue(member) is int value)
        {
            return value;
        }
        Fail($"{member} is not an Int32");
        return 0;
    }

    public float Single(ClassRecord? owner, string member)
    {
        if (owner is null || Error is not null)
        {
            return 0;
        }
        if (owner.GetRawValue(member) is float value)
        {
            return value;
        }
        Fail($"{member} is not a Single");
        return 0;
    }

    public bool Boolean(ClassRecord? owner, string member)
    {
        if (owner is null || Error is not null)
        {
            return false;
        }
        if (owner.GetRawValue(member) is bool value)
        {
            return value;
        }
        Fail($"{member} is not a Boolean");
        return false;
    }

    /// <summary>The enumeration object held by <paramref name="member"/>.</summary>
    public TEnum Enum<TEnum>(ClassRecord? owner, string member) where TEnum : struct, Enum =>
        EnumValue<TEnum>(owner is null || Error is not null ? null : owner.GetRawValue(member), member);

    /// <summary>An enumeration object: one Int32 "value__" holding a value the enumeration declares.</summary>
    public TEnum EnumValue<TEnum>(object? record, string what) where TEnum : struct, Enum
    {
        var value = Int32(Expect(record, what, SaveFormat.EnumClass<TEnum>(), SaveFormat.LibraryName, EnumMembers), SaveFormat.EnumValueMember);
        var result = Unsafe.BitCast<int, TEnum>(value);
        if (Error is null && !System.Enum.IsDefined(result))
        {
            Fail($"{what} holds {value}, which is no {typeof(TEnum).Name}");
        }
        return result;
    }

    /// <summary>
    /// The items of the array held by <paramref name="member"/>, an array of our class <paramref name="elementClassName"/>.
    /// Its length is bounded by the file size before anything is allocated for it.
    /// </summary>
    public SerializationRecord?[]? ClassArray(ClassRecord? owner, string member, string elementClassName)
    {
        if (owner is null || Error is not null)
        {
            return null;
        }
        if (owner.GetRawValue(member) is not SZArrayRecord<SerializationRecord> array
            || array.TypeName.FullName != elementClassName + "[]"
            || array.TypeName.AssemblyName?.FullName != SaveFormat.LibraryName)
        {
            Fail($"{member} is not an array of {elementClassName}");
            return null;
        }
        if (array.Length > byteCount)
        {
            Fail($"{member} claims {array.Length} items in a file of {byteCount} bytes");
            return null;
        }
        return array.GetArray(allowNulls: true);
    }

    public void Fail(string message) => Error ??= message;

    private ClassRecord? Expect(object? record, string what, string className, string libraryName, string[] members)
    {
        if (Error is not null)
        {
            return null;
        }
        if (record is not ClassRecord classRecord)
        {
            Fail($"{what} is {(record is SerializationRecord other ? "a " + other.RecordType + " record" : record ?? "null")}, not a {className} object");
            return null;
        }
        if (classRecord.TypeName.FullName != className)
        {
            Fail($"{what} is a {classRecord.TypeName.FullName} object, not a {className}");
            return null;
        }
        if (classRecord.TypeName.AssemblyName?.FullName != libraryName)
        {
            Fail($"{what} is a {className} of the library {classRecord.TypeName.AssemblyName?.FullName}, not of {libraryName}");
            return null;
        }
        var index = 0;
        foreach (var name in classRecord.MemberNames)
        {
            if (index >= members.Length || name != members[index])
            {
                Fail($"{what} has the member {name} where {(index < members.Length ? members[index] : "none")} belongs");
                return null;
            }
            index++;
        }
        if (index != members.Length)
        {
            Fail($"{what} lacks the member {members[index]}");
            return null;
        }
        return classRecord;
    }
}
