using System.Buffers.Binary;
using System.Collections;
using System.Text;

namespace Kurunoki.Game.SaveStore.Amf;

/// <summary>Reads one AMF-encoded object (AMF0, or AMF3 as written by a byte array's writeObject) from
/// outside files. It creates only plain values, dictionaries and arrays, whatever class names the data holds;
/// it caps the input size, the nesting depth and the expanded size of shared references, and rejects cycles.</summary>
public sealed partial class AmfReader
{
    public const int MaxBytes = 16 * 1024 * 1024;
    public const int MaxDepth = 64;
    public const long MaxNodes = 1_000_000;

    private readonly byte[] data;
    private int position;
    private int depth;
    private long nodes;

    private AmfReader(byte[] data)
    {
        this.data = data;
    }

    /// <summary>The object the stream holds, or null when it holds nothing or a value that is no object.
    /// Data it cannot read raises <see cref="InvalidDataException"/>.</summary>
    public static AmfObject? ReadObject(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var copy = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (copy.Length + read > MaxBytes)
            {
                throw new InvalidDataException($"AMF data larger than {MaxBytes} bytes.");
            }
            copy.Write(chunk, 0, read);
        }
        return Parse(copy.ToArray());
    }

    public static AmfObject? Parse(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxBytes)
        {
            throw new InvalidDataException($"AMF data larger than {MaxBytes} bytes.");
        }
        if (bytes.Length == 0)
        {
            return null;
        }
        var reader = new AmfReader(bytes);
        var value = bytes[0] is 0x03 or 0x08 or 0x10 or 0x11 ? reader.ReadAmf0() : reader.ReadAmf3();
        return value switch
        {
            AmfObject amf => amf,
            Hashtable table => FromTable(table),
            _ => null,
        };
    }

    private static AmfObject FromTable(Hashtable table)
    {
        var result = new AmfObject();
        foreach (DictionaryEntry entry in table)
        {
            result.Add(Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? "", entry.Value);
        }
        return result;
    }

    private void Enter()
    {
        if (++depth > MaxDepth)
        {
            throw new InvalidDataException($"AMF data nested deeper than {MaxDepth} levels.");
        }
    }

    private void Leave() => depth--;

    private void CountNodes(long count)
    {
        nodes += count;
        if (nodes > MaxNodes)
        {
            throw new InvalidDataException($"AMF data expands to more than {MaxNodes} values.");
        }
    }

    /// <summary>A count read from the data can never exceed the bytes left, since every item takes one.</summary>
    private int CheckCount(long count)
    {
        if (count < 0 || count > data.Length - position)
        {
            throw new InvalidDataException($"AMF count {count} exceeds the data left.");
        }
        return (int)count;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > data.Length - position)
        {
            throw new InvalidDataException("AMF data ends early.");
        }
        var span = data.AsSpan(position, count);
        position += count;
        return span;
    }

    private byte ReadByte() => Take(1)[0];

    private ushort ReadUInt16() => BinaryPrimitives.ReadUInt16BigEndian(Take(2));

    private uint ReadUInt32() => BinaryPrimitives.ReadUInt32BigEndian(Take(4));

    private double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(Take(8));

    private string ReadUtf8(int length) => Encoding.UTF8.GetString(Take(length));

    private static DateTime DateFromMilliseconds(double milliseconds)
    {
        var min = (DateTime.MinValue - DateTime.UnixEpoch).TotalMilliseconds;
        var max = (DateTime.MaxValue - DateTime.UnixEpoch).TotalMilliseconds;
        if (double.IsNaN(milliseconds) || milliseconds < min || milliseconds > max)
        {
            throw new InvalidDataException("AMF date out of range.");
        }
        return DateTime.UnixEpoch.AddMilliseconds(milliseconds);
    }
}
