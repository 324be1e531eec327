/*
 * Feeds hand-built byte arrays to AmfReader and checks what comes out and what is refused.
 * AmfBytes appends pieces in call order and keeps no reference tables, so a member name must be
 * followed directly by its value, and string and object indices are counted by hand. Inserting a
 * value ahead of a reference can therefore shift what the reference points to. The refusals share
 * one theory, and Nested and Expanding build the two inputs that need a loop.
 */
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.SaveStore.Amf;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>The reader of the older version's files: what it gives, and the outside data it refuses.</summary>
public sealed class AmfReaderTests
{
    [Fact]
    public void Amf3_object_members_come_back_in_order_with_their_kinds()
    {
        // Inline strings are numbered from zero as they appear: the class name is 0, "n" 1, "d" 2,
        // "s" 3 and "くるのき" 4. The last member writes 4 << 1, whose clear low bit marks a
        // reference, so it gives "くるのき" again. The -5 is stored as the 29-bit value 0x1FFFFFFB, so
        // the reader has to extend the sign.
        var bytes = new AmfBytes().DynamicObject("jp.Some.Class")
            .Member("n").Int(-5)
            .Member("d").Double(1.5)
            .Member("s").Str("くるのき")
            .Member("t").Raw(0x03)
            .Member("nil").Raw(0x01)
            .Member("again").Raw(0x06).U29(4 << 1)
            .End().ToArray();

        var amf = AmfReader.Parse(bytes)!;

        Assert.Equal("jp.Some.Class", amf.ClassName);
        Assert.Equal(["n", "d", "s", "t", "nil", "again"], amf.Members.Select(m => m.Key));
        Assert.Equal<object?[]>([-5, 1.5, "くるのき", true, null, "くるのき"], amf.Members.Select(m => m.Value).ToArray());
    }

    [Fact]
    public void Amf0_object_is_read_as_well()
    {
        var bytes = new AmfBytes().Amf0Object()
            .Amf0Name("stage").Amf0Number(3)
            .Amf0Name("name").Amf0String("cafe")
            .Amf0End().ToArray();

        var amf = AmfReader.Parse(bytes)!;

        Assert.Equal(3d, amf.Members[0].Value);
        Assert.Equal("cafe", amf.Members[1].Value);
    }

    [Fact]
    public void A_file_holding_no_object_gives_none()
    {
        Assert.Null(AmfReader.Parse([]));
        Assert.Null(AmfReader.Parse(new AmfBytes().Int(7).ToArray()));
    }

    /// <summary>
    /// Object 0 is the outer object itself, still open when "self" points at it. The 0x07 after the
    /// object marker sets the externalizable bit, 0x05 0x40 is a double with one of its eight
    /// bytes, and the array claims 1,000,000 items with a single byte behind its count.
    /// </summary>
    public static TheoryData<string, byte[]> Refused() => new()
    {
        { "an object that contains itself", new AmfBytes().DynamicObject().Member("self").ObjectReference(0).End().ToArray() },
        { "a reference past the table", new AmfBytes().DynamicObject().Member("x").ObjectReference(5).End().ToArray() },
        { "an externalizable class", new AmfBytes().Raw(0x0A, 0x07).Name("flex.messaging.io.ArrayCollection").ToArray() },
        { "data that ends early", new AmfBytes().DynamicObject().Member("x").Raw(0x05, 0x40).ToArray() },
        { "a count larger than the data", new AmfBytes().DynamicObject().Member("x").Raw(0x09).U29((1_000_000 << 1) | 1).Raw(0x01).ToArray() },
        { "an unknown marker", new AmfBytes().DynamicObject().Member("x").Raw(0x7F).ToArray() },
        { "nesting beyond the depth cap", Nested(AmfReader.MaxDepth + 1) },
        { "shared references that expand beyond the cap", Expanding(40) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Outside_data_it_cannot_trust_is_refused_with_a_format_error(string label, byte[] bytes)
    {
        // Assert.Throws accepts the exact type only, so an end-of-stream or index error escaping
        // from the reader fails the case.
        var error = Assert.Throws<InvalidDataException>(() => AmfReader.Parse(bytes));
        Assert.False(string.IsNullOrEmpty(error.Message), label);
    }

    [Fact]
    public void A_file_larger_than_the_cap_is_refused_before_parsing()
    {
        using var stream = new MemoryStream(new byte[AmfReader.MaxBytes + 1]);

        Assert.Throws<InvalidDataException>(() => AmfReader.ReadObject(stream));
    }

    [Fact]
    public void Shared_references_that_are_not_cycles_are_allowed()
    {
        // The outer object is 0 and the value of "a" is 1, so "b" names an object that is already
        // closed. That makes it sharing, not a cycle.
        var bytes = new AmfBytes().DynamicObject()
            .Member("a").DynamicObject().Member("v").Int(1).End()
            .Member("b").ObjectReference(1)
            .End().ToArray();

        var amf = AmfReader.Parse(bytes)!;

        Assert.Same(amf.Members[0].Value, amf.Members[1].Value);
        var converted = MySQL.convertAmfObject(amf);
        Assert.Equal("1", SaveTextOf(converted["b"]));
    }

    private static string SaveTextOf(object? value) =>
        ((Dictionary<string, object?>)value!)["v"]!.ToString()!;

    /// <summary>Objects nested one inside the other, each one level deeper.</summary>
    private static byte[] Nested(int levels)
    {
        var bytes = new AmfBytes();
        for (var i = 0; i < levels; i++)
        {
            // The object is left open after its member name, so the next object becomes that
            // member's value. Two levels give {x:{x:0}}.
            bytes.DynamicObject().Member("x");
        }
        bytes.Int(0);
        for (var i = 0; i < levels; i++)
        {
            bytes.End();
        }
        return bytes.ToArray();
    }

    /// <summary>Each object holds the previous one twice, so the data doubles in expanded size per level.</summary>
    private static byte[] Expanding(int levels)
    {
        // The array takes index 0, so the first object is 1 and the object made in pass i refers
        // to index i, the one before it. With 40 levels the last object expands to 2^40 leaves,
        // although the data stays small.
        var bytes = new AmfBytes().DenseArray(levels + 1);
        bytes.DynamicObject().Member("v").Int(1).End();
        for (var i = 1; i <= levels; i++)
        {
            bytes.DynamicObject().Member("a").ObjectReference(i).Member("b").ObjectReference(i).End();
        }
        return bytes.ToArray();
    }
}
