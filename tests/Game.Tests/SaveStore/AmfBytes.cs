using System.Buffers.Binary;
using System.Text;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>Builds AMF fixtures byte by byte, the way the older version's writer laid them out.</summary>
public sealed class AmfBytes
{
    private readonly List<byte> bytes = [];

    public byte[] ToArray() => [.. bytes];

    public AmfBytes Raw(params byte[] values)
    {
        bytes.AddRange(values);
        return this;
    }

    public AmfBytes U29(int value)
    {
        if (value < 0x80)
        {
            return Raw((byte)value);
        }
        if (value < 0x4000)
        {
            return Raw((byte)((value >> 7) | 0x80), (byte)(value & 0x7F));
        }
        if (value < 0x200000)
        {
            return Raw((byte)((value >> 14) | 0x80), (byte)(((value >> 7) & 0x7F) | 0x80), (byte)(value & 0x7F));
        }
        return Raw((byte)((value >> 22) | 0x80), (byte)(((value >> 15) & 0x7F) | 0x80), (byte)(((value >> 8) & 0x7F) | 0x80), (byte)value);
    }

    /// <summary>An inline AMF3 string body (no marker).</summary>
    public AmfBytes Name(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        U29((utf8.Length << 1) | 1);
        return Raw(utf8);
    }

    public AmfBytes Str(string text) => Raw(0x06).Name(text);

    public AmfBytes Int(int value) => Raw(0x04).U29(value & 0x1FFFFFFF);

    public AmfBytes Double(double value)
    {
        var buffer = new byte[8];
        BinaryPrimitives.WriteDoubleBigEndian(buffer, value);
        return Raw(0x05).Raw(buffer);
    }

    /// <summary>Starts an anonymous dynamic AMF3 object; add members with <see cref="Member"/>, end with <see cref="End"/>.</summary>
    public AmfBytes DynamicObject(string className = "") => Raw(0x0A, 0x0B).Name(className);

    public AmfBytes Member(string name) => Name(name);

    public AmfBytes End() => Raw(0x01);

    /// <summary>A dense AMF3 array header; the items follow.</summary>
    public AmfBytes DenseArray(int count) => Raw(0x09).U29((count << 1) | 1).Raw(0x01);

    /// <summary>A reference to the object read at the given index.</summary>
    public AmfBytes ObjectReference(int index) => Raw(0x0A).U29(index << 1);

    /// <summary>An AMF0 object header; members are <see cref="Amf0Name"/> followed by a value.</summary>
    public AmfBytes Amf0Object() => Raw(0x03);

    public AmfBytes Amf0Name(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        return Raw((byte)(utf8.Length >> 8), (byte)utf8.Length).Raw(utf8);
    }

    public AmfBytes Amf0String(string text) => Raw(0x02).Amf0Name(text);

    public AmfBytes Amf0Number(double value)
    {
        var buffer = new byte[8];
        BinaryPrimitives.WriteDoubleBigEndian(buffer, value);
        return Raw(0x00).Raw(buffer);
    }

    public AmfBytes Amf0End() => Raw(0x00, 0x00, 0x09);
}
