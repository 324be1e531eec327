/*
 * Flattens a value into bytes: a ValueKind tag, then a payload laid out as ValueReader expects.
 * Write handles null and simple values itself and passes the rest to WriteContainer, which counts
 * nesting; the container writers then call Write again for their items. All output is appended to
 * one growing buffer, so call Reset before starting a new value and use Written before the next
 * Reset or Write. Any change of layout has to be made in ValueReader as well.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Runtime.InteropServices;
using Kurunoki.Game.SaveStore.Amf;

namespace Kurunoki.Game.SaveStore;

/// <summary>Serialises a stored value with its exact kind at every level, into memory only.
/// The set of kinds is closed: anything else is refused, so nothing is ever created by a type name.</summary>
internal sealed class ValueWriter
{
    /// <summary>Deeper nesting than this can only be a value that holds itself.</summary>
    public const int MaxDepth = 256;

    private byte[] buffer = new byte[256];
    private int length;
    /// <summary>
    /// Number of containers currently open on the way down to the value being written.
    /// </summary>
    private int depth;

    /// <summary>
    /// A view of the live buffer, not a copy: after a Reset, later writes overwrite the same bytes.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    /// <summary>
    /// Keeps the grown buffer for reuse. The depth is cleared too, because an exception inside a
    /// container skips the decrement and leaves it raised.
    /// </summary>
    public void Reset()
    {
        length = 0;
        depth = 0;
    }

    public void Write(object? value)
    {
        switch (value)
        {
            case null:
                Tag(ValueKind.Null);
                return;
            case string s:
                Tag(ValueKind.String);
                WriteString(s);
                return;
            case int i:
                Tag(ValueKind.Int);
                WriteInt(i);
                return;
            case uint u:
                Tag(ValueKind.UInt);
                // The cast keeps the 32 bits as they are: 4000000000 is written as -294967296, and
                // the reader's opposite cast restores it.
                WriteInt(unchecked((int)u));
                return;
            case long l:
                Tag(ValueKind.Long);
                WriteLong(l);
                return;
            case float f:
                Tag(ValueKind.Float);
                // Floats and doubles are stored as raw bits, so NaN payloads and the sign of
                // negative zero survive unchanged.
                WriteInt(BitConverter.SingleToInt32Bits(f));
                return;
            case double d:
                Tag(ValueKind.Double);
                WriteLong(BitConverter.DoubleToInt64Bits(d));
                return;
            case bool b:
                Tag(ValueKind.Bool);
                Byte(b ? (byte)1 : (byte)0);
                return;
            case DateTime t:
                Tag(ValueKind.DateTime);
                // ToBinary stores the DateTime's Kind along with its ticks, which FromBinary needs
                // to restore both.
                WriteLong(t.ToBinary());
                return;
            default:
                WriteContainer(value);
                return;
        }
    }

    private void WriteContainer(object value)
    {
        // The 256th nested container is still accepted and the 257th throws, which ends a
        // self-containing value before the recursion can exhaust the stack.
        if (++depth > MaxDepth)
        {
            throw new InvalidOperationException($"A stored value is nested deeper than {MaxDepth} levels; it probably contains itself.");
        }
        WriteContainerBody(value);
        depth--;
    }

    private void WriteContainerBody(object value)
    {
        var type = value.GetType();
        // Types are compared exactly, so a subclass of Dictionary or Hashtable is refused rather
        // than silently read back as its base type.
        if (type == typeof(Dictionary<string, object?>))
        {
            var dictionary = (Dictionary<string, object?>)value;
            Tag(ValueKind.Dictionary);
            // Counts are written ahead of the entries because the data has no end marker; the
            // reader relies on them to know when to stop.
            WriteInt(dictionary.Count);
            foreach (var (key, item) in dictionary)
            {
                WriteString(key);
                Write(item);
            }
        }
        else if (type == typeof(Hashtable))
        {
            var table = (Hashtable)value;
            Tag(ValueKind.Hashtable);
            WriteInt(table.Count);
            foreach (DictionaryEntry entry in table)
            {
                Write(entry.Key);
                Write(entry.Value);
            }
        }
        else if (type == typeof(AmfObject))
        {
            var amf = (AmfObject)value;
            Tag(ValueKind.AmfObject);
            WriteString(amf.ClassName);
            WriteInt(amf.Members.Count);
            foreach (var (key, item) in amf.Members)
            {
                WriteString(key);
                Write(item);
            }
        }
        else if (type.IsArray)
        {
            WriteArray(value, type);
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            WriteList((IList)value, type.GetGenericArguments()[0]);
        }
        else
        {
            throw Unsupported(type);
        }
    }

    private void WriteArray(object value, Type type)
    {
        // The pattern alone is too loose: a string[] matches object[] through array covariance,
        // and the runtime also lets a uint[] held as object match int[]. The exact type test sends
        // each array to its own tag and refuses a string[].
        switch (value)
        {
            case object?[] objects when type == typeof(object[]):
                Tag(ValueKind.ObjectArray);
                WriteItems(objects);
                return;
            case byte[] bytes when type == typeof(byte[]):
                Tag(ValueKind.ByteArray);
                WriteInt(bytes.Length);
                Bytes(bytes);
                return;
            case int[] ints when type == typeof(int[]):
                Tag(ValueKind.IntArray);
                WriteInt(ints.Length);
                // Numeric arrays are copied as one block in the machine's own byte order, without
                // a tag per item; the count is in elements, so three ints give count 3 and 12
                // bytes.
                Bytes(MemoryMarshal.AsBytes(ints.AsSpan()));
                return;
            case uint[] uints when type == typeof(uint[]):
                Tag(ValueKind.UIntArray);
                WriteInt(uints.Length);
                Bytes(MemoryMarshal.AsBytes(uints.AsSpan()));
                return;
            case double[] doubles when type == typeof(double[]):
                Tag(ValueKind.DoubleArray);
                WriteInt(doubles.Length);
                Bytes(MemoryMarshal.AsBytes(doubles.AsSpan()));
                return;
            default:
                throw Unsupported(type);
        }
    }

    private void WriteList(IList list, Type element)
    {
        // The element number is stored because an empty list has no item from which its type could
        // be told. Items are still tagged one by one, which is how a null in a List<int?> is
        // recorded.
        if (ListElementKinds.TryGetNumber(element, out var number))
        {
            Tag(ValueKind.List);
            Byte(number);
            WriteItems(list);
            return;
        }
        if (element == typeof(object))
        {
            Tag(ValueKind.ObjectList);
            WriteItems(list);
            return;
        }
        // Only one level of typed nesting is covered: List<List<int>> passes, while
        // List<List<List<int>>> is refused unless ListElementKinds numbers List<int> itself.
        if (element.IsGenericType && element.GetGenericTypeDefinition() == typeof(List<>)
            && ListElementKinds.TryGetNumber(element.GetGenericArguments()[0], out number))
        {
            Tag(ValueKind.ListOfLists);
            Byte(number);
            WriteInt(list.Count);
            foreach (IList? inner in list)
            {
                // The flag byte keeps a null inner list apart from an empty one: null is 0 alone,
                // empty is 1 followed by count 0.
                if (inner is null)
                {
                    Byte(0);
                    continue;
                }
                Byte(1);
                // Inner lists share the outer list's number and get no tag of their own. They
                // bypass WriteContainer, so they do not add to the depth.
                WriteItems(inner);
            }
            return;
        }
        throw Unsupported(list.GetType());
    }

    private void WriteItems(IList items)
    {
        WriteInt(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            Write(items[i]);
        }
    }

    private static NotSupportedException Unsupported(Type type) =>
        new($"A value of kind {type} cannot be kept in the save store.");

    private void Tag(ValueKind kind) => Byte((byte)kind);

    private void Byte(byte b)
    {
        Ensure(1);
        buffer[length++] = b;
    }

    private void WriteInt(int value)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(length), value);
        length += 4;
    }

    private void WriteLong(long value)
    {
        Ensure(8);
        BinaryPrimitives.WriteInt64LittleEndian(buffer.AsSpan(length), value);
        length += 8;
    }

    private void WriteString(string text)
    {
        // The length is in UTF-16 units, not bytes, so "ab" takes 4 bytes of length and 4 of text.
        WriteInt(text.Length);
        Bytes(MemoryMarshal.AsBytes(text.AsSpan()));
    }

    private void Bytes(ReadOnlySpan<byte> bytes)
    {
        // Room must be made before the span is taken, since growing replaces the array.
        Ensure(bytes.Length);
        bytes.CopyTo(buffer.AsSpan(length));
        length += bytes.Length;
    }

    private void Ensure(int more)
    {
        if (length + more <= buffer.Length)
        {
            return;
        }
        // Doubles the buffer, or goes straight to the needed size if that is larger: with 250 of
        // 256 bytes used, 8 more give 512, but 600 more give 850.
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + more));
    }
}
