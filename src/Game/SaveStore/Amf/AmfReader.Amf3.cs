/*
 * Decodes AMF3 values: ReadAmf3 picks a reader by marker, and containers call back into it for
 * their children. Strings, traits and objects each have a reference table that lives as long as
 * the reader, and an index counts entries in reading order, so text and objects must be registered
 * exactly as they come, even where the value is dropped. Object-like values start with a header
 * that ReferenceOr reads into a shared field; a method must take its length from there before it
 * reads a child, which may overwrite it. Containers stay open in amf3Objects until their children
 * are read, which is how cycles are caught.
 */
using System.Collections;

namespace Kurunoki.Game.SaveStore.Amf;

public sealed partial class AmfReader
{
    private readonly List<string> amf3Strings = [];
    private readonly List<AmfTraits> amf3Traits = [];
    private readonly AmfReferences amf3Objects = new();

    private object? ReadAmf3()
    {
        CountNodes(1);
        var marker = ReadByte();
        switch (marker)
        {
            case 0x00:
            case 0x01:
                return null;
            case 0x02:
                return false;
            case 0x03:
                return true;
            case 0x04:
                var raw = ReadU29();
                // The 29-bit number is signed: with bit 28 set, 2^29 is subtracted, so 0x1FFFFFFF
                // gives -1 and 0x10000000 gives -268435456.
                return (raw & 0x10000000) != 0 ? raw - 0x20000000 : raw;
            case 0x05:
                return ReadDouble();
            case 0x06:
                return ReadAmf3String();
            case 0x07:
            case 0x0B:
                // This text is shared through the object table, not through amf3Strings, so it
                // cannot go through ReadAmf3String.
                return ReadAmf3Simple(r => r.ReadUtf8(r.CheckCount(r.ReadHeaderLength())));
            case 0x08:
                return ReadAmf3Simple(r => DateFromMilliseconds(r.ReadDouble()));
            case 0x09:
                return ReadAmf3Array();
            case 0x0A:
                return ReadAmf3Object();
            case 0x0C:
                // Take returns a view into the input, so ToArray makes the separate array that the
                // result keeps.
                return ReadAmf3Simple(r => r.Take(r.CheckCount(r.ReadHeaderLength())).ToArray());
            case 0x0D:
                return ReadAmf3Vector(r => (int)r.ReadUInt32(), 4);
            case 0x0E:
                return ReadAmf3Vector(r => r.ReadUInt32(), 4);
            case 0x0F:
                return ReadAmf3Vector(r => r.ReadDouble(), 8);
            case 0x10:
                return ReadAmf3ObjectVector();
            case 0x11:
                return ReadAmf3Dictionary();
            default:
                throw new InvalidDataException($"AMF3 marker 0x{marker:X2} cannot be read.");
        }
    }

    /// <summary>
    /// Reads one to four bytes, high bits first. The first three give 7 bits each and a top bit
    /// that says another byte follows: 0x81 0x00 is (1 &lt;&lt; 7) | 0 = 128.
    /// </summary>
    private int ReadU29()
    {
        var result = 0;
        for (var i = 0; i < 3; i++)
        {
            var b = ReadByte();
            result = (result << 7) | (b & 0x7F);
            if ((b & 0x80) == 0)
            {
                return result;
            }
        }
        // A fourth byte has no continuation bit and gives all 8 bits, which makes 3 * 7 + 8 = 29.
        return (result << 8) | ReadByte();
    }

    /// <summary>The low bit of a header tells an inline value (1) from a reference (0).</summary>
    private int header;

    private bool ReadHeaderIsReference()
    {
        header = ReadU29();
        return (header & 1) == 0;
    }

    /// <summary>
    /// For a reference this is the table index, for an inline value its length or count: header 7
    /// is an inline value of length 3, header 6 a reference to entry 3.
    /// </summary>
    private int ReadHeaderLength() => header >> 1;

    private string ReadAmf3String()
    {
        var value = ReadU29();
        if ((value & 1) == 0)
        {
            var index = value >> 1;
            if (index >= amf3Strings.Count)
            {
                throw new InvalidDataException($"AMF3 string reference {index} points past the {amf3Strings.Count} strings read.");
            }
            return amf3Strings[index];
        }
        var text = ReadUtf8(CheckCount(value >> 1));
        // The empty string never gets an index. Adding it would shift later references: after "a",
        // "" and "b", index 1 means "b".
        if (text.Length > 0)
        {
            amf3Strings.Add(text);
        }
        return text;
    }

    /// <summary>
    /// Returns null for an inline value, with the header left for the caller to take the length
    /// from. A reference is charged the expanded size of its target, on top of the node ReadAmf3
    /// counted for the marker.
    /// </summary>
    private object? ReferenceOr(out bool isReference)
    {
        isReference = ReadHeaderIsReference();
        if (!isReference)
        {
            return null;
        }
        var shared = amf3Objects.Resolve(ReadHeaderLength(), out var size);
        CountNodes(size);
        return shared;
    }

    /// <summary>
    /// For values without children. The body cannot register another object, so opening the entry
    /// after reading still gives it the right index.
    /// </summary>
    private object ReadAmf3Simple(Func<AmfReader, object> body)
    {
        var shared = ReferenceOr(out var isReference);
        if (isReference)
        {
            return shared!;
        }
        var value = body(this);
        var index = amf3Objects.Open(value);
        amf3Objects.Close(index, 1);
        return value;
    }

    private object ReadAmf3Array()
    {
        var shared = ReferenceOr(out var isReference);
        if (isReference)
        {
            return shared!;
        }
        // Taken now because the keyed values, which come before the dense ones, can overwrite the
        // header.
        var denseCount = CheckCount(ReadHeaderLength());
        Enter();
        var start = nodes;
        var name = ReadAmf3String();
        // An empty first name means there is no keyed part, and the result is a plain array.
        if (name.Length == 0)
        {
            var dense = new object?[denseCount];
            var denseIndex = amf3Objects.Open(dense);
            for (var i = 0; i < dense.Length; i++)
            {
                dense[i] = ReadAmf3();
            }
            amf3Objects.Close(denseIndex, nodes - start);
            Leave();
            return dense;
        }
        // With keyed entries the dense ones join the same table under int keys: "a" plus two dense
        // values gives the keys "a", 0 and 1.
        var table = new Hashtable();
        var index = amf3Objects.Open(table);
        for (; name.Length > 0; name = ReadAmf3String())
        {
            table[name] = ReadAmf3();
        }
        for (var i = 0; i < denseCount; i++)
        {
            table[i] = ReadAmf3();
        }
        amf3Objects.Close(index, nodes - start);
        Leave();
        return table;
    }

    private object ReadAmf3Object()
    {
        var shared = ReferenceOr(out var isReference);
        if (isReference)
        {
            return shared!;
        }
        var traits = ReadAmf3Traits(header);
        // Such a class writes its body in a format of its own, so neither its content nor its end
        // can be found from the data.
        if (traits.Externalizable)
        {
            throw new InvalidDataException($"The externalizable AMF3 class \"{traits.ClassName}\" cannot be read.");
        }
        Enter();
        var start = nodes;
        var result = new AmfObject(traits.ClassName);
        var index = amf3Objects.Open(result);
        var values = new object?[traits.SealedNames.Length];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = ReadAmf3();
        }
        for (var i = 0; i < values.Length; i++)
        {
            result.Add(traits.SealedNames[i], values[i]);
        }
        if (traits.Dynamic)
        {
            for (var name = ReadAmf3String(); name.Length > 0; name = ReadAmf3String())
            {
                result.Add(name, ReadAmf3());
            }
        }
        amf3Objects.Close(index, nodes - start);
        Leave();
        return result;
    }

    /// <summary>
    /// Above the inline bit, bit 1 marks inline traits, bit 2 externalizable, bit 3 dynamic, and
    /// the rest is the sealed name count: 0x2B is a dynamic object with two sealed names. With bit
    /// 1 clear, the rest above it is an index: 0x05 means traits entry 1.
    /// </summary>
    private AmfTraits ReadAmf3Traits(int objectHeader)
    {
        if ((objectHeader & 2) == 0)
        {
            var index = objectHeader >> 2;
            if (index >= amf3Traits.Count)
            {
                throw new InvalidDataException($"AMF3 traits reference {index} points past the {amf3Traits.Count} traits read.");
            }
            return amf3Traits[index];
        }
        var externalizable = (objectHeader & 4) != 0;
        var dynamic = (objectHeader & 8) != 0;
        var className = ReadAmf3String();
        var names = new string[CheckCount(objectHeader >> 4)];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = ReadAmf3String();
        }
        var traits = new AmfTraits(className, names, dynamic, externalizable);
        amf3Traits.Add(traits);
        return traits;
    }

    private object ReadAmf3Vector<T>(Func<AmfReader, T> readItem, int itemSize)
    {
        var shared = ReferenceOr(out var isReference);
        if (isReference)
        {
            return shared!;
        }
        var count = ReadHeaderLength();
        ReadByte();
        // Items carry no markers and have a fixed width, so the exact byte need is checked before
        // allocating: three doubles need 24 bytes.
        if ((long)count * itemSize > data.Length - position)
        {
            throw new InvalidDataException("AMF3 vector longer than the data left.");
        }
        var result = new T[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = readItem(this);
        }
        // Items do not pass through ReadAmf3, which would count them one by one, so they are
        // counted here together.
        CountNodes(count);
        var index = amf3Objects.Open(result);
        amf3Objects.Close(index, count + 1);
        return result;
    }

    private object ReadAmf3ObjectVector()
    {
        var shared = ReferenceOr(out var isReference);
        if (isReference)
        {
            return shared!;
        }
        var result = new object?[CheckCount(ReadHeaderLength())];
        ReadByte();
        // The type name is not used, but it has to be read as a string so that it takes its place
        // in amf3Strings.
        ReadAmf3String();
        Enter();
        var start = nodes;
        var index = amf3Objects.Open(result);
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = ReadAmf3();
        }
        amf3Objects.Close(index, nodes - start);
        Leave();
        return result;
    }

    private object ReadAmf3Dictionary()
    {
        var shared = ReferenceOr(out var isReference);
        if (isReference)
        {
            return shared!;
        }
        var count = CheckCount(ReadHeaderLength());
        ReadByte();
        Enter();
        var start = nodes;
        var table = new Hashtable();
        var index = amf3Objects.Open(table);
        for (var i = 0; i < count; i++)
        {
            // Hashtable refuses a null key with an argument error; this check reports it as
            // unreadable data instead. A repeated key keeps the last value.
            var key = ReadAmf3() ?? throw new InvalidDataException("An AMF3 dictionary key is null.");
            table[key] = ReadAmf3();
        }
        amf3Objects.Close(index, nodes - start);
        Leave();
        return table;
    }
}
