/*
 * Tests how long SysUtil.OpenShare waits for its image file, by replacing the static
 * ShareFileExists check. World time is advanced by hand, and the calls recorded by the fakes show
 * whether a sheet was opened.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Util;

/// <summary>The share routine's wait for the written image: bounded, and a file that never shows is a failure with no
/// share sheet, then or later.</summary>
public sealed class ShareWaitTests : IDisposable
{
    private readonly UtilWorld world = new();
    private readonly Fakes fakes = new();

    public ShareWaitTests() => fakes.InstallAll();

    public void Dispose()
    {
        // The check is static, so without this a replaced one would carry over into later tests.
        SysUtil.ShareFileExists = File.Exists;
        world.Dispose();
    }

    [Fact]
    public void An_image_that_never_shows_ends_the_share_with_a_logged_failure_and_no_sheet()
    {
        var shows = false;
        SysUtil.ShareFileExists = _ => shows;

        SysUtil.OpenShare("x", new Texture2D(2, 2));
        world.Host.RunSeconds(6f);

        Assert.True(world.Logged(LogLevel.Error, "[SysUtil]: OpenShare() @ the share image did not appear"));
        // The file "appears" only after the wait has failed; the share must have ended for good
        // and not pick it up now.
        shows = true;
        world.Host.RunFrames(3);
        Assert.Empty(fakes.Calls);
    }

    [Fact]
    public void An_image_that_shows_a_little_late_is_still_shared_once()
    {
        var checks = 0;
        // The first ten checks say no, whatever is on disk; from the eleventh the real file
        // decides.
        SysUtil.ShareFileExists = path => ++checks > 10 && File.Exists(path);

        SysUtil.OpenShare("x", new Texture2D(2, 2));
        world.Host.RunSeconds(2f);

        Assert.Single(fakes.Calls, c => c.StartsWith("share x||", StringComparison.Ordinal));
    }
}
