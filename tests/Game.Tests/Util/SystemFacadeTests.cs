/*
 * Tests the calls by which SysUtil and MyUtil reach outside the game: analytics events, web pages
 * and apps, the share sheet, and image files in the data folder. The fakes write each outside call
 * as one line of text, in order, so a test compares whole lines and thereby the arguments too.
 * Page addresses are built from GameServices.Hosts, which the constructor fills with example
 * hosts. Sharing runs over several frames, so those tests run the host before they look.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Util;

public sealed class SystemFacadeTests : IDisposable
{
    private readonly UtilWorld world = new();
    private readonly Fakes fakes = new();

    public SystemFacadeTests()
    {
        fakes.InstallAll();
        GameServices.Hosts = new OutsideHosts { AppServerHost = "apps.example.org", CorporateHost = "corp.example.org", OfficialTwitterUrl = "https://social.example.org/maker", AppSiteHost = "127.0.0.1:8080" };
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A number is joined with a hyphen and padded with zeros, to three digits unless told
    /// otherwise: 7 gives "007". The digit count is only a minimum, so 1234 is written in full, and
    /// -1 leaves the number out. A null expectation means that no call may be made.
    /// </summary>
    public static TheoryData<string, Action, string?> EventCases() => new()
    {
        { "unique padded", () => SysUtil.SendEventUnique("ItemHint", 12, 3), "unique ItemHint-012" },
        { "unique padded small", () => SysUtil.SendEventUnique("OmakeGetNum", 3, 3), "unique OmakeGetNum-003" },
        { "name alone", () => SysUtil.SendEvent("Title", -1), "event Title" },
        { "longer number in full", () => SysUtil.SendEvent("name", 1234, 3), "event name-1234" },
        { "one digit", () => SysUtil.SendEvent("name", 42, 1), "event name-42" },
        { "seven", () => SysUtil.SendEvent("name", 7), "event name-007" },
        { "underscore passed on", () => SysUtil.SendEvent("Test_Event"), "event Test_Event" },
        { "empty name sends nothing", () => SysUtil.SendEvent(""), null },
        { "stage start", () => SysUtil.SendStageStartEvent(5), "stage 5 False" },
        { "stage clear", () => SysUtil.SendStageClearEvent(5), "stage 5 True" },
        { "hint", () => SysUtil.SendStageHintEvent(5, 1), "unique hint-005-001" },
        { "after part", () => SysUtil.SendAfterEvent(7), "event AfterPart-007" },
        { "forwarded", () => MyUtil.SendCustomEvent("Custom"), "event Custom" },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void Event_texts_reach_the_analytics_queue(string label, Action send, string? expected)
    {
        send();
        Assert.True(expected is null ? fakes.Calls.Count == 0 : fakes.Calls.SequenceEqual([expected]), label + ": " + string.Join(";", fakes.Calls));
    }

    /// <summary>
    /// The message for the other app is escaped, so "a&amp;b=c" arrives as one value: a%26b%3Dc.
    /// The plain app links carry no configured host.
    /// </summary>
    public static TheoryData<Action, string> Pages() => new()
    {
        { SysUtil.OpenPrivacyPolicy, "open https://corp.example.org/app_p/privacy.html" },
        { SysUtil.OpenReview, "open https://apps.example.org/api_v1/review.php?app_id=200" },
        { SysUtil.OpenLineFriend, "open https://apps.example.org/ml-friend?200-banner" },
        { SysUtil.OpenOfficialTwitter, "open https://social.example.org/maker" },
        { SysUtil.OpenAppStore, "open https://apps.example.org/ml-kurunoki" },
        { SysUtil.LaunchLineApp, "open line://nv/chat" },
        { () => SysUtil.LaunchTwitterApp("a&b=c"), "open twitter://post?message=a%26b%3Dc" },
        { MyUtil._tw_kidou, "open twitter://post?message=" },
        { MyUtil._fb_kidou, "open fb://messaging" },
        { MyUtil._insta_kidou, "open instagram://app" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Outside_pages_open_on_their_configured_hosts(Action open, string expected)
    {
        open();
        Assert.Equal([expected], fakes.Calls);
    }

    [Fact]
    public void Pages_without_a_configured_host_are_skipped_with_a_warning()
    {
        // Replaces the hosts from the constructor with an object on which none is set. The page is
        // skipped without an exception, and only the warning tells of it.
        GameServices.Hosts = new OutsideHosts();
        SysUtil.OpenReview();
        Assert.Empty(fakes.Calls);
        Assert.True(world.Logged(LogLevel.Warning, "not configured"));
    }

    [Fact]
    public void The_contact_form_needs_the_user_id_and_escapes_every_value()
    {
        // The user id is checked before anything is opened: without one the call throws, and no
        // address reaches the fakes.
        var error = Assert.Throws<InvalidOperationException>(SysUtil.OpenContact);
        Assert.Equal("問い合わせを使うには ServerAccessManager.AppLaunchRequest() でユーザーIDを取得しておく必要がある。", error.Message);
        Assert.Empty(fakes.Calls);

        // An id holding "&" and "=" must stay a single value. Unescaped, it would add a second
        // app_id parameter to the address.
        fakes.MLUserId = "u1&app_id=9";
        SysUtil.OpenContact();

        var url = Assert.Single(fakes.Calls);
        // The address is checked from both ends, which leaves the app version between them free to
        // change.
        Assert.StartsWith("open https://apps.example.org/api_v1/toiawase.php?app_name=%E3%81%8F%E3%82%8B%E3%81%AE%E3%81%8D&app_ver=", url);
        Assert.EndsWith("&ml_user_id=u1%26app_id%3D9", url);
    }

    [Fact]
    public void The_share_text_links_the_app_site() =>
        Assert.Equal("くるのき\nアプリ → http://127.0.0.1:8080/ml-kurunoki\n", MyUtil.getShareText());

    [Fact]
    public void Share_writes_the_image_first_then_silences_the_return_ad_then_opens_the_sheet()
    {
        var image = new Texture2D(4, 2);
        image.SetPixel(1, 1, new Color(1, 0, 0, 1));
        image.Apply();

        // Mixes the three kinds of line break; the sheet must receive each as a single "\n".
        SysUtil.OpenShare("a\r\nb\rc\nd", image);
        world.Host.RunFrames(3);

        var path = world.DataPath + "/ShareImage.png";
        // The order matters: the return ad is silenced before the sheet opens, as coming back from
        // the sheet would otherwise count as a normal return.
        Assert.Equal(["ignore True", "share a\nb\nc\nd||" + path], fakes.Calls);
        // Reads the file back to show that it is a complete PNG with the right size and pixel, not
        // just that a path was passed on.
        var written = Texture2D.FromPng(File.ReadAllBytes(path), "share");
        Assert.Equal((4, 2), (written.Width, written.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), written.GetPixel32(1, 1));
    }

    /// <summary>
    /// Covers a parent path, a rooted path and a subfolder. A refusal is logged, not thrown, and
    /// neither the ad call nor the sheet follows.
    /// </summary>
    [Theory]
    [InlineData("../escape.png")]
    [InlineData("/tmp/rooted.png")]
    [InlineData("sub/dir.png")]
    public void Share_refuses_image_names_that_leave_the_data_folder(string fileName)
    {
        SysUtil.OpenShare("x", new Texture2D(2, 2), fileName);
        world.Host.RunFrames(3);

        Assert.Empty(fakes.Calls);
        Assert.True(world.Logged(LogLevel.Error, "[SysUtil]: OpenShare()"));
    }

    [Fact]
    public void Image_files_round_trip_and_a_missing_or_broken_one_gives_none()
    {
        var image = new Texture2D(3, 3);
        image.SetPixel(2, 0, new Color(0, 0, 1, 1));

        Assert.True(SysUtil.SaveImageFile("pic", image));
        var loaded = SysUtil.LoadImageFile("pic")!;
        Assert.Equal(new Color32(0, 0, 255, 255), loaded.GetPixel32(2, 0));

        Assert.Null(SysUtil.LoadImageFile("none"));
        Assert.True(world.Logged(LogLevel.Warning, "[UserSystemData.LoadImageFile]: 画像ファイルが見つからなかった。ファイル名: none"));
        // Three bytes are no PNG. The write needs the Images folder to exist, so it comes after
        // the successful save above. A broken file is logged as an error, a missing one only as a
        // warning.
        File.WriteAllBytes(world.DataPath + "/Images/broken.png", [1, 2, 3]);
        Assert.Null(SysUtil.LoadImageFile("broken"));
        Assert.True(world.Logged(LogLevel.Error, "ロードに失敗した。ファイル名: broken"));
        // A name that leads out of the image folder makes the save return false instead of
        // throwing.
        Assert.False(SysUtil.SaveImageFile("../out", image));
    }
}
