/*
 * Walks once through a span of bytes and rebuilds the value they describe. Read takes a tag byte
 * and picks the matching reader; container readers call Read again for their items, so nesting in
 * the data becomes recursion here. Every reader advances the one shared position, so the order and
 * width of the reads must mirror ValueWriter exactly. A single misread shifts everything after it.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Runtime.InteropServices;
using Kurunoki.Game.SaveStore.Amf;

namespace Kurunoki.Game.SaveStore;

/// <summary>Reads back what <see cref="ValueWriter"/> wrote, building fresh objects of the same kinds.</summary>
internal ref struct ValueReader
{
    private readonly ReadOnlySpan<byte> data;
    /// <summary>
    /// Offset of the next unread byte. This is a mutable struct, so handing it on by value would
    /// advance only the copy's position.
    /// </summary>
    private int position;

    public ValueReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
    }

    /// <summary>
    /// Reads one complete value, nested items included, and leaves the position just behind it.
    /// </summary>
    public object? Read()
    {
        var kind = (ValueKind)Byte();
        // Each result is boxed as its own type, so an Int comes back as an int and a Long as a
        // long. In the List arm Byte() takes the element number before ReadList takes the count,
        // which is the order they were written in; the count is still unread at that point, hence
        // capacity 0.
        return kind switch
        {
            ValueKind.Null => null,
            ValueKind.String => ReadString(),
            ValueKind.Int => ReadInt(),
            ValueKind.UInt => unchecked((uint)ReadInt()),
            ValueKind.Long => ReadLong(),
            ValueKind.Float => BitConverter.Int32BitsToSingle(ReadInt()),
            ValueKind.Double => BitConverter.Int64BitsToDouble(ReadLong()),
            ValueKind.Bool => Byte() != 0,
            ValueKind.DateTime => DateTime.FromBinary(ReadLong()),
            ValueKind.Dictionary => ReadDictionary(),
            ValueKind.Hashtable => ReadHashtable(),
            ValueKind.AmfObject => ReadAmfObject(),
            ValueKind.ObjectArray => ReadObjectArray(),
            ValueKind.ByteArray => Take(ReadInt()).ToArray(),
            ValueKind.IntArray => MemoryMarshal.Cast<byte, int>(Take(ReadInt() * 4)).ToArray(),
            ValueKind.UIntArray => MemoryMarshal.Cast<byte, uint>(Take(ReadInt() * 4)).ToArray(),
            ValueKind.DoubleArray => MemoryMarshal.Cast<byte, double>(Take(ReadInt() * 8)).ToArray(),
            ValueKind.List => ReadList(NewList(Byte(), 0)),
            ValueKind.ObjectList => ReadList(new List<object?>()),
            ValueKind.ListOfLists => ReadListOfLists(),
            _ => throw new InvalidDataException("Unknown value kind " + (byte)kind + "."),
        };
    }

    /// <summary>
    /// Keys carry no tag because they can only be strings; values are tagged and may be containers
    /// themselves.
    /// </summary>
    private Dictionary<string, object?> ReadDictionary()
    {
        var count = ReadInt();
        var result = new Dictionary<string, object?>(count);
        for (var i = 0; i < count; i++)
        {
            var key = ReadString();
            result[key] = Read();
        }
        return result;
    }

    private Hashtable ReadHashtable()
    {
        var count = ReadInt();
        var result = new Hashtable(count);
        for (var i = 0; i < count; i++)
        {
            // Keys are tagged like values here, as a Hashtable accepts keys of differing kinds. It
            // cannot hold a null key, so a Null tag in this place means the data is malformed.
            var key = Read() ?? throw new InvalidDataException("A hash table key is null.");
            result[key] = Read();
        }
        return result;
    }

    private AmfObject ReadAmfObject()
    {
        var result = new AmfObject(ReadString());
        var count = ReadInt();
        for (var i = 0; i < count; i++)
        {
            var key = ReadString();
            result.Members.Add(new KeyValuePair<string, object?>(key, Read()));
        }
        return result;
    }

    private object?[] ReadObjectArray()
    {
        var result = new object?[ReadInt()];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = Read();
        }
        return result;
    }

    /// <summary>
    /// Items go in through the non-generic Add, which throws if the boxed item does not fit the
    /// list's element type. A List&lt;int?&gt; of 5 and null arrives as count 2, an Int tag with 5,
    /// then a Null tag.
    /// </summary>
    private IList ReadList(IList into)
    {
        var count = ReadInt();
        for (var i = 0; i < count; i++)
        {
            into.Add(Read());
        }
        return into;
    }

    private IList ReadListOfLists()
    {
        // One element number serves the outer list and all inner ones. Each inner list is then
        // preceded by a flag byte: 0 for a null list, otherwise its count and items follow.
        var number = Byte();
        var count = ReadInt();
        var outer = NewListOfLists(number, count);
        for (var i = 0; i < count; i++)
        {
            outer.Add(Byte() == 0 ? null : ReadList(NewList(number, 0)));
        }
        return outer;
    }

    /// <summary>
    /// These numbers must agree with the ones ListElementKinds gives the writer. 7 to 12 are the
    /// nullable forms of 1 to 6, so int is 1 and int? is 7.
    /// </summary>
    internal static IList NewList(byte number, int capacity) => number switch
    {
        0 => new List<string?>(capacity),
        1 => new List<int>(capacity),
        2 => new List<uint>(capacity),
        3 => new List<long>(capacity),
        4 => new List<float>(capacity),
        5 => new List<double>(capacity),
        6 => new List<bool>(capacity),
        7 => new List<int?>(capacity),
        8 => new List<uint?>(capacity),
        9 => new List<long?>(capacity),
        10 => new List<float?>(capacity),
        11 => new List<double?>(capacity),
        12 => new List<bool?>(capacity),
        _ => throw new InvalidDataException("Unknown list element kind " + number + "."),
    };

    /// <summary>
    /// For each number the inner type must be the very list type NewList creates, or adding an
    /// inner list to the outer one throws.
    /// </summary>
    private static IList NewListOfLists(byte number, int capacity) => number switch
    {
        0 => new List<List<string?>?>(capacity),
        1 => new List<List<int>?>(capacity),
        2 => new List<List<uint>?>(capacity),
        3 => new List<List<long>?>(capacity),
        4 => new List<List<float>?>(capacity),
        5 => new List<List<double>?>(capacity),
        6 => new List<List<bool>?>(capacity),
        7 => new List<List<int?>?>(capacity),
        8 => new List<List<uint?>?>(capacity),
        9 => new List<List<long?>?>(capacity),
        10 => new List<List<float?>?>(capacity),
        11 => new List<List<double?>?>(capacity),
        12 => new List<List<bool?>?>(capacity),
        _ => throw new InvalidDataException("Unknown list element kind " + number + "."),
    };

    private byte Byte() => data[position++];

    private int ReadInt()
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(data[position..]);
        position += 4;
        return value;
    }

    private long ReadLong()
    {
        var value = BinaryPrimitives.ReadInt64LittleEndian(data[position..]);
        position += 8;
        return value;
    }

    private string ReadString()
    {
        // The stored length counts UTF-16 units, each two bytes wide: "ab" has length 2 and takes
        // 4 bytes.
        var chars = ReadInt();
        return new string(MemoryMarshal.Cast<byte, char>(Take(chars * 2)));
    }

    /// <summary>
    /// Returns a view into the data, not a copy, so callers copy it with ToArray or a new string.
    /// Slice throws on a negative count or one past the end, before the position moves.
    /// </summary>
    private ReadOnlySpan<byte> Take(int count)
    {
        var slice = data.Slice(position, count);
        position += count;
        return slice;
    }
}
