/*
 * Runs AD_NG against an app server that the class fixture shares between the tests. Each test
 * builds an AdServerWorld, sets replies where it needs them, adds the component, and steps the
 * host until a download settles. It then checks the list in memory, the stored preferences or the
 * request count. Replies and stored entries go in before the component is added, because adding it
 * loads the store and starts the first download. Once replies limited by Times are used up, the
 * server's usual two-entry list follows.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads.WebAds;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Online;

namespace Kurunoki.Game.Tests.Ads;

public sealed class JumpGuardListTests(AppServerFixture fixture) : IClassFixture<AppServerFixture>
{
    private const AppServerEndpoint List = AppServerEndpoint.JumpGuardList;

    /// <summary>
    /// Spaces, CR and LF are stripped from the ends of the reply, but tabs are not, and a lone LF
    /// does not split. The fourth case trims to "abc\r\ndef" and gives two entries; in the last
    /// case the outer tabs and the space before def survive.
    /// </summary>
    [Theory]
    [InlineData("abc\r\ndef\r\n", new[] { "abc", "def" })]
    [InlineData("abc\r\n\r\ndef", new[] { "abc", "", "def" })]
    [InlineData("abc\ndef", new[] { "abc\ndef" })]
    [InlineData(" \r\n abc\r\ndef \n\r", new[] { "abc", "def" })]
    [InlineData("\tabc\r\n def\t", new[] { "\tabc", " def\t" })]
    public void The_reply_is_trimmed_then_split_at_crlf_keeping_empty_pieces(string reply, string[] entries)
    {
        using var world = new AdServerWorld(fixture.Server);
        world.Server.Replies.Set(List, ReplyFault.Text(reply));

        var guard = Download(world);

        Assert.True(guard.isComplete);
        // Index 0 holds an empty string and the entries start at 1, matching the one-based keys in
        // the store. The stored length does not count that first slot.
        Assert.Equal(["", .. entries], guard.ng_list);
        Assert.Equal(entries.Length, world.Preferences.GetInt(AD_NG.LengthKey));
        for (var k = 1; k <= entries.Length; k++)
        {
            Assert.Equal(entries[k - 1], world.Preferences.GetString(AD_NG.EntryKeyPrefix + k));
        }
        Assert.Equal(1, world.Preferences.SaveCount);
        var request = Assert.Single(world.Server.Received.Of(List));
        Assert.Equal("GET", request.Method);
        Assert.Equal("/api_v1/ad_ng_list.php?lang=Japanese", request.PathAndQuery);
        Assert.True(world.Logged("AD_NG取得成功"));
    }

    /// <summary>
    /// The reply trims to nothing, so nothing is stored and isComplete stays false, which leaves
    /// the retry running.
    /// </summary>
    [Fact]
    public void A_blank_reply_counts_as_no_list_and_is_asked_again_after_ten_seconds_then_never_again()
    {
        using var world = new AdServerWorld(fixture.Server);
        world.Server.Replies.Set(List, ReplyFault.Text(" \r\n\r\n ").Times(1));

        var guard = Download(world);

        Assert.True(world.Logged("空っぽ"));
        Assert.False(guard.isComplete);
        Assert.Equal([""], guard.ng_list);
        Assert.False(world.Preferences.HasKey(AD_NG.LengthKey));
        world.Host.RunSeconds(9.5f);
        Assert.Equal(1, world.Requests(List));

        // 9.5 s plus 0.6 s is 10.1 s, just past the retry interval.
        world.Host.RunSeconds(0.6f);
        world.StepUntil(() => guard.isComplete, "the second download");

        Assert.Equal(["", "market://details", "itms-apps://"], guard.ng_list);
        // 35 s has room for three more retries, so a count still at 2 shows that completion
        // stopped them.
        world.Host.RunSeconds(35f);
        Assert.Equal(2, world.Requests(List));
    }

    [Fact]
    public void Failed_downloads_keep_the_stored_list_and_retry_every_ten_seconds_of_game_time()
    {
        using var world = new AdServerWorld(fixture.Server);
        Store(world.Preferences, "old");
        world.Server.Replies.Set(List, ReplyFault.Status(503).Times(2));

        var guard = Download(world);
        Assert.Equal(["", "old"], guard.ng_list);

        // The pause menu freezes game time, and the retry waits with it.
        Time.TimeScale = 0f;
        world.Host.RunSeconds(25f);
        Assert.Equal(1, world.Requests(List));
        Time.TimeScale = 1f;

        world.Host.RunSeconds(10.1f);
        // The request count can rise before the component has handled the answer, so the wait
        // needs both conditions.
        world.StepUntil(() => world.Requests(List) == 2 && !guard.IsDownloading, "the second download");
        Assert.False(guard.isComplete);
        Assert.Equal(["", "old"], guard.ng_list);

        world.Host.RunSeconds(10.1f);
        world.StepUntil(() => guard.isComplete, "the third download");
        Assert.Equal(["", "market://details", "itms-apps://"], guard.ng_list);
    }

    [Fact]
    public void The_stored_list_is_offered_at_once_and_a_holder_of_it_keeps_it_after_the_download()
    {
        using var world = new AdServerWorld(fixture.Server);
        Store(world.Preferences, "a", "b", "c");
        // A reply that hangs keeps the download from replacing the list while the test works on
        // it.
        world.Server.Replies.Set(List, ReplyFault.Hang.Times(1));
        var guard = new GameObject("ad ng").AddComponent<AD_NG>();

        var taken = guard.ng_list;
        Assert.Equal(["", "a", "b", "c"], taken);

        world.Server.Replies.Set(List, ReplyFault.Text("x\r\ny"));
        guard.loadList();
        // loadList puts a new object in ng_list instead of refilling the old one, so a caller
        // still holding the earlier list sees no change.
        Assert.NotSame(taken, guard.ng_list);
        world.Preferences.SetInt(AD_NG.LengthKey, 2);
        world.Preferences.SetString(AD_NG.EntryKeyPrefix + 1, "x");
        world.Preferences.SetString(AD_NG.EntryKeyPrefix + 2, "y");
        guard.loadList();

        // Entries of the longer earlier list stay in the store, unread.
        Assert.Equal(["", "x", "y"], guard.ng_list);
        Assert.Equal("c", world.Preferences.GetString(AD_NG.EntryKeyPrefix + 3));
        Assert.Equal(["", "a", "b", "c"], taken);
        AwaitArrival(world);
    }

    /// <summary>
    /// Neither value can be a real length, so the component logs it and falls back to the single
    /// empty entry, as it does when nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void A_damaged_stored_count_reads_as_no_stored_list(int count)
    {
        using var world = new AdServerWorld(fixture.Server);
        world.Preferences.SetInt(AD_NG.LengthKey, count);
        world.Server.Replies.Set(List, ReplyFault.Hang.Times(1));

        var guard = new GameObject("ad ng").AddComponent<AD_NG>();

        Assert.Equal([""], guard.ng_list);
        Assert.True(world.Logged("out of range"));
        AwaitArrival(world);
    }

    [Fact]
    public void A_store_that_fails_while_saving_is_logged_and_the_download_tried_again()
    {
        using var world = new AdServerWorld(fixture.Server);
        var store = new FailingOnceStore();
        // Swapped in before the component is added, so that its first save meets the failing
        // store. The assertions below read this store, not world.Preferences.
        GameServices.Preferences = store;

        var guard = Download(world);

        Assert.True(world.Logged("★ADNG取得：折り返しデータが不正"));
        Assert.False(guard.isComplete);
        // An exception from Save counts as a failed download, so the ten-second retry applies. The
        // second save succeeds and leaves the usual list's length, 2.
        world.Host.RunSeconds(10.1f);
        world.StepUntil(() => guard.isComplete, "the download after the failed save");
        Assert.Equal(2, world.Requests(List));
        Assert.Equal(2, store.GetInt(AD_NG.LengthKey));
    }

    [Fact]
    public void A_server_that_never_answers_costs_a_bounded_wait_and_a_retry()
    {
        using var world = new AdServerWorld(fixture.Server);
        world.Server.Replies.Set(List, ReplyFault.Hang.Times(1));
        // RequestTimeout is static, so without the finally block the short limit would carry over
        // into later tests.
        var saved = AD_NG.RequestTimeout;
        AD_NG.RequestTimeout = TimeSpan.FromMilliseconds(300);
        try
        {
            var guard = Download(world);
            Assert.False(guard.isComplete);

            world.Host.RunSeconds(10.1f);
            world.StepUntil(() => guard.isComplete, "the download after the silent one");
            Assert.Equal(2, world.Requests(List));
        }
        finally
        {
            AD_NG.RequestTimeout = saved;
        }
    }

    /// <summary>Creates the component and waits until its first download has been answered.</summary>
    private static AD_NG Download(AdServerWorld world)
    {
        var guard = new GameObject("ad ng").AddComponent<AD_NG>();
        world.StepUntil(() => !guard.IsDownloading, "the first download's answer");
        return guard;
    }

    // A request still on its way when the test ends would be counted by the next test on the same server.
    private static void AwaitArrival(AdServerWorld world) =>
        world.StepUntil(() => world.Requests(List) >= 1, "the request to arrive");

    /// <summary>
    /// Writes the layout AD_NG reads back: "a", "b" becomes length 2 with key suffixes 1 and 2.
    /// Call it before adding the component, or the first load misses the entries.
    /// </summary>
    private static void Store(IPreferenceStore store, params string[] entries)
    {
        store.SetInt(AD_NG.LengthKey, entries.Length);
        for (var k = 1; k <= entries.Length; k++)
        {
            store.SetString(AD_NG.EntryKeyPrefix + k, entries[k - 1]);
        }
    }

    private sealed class FailingOnceStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();
        private bool failed;

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void Save()
        {
            if (!failed)
            {
                // Set before the throw, or the next Save would fail too.
                failed = true;
                throw new IOException("disk full");
            }
            inner.Save();
        }
    }
}
