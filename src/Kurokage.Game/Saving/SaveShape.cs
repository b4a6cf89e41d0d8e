using System.Formats.Nrbf;
using System.Text.Json;

namespace Kurokage.Game.Saving;

/// <summary>
/// The layout of one saved record class: its name and its members in stream order, each with its value kind and how
/// to get and set it. The writer, the strict reader and the dump all walk this one declaration, so a saved field is
/// added in one place and the three cannot disagree. The records' shapes are declared in <see cref="SaveRecords"/>.
/// </summary>
internal sealed class SaveShape<T>(string className)
    where T : class, new()
{
    private readonly List<Field> _fields = [];
    private string[] _memberNames = [];

    public string ClassName { get; } = className;

    /// <summary>The member names in stream order: the reader accepts exactly these.</summary>
    public string[] MemberNames => _memberNames;

    public SaveShape<T> Int32(string name, Func<T, int> get, Action<T, int> set) => Add(
        name,
        (record) => NrbfMember.OfInt32(name, get(record)),
        (reader, owner, record) => set(record, reader.Int32(owner, name)),
        (json, record) => json.WriteNumber(name, get(record)));

    public SaveShape<T> Single(string name, Func<T, float> get, Action<T, float> set) => Add(
        name,
        (record) => NrbfMember.OfSingle(name, get(record)),
        (reader, owner, record) => set(record, reader.Single(owner, name)),
        (json, record) => SaveJson.WriteSingle(json, name, get(record)));

    public SaveShape<T> Boolean(string name, Func<T, bool> get, Action<T, bool> set) => Add(
        name,
        (record) => NrbfMember.OfBoolean(name, get(record)),
        (reader, owner, record) => set(record, reader.Boolean(owner, name)),
        (json, record) => json.WriteBoolean(name, get(record)));

    /// <summary>An enumeration member: a reference to an enumeration object holding its Int32 value.</summary>
    public SaveShape<T> Enum<TEnum>(string name, Func<T, TEnum> get, Action<T, TEnum> set)
        where TEnum : struct, Enum => Add(
        name,
        (record) => NrbfMember.OfClass(name, SaveFormat.EnumClass<TEnum>(), SaveFormat.EnumObject(get(record))),
        (reader, owner, record) => set(record, reader.Enum<TEnum>(owner, name)),
        (json, record) =>
        {
            json.WritePropertyName(name);
            SaveJson.WriteEnum(json, get(record));
        });

    /// <summary>A reference to a nested record of <paramref name="shape"/>; null is written and read as null.</summary>
    public SaveShape<T> Record<TChild>(string name, SaveShape<TChild> shape, Func<T, TChild?> get, Action<T, TChild?> set)
        where TChild : class, new() => Add(
        name,
        (record) => NrbfMember.OfClass(name, shape.ClassName, get(record) is { } child ? shape.Encode(child) : null),
        (reader, owner, record) =>
        {
            var child = reader.ClassMember(owner, name, shape.ClassName, shape.MemberNames, allowNull: true);
            set(record, child is null ? null : shape.Read(reader, child));
        },
        (json, record) =>
        {
            json.WritePropertyName(name);
            if (get(record) is { } child)
            {
                shape.Dump(json, child);
            }
            else
            {
                json.WriteNullValue();
            }
        });

    /// <summary>
    /// A core-library list of records of <paramref name="shape"/>, laid out as the runtime lays it out: its backing
    /// array at the list's capacity, nulls past the size, and a modification counter that means nothing outside the
    /// running list and is written as 0. The list reads back with the capacity it was written with.
    /// </summary>
    public SaveShape<T> RecordList<TItem>(string name, SaveShape<TItem> shape, Func<T, List<TItem>> get, Action<T, List<TItem>> set)
        where TItem : class, new()
    {
        var listClass = SaveFormat.ListClass(shape.ClassName);
        return Add(
            name,
            (record) => NrbfMember.OfSystemClass(name, listClass, EncodeList(get(record), shape, listClass)),
            (reader, owner, record) => set(record, ReadList(reader, owner, name, shape, listClass)),
            (json, record) =>
            {
                json.WriteStartArray(name);
                foreach (var item in get(record))
                {
                    shape.Dump(json, item);
                }
                json.WriteEndArray();
            });
    }

    public NrbfClass Encode(T record)
    {
        var members = new NrbfMember[_fields.Count];
        for (var i = 0; i < members.Length; i++)
        {
            members[i] = _fields[i].Encode(record);
        }
        return new NrbfClass(ClassName, isSystemClass: false, members);
    }

    /// <summary>The record in <paramref name="root"/>, the stream's root object; defaults once the reader has failed.</summary>
    public T ReadRoot(SerializationRecord root, SaveRecordReader reader) =>
        Read(reader, reader.Class(root, "the root", ClassName, MemberNames));

    /// <summary>Every member of <paramref name="owner"/>, already checked to have this shape's names.</summary>
    public T Read(SaveRecordReader reader, ClassRecord? owner)
    {
        var record = new T();
        foreach (var field in _fields)
        {
            field.Read(reader, owner, record);
        }
        return record;
    }

    public void Dump(Utf8JsonWriter json, T record)
    {
        json.WriteStartObject();
        foreach (var field in _fields)
        {
            field.Dump(json, record);
        }
        json.WriteEndObject();
    }

    private static NrbfClass EncodeList<TItem>(List<TItem> records, SaveShape<TItem> shape, string listClass)
        where TItem : class, new()
    {
        var items = new NrbfClass?[records.Capacity];
        for (var i = 0; i < records.Count; i++)
        {
            items[i] = shape.Encode(records[i]);
        }
        return new NrbfClass(listClass, isSystemClass: true,
        [
            NrbfMember.OfClass(SaveFormat.ListItemsMember, SaveFormat.ArrayClass(shape.ClassName), new NrbfClassArray(shape.ClassName, items)),
            NrbfMember.OfInt32(SaveFormat.ListSizeMember, records.Count),
            NrbfMember.OfInt32(SaveFormat.ListVersionMember, 0),
        ]);
    }

    private static List<TItem> ReadList<TItem>(SaveRecordReader reader, ClassRecord? owner, string name, SaveShape<TItem> shape, string listClass)
        where TItem : class, new()
    {
        var list = reader.SystemClassMember(owner, name, listClass, SaveFormat.ListMembers);
        var items = reader.ClassArray(list, SaveFormat.ListItemsMember, shape.ClassName);
        var size = reader.Int32(list, SaveFormat.ListSizeMember);
        reader.Int32(list, SaveFormat.ListVersionMember);
        if (items is null)
        {
            return [];
        }
        if (size < 0 || size > items.Length)
        {
            reader.Fail($"{name} holds {size} records in an array of {items.Length}");
            return [];
        }
        var records = new List<TItem>(items.Length);
        for (var i = 0; i < size; i++)
        {
            records.Add(shape.Read(reader, reader.Class(items[i], name + " item", shape.ClassName, shape.MemberNames)));
        }
        for (var i = size; i < items.Length; i++)
        {
            if (items[i] is not null)
            {
                reader.Fail($"{name} holds an item past its size");
            }
        }
        return records;
    }

    private SaveShape<T> Add(string name, Func<T, NrbfMember> encode, Action<SaveRecordReader, ClassRecord?, T> read, Action<Utf8JsonWriter, T> dump)
    {
        _fields.Add(new Field(encode, read, dump));
        _memberNames = [.. _memberNames, name];
        return this;
    }

    private sealed record Field(Func<T, NrbfMember> Encode, Action<SaveRecordReader, ClassRecord?, T> Read, Action<Utf8JsonWriter, T> Dump);
}
