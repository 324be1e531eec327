/*
 * Exercises the static Application class against a headless world. One test follows start-up hooks
 * through repeated runs and a second world, and the other sends notices through the world and
 * reads them back through Application.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;

namespace Kurunoki.Engine.Tests.Assets;

public sealed class ApplicationTests : IDisposable
{
    private readonly TempWorld world = new();
    private readonly List<string> ran = [];
    /// <summary>
    /// The delegates are kept in fields because Dispose must hand the same instances back for
    /// removal.
    /// </summary>
    private readonly Action first;
    private readonly Action failing;
    private readonly Action last;

    public ApplicationTests()
    {
        first = () => ran.Add("first");
        failing = () => throw new InvalidOperationException("hook broke");
        last = () => ran.Add("last");
    }

    public void Dispose()
    {
        // Registered hooks outlive a world, so any left behind would run in later tests. Removal
        // also happens after the test that registers none, so it must accept an unknown hook.
        Application.RemoveBeforeFirstSceneLoad(first);
        Application.RemoveBeforeFirstSceneLoad(failing);
        Application.RemoveBeforeFirstSceneLoad(last);
        world.Dispose();
    }

    [Fact]
    public void StartUpHooksRunOncePerWorldInOrderAndAFailureDoesNotStopTheRest()
    {
        Application.BeforeFirstSceneLoad(first);
        Application.BeforeFirstSceneLoad(failing);
        Application.BeforeFirstSceneLoad(last);

        Application.RunBeforeFirstSceneLoad();
        // The second run in the same world must add nothing, not even a retry of the failing
        // hook's successors.
        Application.RunBeforeFirstSceneLoad();
        Assert.Equal(["first", "last"], ran);
        Assert.True(world.Logged(LogLevel.Error, "hook broke"));

        // A new host brings a new world, in which the same registrations run once more without
        // being added again.
        using var next = new HeadlessHost();
        Application.RunBeforeFirstSceneLoad();
        Assert.Equal(["first", "last", "first", "last"], ran);
    }

    [Fact]
    public void NoticesAndFactsComeFromTheCurrentWorldAndHost()
    {
        var focus = new List<bool>();
        var links = new List<string>();
        Application.FocusChanged += focus.Add;
        Application.DeepLinkActivated += links.Add;

        // The notices go in through the world, while the handlers above are attached to
        // Application, which shows that it forwards them.
        world.Host.World.NotifyFocus(false);
        world.Host.World.NotifyDeepLink("ml-kurunoki://open?a=1");
        Application.TargetFrameRate = 60;
        Application.Quit();

        Assert.Equal([false], focus);
        Assert.False(Application.IsFocused);
        Assert.Equal(["ml-kurunoki://open?a=1"], links);
        Assert.Equal("ml-kurunoki://open?a=1", Application.AbsoluteUrl);
        Assert.Equal(60, world.Host.World.TargetFrameRate);
        Assert.True(world.Host.QuitRequested);
        Assert.Equal(world.DataPath, Application.PersistentDataPath);
        Assert.Equal(world.StreamingPath, Application.StreamingAssetsPath);
        Assert.Equal((640, 1120), (Screen.Width, Screen.Height));
        Assert.False(Application.Platform.TouchScreenKeyboardVisible);
    }
}
