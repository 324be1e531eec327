/*
 * Checks MySQLUtility.DeepCopy and ValueEquals against each other: a copy must compare equal to
 * its source and stay independent of it. Pairs fixes what equality means, Kinds lists containers
 * that must survive copying with their exact type, and the last two tests cover nested changes and
 * self-containing values.
 */
using System.Collections;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.SaveStore.Amf;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>The copy keeps every kind and shares nothing; equality needs the same kind and the same contents.</summary>
public sealed class DeepCopyTests
{
    /// <summary>
    /// Numbers of different types differ even when their values match. The float and double rows
    /// are the reverse of the == operator, under which 0f equals -0f and NaN differs from itself.
    /// Inside lists, null is distinct from both 0 and the empty string.
    /// </summary>
    public static TheoryData<object, object, bool> Pairs() => new()
    {
        { 1, 1f, false },
        { 1, 1L, false },
        { 1u, 1, false },
        { "abc", "abc", true },
        { "abc", "ABC", false },
        { 0f, -0f, false },
        { double.NaN, double.NaN, true },
        { new List<int> { 1, 2 }, new List<int> { 1, 2 }, true },
        { new List<int> { 1, 2 }, new List<long> { 1, 2 }, false },
        { new List<int?> { 1, null }, new List<int?> { 1, 0 }, false },
        { new List<string?> { null }, new List<string?> { "" }, false },
        { new Dictionary<string, object?> { ["a"] = 1 }, new Dictionary<string, object?> { ["a"] = 1L }, false },
        { new Dictionary<string, object?> { ["a"] = null }, new Dictionary<string, object?> { ["a"] = null }, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Values_are_equal_only_with_the_same_kind_and_contents(object a, object b, bool equal)
    {
        Assert.Equal(equal, MySQLUtility.ValueEquals(a, b));
        // This runs for the unequal pairs too, so the copy of 1u must still be a uint and the copy
        // of NaN must still equal NaN.
        Assert.True(MySQLUtility.ValueEquals(a, MySQLUtility.DeepCopy(a)!));
    }

    public static TheoryData<object> Kinds() => new()
    {
        new List<List<string?>?> { new() { "a", null }, null },
        new List<List<double>> { new() { 1.5 } },
        new List<bool?> { true, null },
        new List<object?> { 1, "x", null },
        new Dictionary<string, object?> { ["x"] = new Dictionary<string, object?> { ["y"] = new List<int> { 1 } } },
        new Hashtable { ["k"] = 1, [2] = "v" },
        new object?[] { 1, null, new DateTime(2000, 1, 1) },
        new byte[] { 1, 2 },
        new int[] { 1 },
        new uint[] { 2 },
        new double[] { 3 },
        new AmfObject("C") { Members = { new("a", 1) } },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_stored_kind_is_copied_as_the_same_kind_and_shares_nothing(object value)
    {
        var copy = MySQLUtility.DeepCopy(value)!;

        Assert.Equal(value.GetType(), copy.GetType());
        // NotSame looks at the outer container only; the next test reaches a list one level down.
        Assert.NotSame(value, copy);
        Assert.True(MySQLUtility.ValueEquals(value, copy));
    }

    [Fact]
    public void Changing_a_copied_list_leaves_the_source_alone()
    {
        var table = new Dictionary<string, object?> { ["list"] = new List<int> { 1, 2 } };

        // The write goes to the inner list, so a copy of the outer dictionary alone would turn the
        // source into [9, 2] as well.
        var copy = MySQLUtility.DeepCopy(table);
        ((List<int>)copy["list"]!)[0] = 9;

        Assert.Equal([1, 2], (List<int>)table["list"]!);
        Assert.False(MySQLUtility.ValueEquals(table["list"], copy["list"]));
    }

    [Fact]
    public void A_value_that_holds_itself_is_refused_instead_of_overflowing_the_stack()
    {
        // A stack overflow cannot be caught in .NET and would end the whole test run, so the copy
        // has to notice the loop and throw.
        var loop = new Dictionary<string, object?>();
        loop["me"] = loop;

        Assert.Throws<InvalidOperationException>(() => MySQLUtility.DeepCopy(loop));
    }
}
