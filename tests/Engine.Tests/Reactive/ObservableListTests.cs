/*
 * Checks what an observable list tells its subscribers and when. Listen subscribes to every stream
 * of a list and writes the notices as text into one shared log, so a test can compare both their
 * content and their order across streams. The table of changes runs each operation on a fresh list
 * of "a" and "b"; the other tests cover empty lists, bad indexes, disposal and unsubscribing.
 */
using Kurunoki.Engine.Reactive;
using R3;

namespace Kurunoki.Engine.Tests.Reactive;

public sealed class ObservableListTests
{
    /// <summary>Every notice of a list, as text, in the order heard.</summary>
    private static List<string> Listen(ObservableList<string> list, bool notifyCurrentCount = false)
    {
        var heard = new List<string>();
        list.ObserveAdd().Subscribe(e => heard.Add($"add {e.Index} {e.Value}"));
        list.ObserveRemove().Subscribe(e => heard.Add($"remove {e.Index} {e.Value}"));
        list.ObserveReplace().Subscribe(e => heard.Add($"replace {e.Index} {e.OldValue}>{e.NewValue}"));
        list.ObserveMove().Subscribe(e => heard.Add($"move {e.OldIndex}>{e.NewIndex} {e.Value}"));
        // With the flag set, the current count is sent during this Subscribe call, so it is
        // already in the log when Listen returns.
        list.ObserveCountChanged(notifyCurrentCount).Subscribe(n => heard.Add($"count {n}"));
        list.ObserveReset().Subscribe(_ => heard.Add("reset"));
        return heard;
    }

    /// <summary>
    /// Each row gives a change, the notices it must cause and the final content. The notice of the
    /// change comes before the count; replace and move leave the count alone and send none. A range
    /// is told item by item, with counts 3 and then 4, rather than once at the end.
    /// </summary>
    public static TheoryData<string, Action<ObservableList<string>>, string[], string[]> Changes => new()
    {
        { "add", l => l.Add("c"), ["add 2 c", "count 3"], ["a", "b", "c"] },
        { "insert", l => l.Insert(0, "z"), ["add 0 z", "count 3"], ["z", "a", "b"] },
        { "remove", l => l.Remove("b"), ["remove 1 b", "count 1"], ["a"] },
        { "remove absent", l => l.Remove("q"), [], ["a", "b"] },
        { "remove at", l => l.RemoveAt(0), ["remove 0 a", "count 1"], ["b"] },
        { "replace", l => l[1] = "B", ["replace 1 b>B"], ["a", "B"] },
        { "move", l => l.Move(0, 1), ["move 0>1 a"], ["b", "a"] },
        { "clear", l => l.Clear(), ["reset", "count 0"], [] },
        { "add range", l => l.AddRange(["x", "y"]), ["add 2 x", "count 3", "add 3 y", "count 4"], ["a", "b", "x", "y"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeIsToldAfterItIsMade(string what, Action<ObservableList<string>> change, string[] notices, string[] after)
    {
        var list = new ObservableList<string>(["a", "b"]);
        var heard = Listen(list);
        var countsSeen = new List<(int Told, int Actual)>();
        // Reads the real count while the notice is being delivered: a list that told first and
        // changed afterwards would record a pair that differs.
        list.ObserveCountChanged().Subscribe(n => countsSeen.Add((n, list.Count)));

        change(list);

        Assert.True(notices.SequenceEqual(heard), $"{what}: {string.Join(", ", heard)}");
        Assert.Equal(after, list);
        // Passes trivially for changes that send no count, such as move.
        Assert.All(countsSeen, c => Assert.Equal(c.Told, c.Actual));
    }

    [Fact]
    public void ClearingAnEmptyListResetsWithoutACountChange()
    {
        var list = new ObservableList<string>();
        var heard = Listen(list);

        list.Clear();

        // The count was 0 and stays 0, so there is no count notice, but the reset is still told.
        Assert.Equal(["reset"], heard);
    }

    [Fact]
    public void TheCurrentCountIsToldOnSubscribeOnlyWhenAsked()
    {
        var list = new ObservableList<string>(["a"]);

        Assert.Equal(["count 1"], Listen(list, notifyCurrentCount: true));
        Assert.Empty(Listen(list));
    }

    [Fact]
    public void BadIndexesThrowAndTellNothing()
    {
        var list = new ObservableList<string>(["a"]);
        var heard = Listen(list);

        // Index 1 equals the count, so it is just past the end. The move fails on its target, not
        // its source, and setting an item cannot append.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Move(0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => list[2] = "x");
        Assert.Empty(heard);
        Assert.Equal(["a"], list);
    }

    [Fact]
    public void DisposingCompletesTheStreams()
    {
        var list = new ObservableList<string>();
        var completed = 0;
        // The second delegate runs when the stream completes; each of the two streams adds one.
        list.ObserveAdd().Subscribe(_ => { }, _ => completed++);
        list.ObserveCountChanged().Subscribe(_ => { }, _ => completed++);

        list.Dispose();
        // Disposal ends the notices but not the list, which still takes the item.
        list.Add("a");

        Assert.Equal(2, completed);
        Assert.Equal(["a"], list);
    }

    [Fact]
    public void UnsubscribedListenersHearNothing()
    {
        var list = new ObservableList<int>();
        var heard = 0;
        var subscription = list.ObserveAdd().Subscribe(_ => heard++);
        list.Add(1);
        subscription.Dispose();
        list.Add(2);

        Assert.Equal(1, heard);
    }
}
