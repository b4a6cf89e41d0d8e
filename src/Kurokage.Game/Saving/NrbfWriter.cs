/*
 * Serializes an in-memory object tree to bytes in one forward pass. Write creates a fresh instance
 * for each stream, because the id counter, the queue and the metadata table describe one stream
 * only. WriteStream writes the root and then drains the queue, which WriteClass and WriteArray
 * fill through WriteReference; that method emits only an id and leaves the object's body for
 * later. Deep nesting therefore lengthens the queue, not the call stack. The tree must have no
 * cycles, because each reference gets a new id and is queued again.
 */
using System.Text;

namespace Kurokage.Game.Saving;

/// <summary>
/// Writes an object tree as one MS-NRBF stream, in the layout the reference serializer uses: header, the library
/// record, the root object, then every referenced object in the order it was first referenced (breadth first), each
/// nested object or array written as its own record and referenced from its member, then the message end. Our classes
/// carry full member type information; a class seen again is written as a reference to its first metadata. The tree is
/// not checked for shared objects: each occurrence is written as an object of its own.
/// </summary>
internal sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypeClass = 4;

    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    private const byte BinaryArraySingle = 0;

    private readonly BinaryWriter _output;
    private readonly Queue<(int Id, NrbfObject Value)> _pending = new();
    /// <summary>
    /// Maps a class name to the id of the first object written with it, which later instances cite
    /// in place of the metadata.
    /// </summary>
    private readonly Dictionary<string, int> _metadataIds = [];
    /// <summary>
    /// The library and the objects share one id space, so with 1 and 2 taken, referenced objects
    /// are numbered from 3.
    /// </summary>
    private int _nextId = LibraryId + 1;

    private NrbfWriter(BinaryWriter output)
    {
        _output = output;
    }

    /// <summary>The stream for <paramref name="root"/>, whose own classes belong to the library <paramref name="libraryName"/>.</summary>
    public static byte[] Write(NrbfClass root, string libraryName)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer before the buffer is copied makes sure everything written has
        // reached the buffer.
        using (var output = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            new NrbfWriter(output).WriteStream(root, libraryName);
        }
        return buffer.ToArray();
    }

    private void WriteStream(NrbfClass root, string libraryName)
    {
        _output.Write(SerializedStreamHeader);
        _output.Write(RootId);
        _output.Write(-1); // header id: unused outside remoting
        _output.Write(1); // major version
        _output.Write(0); // minor version

        _output.Write(BinaryLibrary);
        _output.Write(LibraryId);
        _output.Write(libraryName);

        WriteClass(RootId, root);
        // Bodies written here may queue more objects. If the root references two objects, they get
        // 3 and 4, and the first reference inside object 3 gets 5.
        while (_pending.TryDequeue(out var next))
        {
            if (next.Value is NrbfClass nested)
            {
                WriteClass(next.Id, nested);
            }
            else
            {
                WriteArray(next.Id, (NrbfClassArray)next.Value);
            }
        }

        _output.Write(MessageEnd);
    }

    private void WriteClass(int id, NrbfClass value)
    {
        // The key is the name alone; members are not compared. If the first instance had id 4, a
        // second with id 5 is written as ClassWithId, 5, 4, followed by its values.
        if (_metadataIds.TryGetValue(value.Name, out var metadataId))
        {
            _output.Write(ClassWithId);
            _output.Write(id);
            _output.Write(metadataId);
        }
        else
        {
            _metadataIds.Add(value.Name, id);
            WriteClassMetadata(id, value);
        }

        // Values carry no names or primitive type tags, so they must follow the member order of
        // the metadata, or a reader would assign them wrongly.
        foreach (var member in value.Members)
        {
            switch (member.Kind)
            {
                case NrbfMemberKind.Boolean:
                    _output.Write(member.Int32Value != 0);
                    break;
                case NrbfMemberKind.Int32:
                    _output.Write(member.Int32Value);
                    break;
                case NrbfMemberKind.Single:
                    _output.Write(member.SingleValue);
                    break;
                default:
                    WriteReference(member.Target);
                    break;
            }
        }
    }

    /// <summary>
    /// Column by column, the layout is all names, then all type tags, then the extra type details;
    /// merging these loops would break the format.
    /// </summary>
    private void WriteClassMetadata(int id, NrbfClass value)
    {
        _output.Write(value.IsSystemClass ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        _output.Write(id);
        _output.Write(value.Name);
        _output.Write(value.Members.Length);
        foreach (var member in value.Members)
        {
            _output.Write(member.Name);
        }
        foreach (var member in value.Members)
        {
            _output.Write(member.Kind switch
            {
                NrbfMemberKind.Class => BinaryTypeClass,
                NrbfMemberKind.SystemClass => BinaryTypeSystemClass,
                _ => BinaryTypePrimitive,
            });
        }
        foreach (var member in value.Members)
        {
            switch (member.Kind)
            {
                case NrbfMemberKind.Boolean:
                    _output.Write(PrimitiveBoolean);
                    break;
                case NrbfMemberKind.Int32:
                    _output.Write(PrimitiveInt32);
                    break;
                case NrbfMemberKind.Single:
                    _output.Write(PrimitiveSingle);
                    break;
                case NrbfMemberKind.SystemClass:
                    _output.Write(member.ClassName!);
                    break;
                case NrbfMemberKind.Class:
                    _output.Write(member.ClassName!);
                    _output.Write(LibraryId);
                    break;
            }
        }
        // A system class record has no library field, so writing the id there would shift every
        // byte after it.
        if (!value.IsSystemClass)
        {
            _output.Write(LibraryId);
        }
    }

    private void WriteArray(int id, NrbfClassArray array)
    {
        _output.Write(BinaryArray);
        _output.Write(id);
        _output.Write(BinaryArraySingle);
        _output.Write(1); // rank
        _output.Write(array.Items.Length);
        _output.Write(BinaryTypeClass);
        _output.Write(array.ElementClassName);
        _output.Write(LibraryId);

        // Adjacent nulls are collected and written as one record before the next item or at the
        // end: null, null, X, null becomes a run of two, a reference and a single null.
        var nulls = 0;
        foreach (var item in array.Items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteReference(item);
        }
        WriteNulls(nulls);
    }

    /// <summary>
    /// Picks the shortest record for the run and writes nothing for zero. A run of 255 still fits
    /// the one-byte count; 256 would wrap to 0, so it takes the four-byte form.
    /// </summary>
    private void WriteNulls(int count)
    {
        if (count == 1)
        {
            _output.Write(ObjectNull);
        }
        else if (count > 1 && count < 256)
        {
            _output.Write(ObjectNullMultiple256);
            _output.Write((byte)count);
        }
        else if (count >= 256)
        {
            _output.Write(ObjectNullMultiple);
            _output.Write(count);
        }
    }

    private void WriteReference(NrbfObject? target)
    {
        if (target is null)
        {
            _output.Write(ObjectNull);
            return;
        }
        // The id is taken and queued together, so bodies later appear in ascending id order and
        // each matches the reference written here.
        var id = _nextId++;
        _pending.Enqueue((id, target));
        _output.Write(MemberReference);
        _output.Write(id);
    }
}
