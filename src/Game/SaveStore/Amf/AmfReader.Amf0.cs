/*
 * Decodes AMF0 values by recursion: ReadAmf0 takes a marker byte and either reads the value at
 * once or hands over to a container method that calls ReadAmf0 again for its children. Containers
 * enter amf0Objects before their children are read, so a reference finds them by the order in
 * which they began. Position, depth and node count are shared with the AMF3 reader, to which
 * marker 0x11 hands over one value.
 */
using System.Collections;

namespace Kurunoki.Game.SaveStore.Amf;

public sealed partial class AmfReader
{
    private readonly AmfReferences amf0Objects = new();

    private object? ReadAmf0()
    {
        CountNodes(1);
        var marker = ReadByte();
        switch (marker)
        {
            case 0x00:
                return ReadDouble();
            case 0x01:
                return ReadByte() != 0;
            case 0x02:
                return ReadUtf8(ReadUInt16());
            case 0x03:
                return ReadAmf0Members(new AmfObject(), ReadAmf0Member);
            case 0x05:
            case 0x06:
            case 0x0D:
                return null;
            // The reference was itself counted above, so pointing at an object with two numbers
            // costs 1 + 2 nodes, as much as the object did.
            case 0x07:
                var shared = amf0Objects.Resolve(ReadUInt16(), out var size);
                CountNodes(size);
                return shared;
            // The stored count is read only to get past it; the end marker decides where the
            // entries stop.
            case 0x08:
                ReadUInt32();
                return ReadAmf0Members(new Hashtable(), ReadAmf0Entry);
            case 0x0A:
                return ReadAmf0StrictArray();
            case 0x0B:
                var milliseconds = ReadDouble();
                ReadUInt16();
                return DateFromMilliseconds(milliseconds);
            case 0x0C:
            case 0x0F:
                return ReadUtf8(CheckCount(ReadUInt32()));
            case 0x10:
                return ReadAmf0Members(new AmfObject(ReadUtf8(ReadUInt16())), ReadAmf0Member);
            case 0x11:
                return ReadAmf3();
            default:
                throw new InvalidDataException($"AMF0 marker 0x{marker:X2} cannot be read.");
        }
    }

    private T ReadAmf0Members<T>(T target, Action<T, string> readMember)
        where T : class
    {
        Enter();
        var start = nodes;
        var index = amf0Objects.Open(target);
        while (true)
        {
            var name = ReadUtf8(ReadUInt16());
            // An empty name ends the list only when 0x09 follows; otherwise it is a member with an
            // empty name.
            if (name.Length == 0 && data.Length > position && data[position] == 0x09)
            {
                position++;
                break;
            }
            readMember(target, name);
        }
        amf0Objects.Close(index, nodes - start);
        Leave();
        return target;
    }

    private void ReadAmf0Member(AmfObject target, string name) => target.Add(name, ReadAmf0());

    /// <summary>
    /// A repeated name overwrites the earlier value here, whereas ReadAmf0Member keeps both.
    /// </summary>
    private void ReadAmf0Entry(Hashtable target, string name) => target[name] = ReadAmf0();

    private object?[] ReadAmf0StrictArray()
    {
        Enter();
        var start = nodes;
        // An element takes at least its marker byte, so a count above the bytes left is refused
        // before the array is allocated.
        var result = new object?[CheckCount(ReadUInt32())];
        var index = amf0Objects.Open(result);
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = ReadAmf0();
        }
        amf0Objects.Close(index, nodes - start);
        Leave();
        return result;
    }
}
