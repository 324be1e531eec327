/*
 * Checks scene loading through a headless host in which two scenes are registered and "A" is
 * already loaded before a test body runs. The tests load "B" or a third scene, then look up
 * objects by name or liveness to see which ones the switch removed. An asynchronous load only
 * moves on when the host runs frames, so those tests step it by hand. Disposing the host ends a
 * test, and each test gets its own.
 */
using System.Collections;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;

namespace Kurunoki.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneLoadingTests()
    {
        host.World.Scenes.Register("A", _ => new GameObject("in-a"));
        host.World.Scenes.Register("B", _ => new GameObject("in-b"));
        host.World.Scenes.LoadScene("A");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ActivationIsHeldAtNinetyPercentUntilAllowed()
    {
        var op = SceneManager.LoadSceneAsync("B");
        op.AllowSceneActivation = false;
        // Ten frames are ample for the load to reach its hold point, so 0.9 here is a stop and not
        // a passing value. Scene "A" must still be present.
        host.RunFrames(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("in-a"));
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Null(GameObject.Find("in-a"));
        Assert.NotNull(GameObject.Find("in-b"));
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void PersistentObjectsAndTheirChildrenSurviveALoad()
    {
        var keeper = new GameObject("keeper");
        var child = new GameObject("child");
        child.Transform.SetParent(keeper.Transform);
        // Only the child is marked, yet the parent must survive too, since the whole hierarchy is
        // kept together.
        EngineObject.DontDestroyOnLoad(child);
        var plain = new GameObject("plain");
        SceneManager.LoadScene("B");
        Assert.True(keeper.IsAlive());
        Assert.True(child.IsAlive());
        Assert.True(child.IsPersistent);
        Assert.False(plain.IsAlive());
    }

    [Fact]
    public void AnUnknownSceneNameIsRefusedWithItsName()
    {
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nope"));
        Assert.Contains("\"Nope\"", e.Message);
        Assert.Contains("A, B", e.Message);
    }

    [Fact]
    public void ARoutineCanWaitForALoadAndTheNewObjectsStartBeforeTheirFirstUpdate()
    {
        var events = new List<string>();
        // Events is assigned after AddComponent returns, so a Start that ran inside AddComponent
        // would write to the probe's own list and be missed here.
        host.World.Scenes.Register("C", _ => new GameObject("c").AddComponent<Probe>().Events = events);
        var keeper = new GameObject("keeper").AddComponent<Waiter>();
        // The waiter owns the routine, so it has to outlive the load it is waiting for.
        EngineObject.DontDestroyOnLoad(keeper);
        keeper.Events = events;
        keeper.StartCoroutine(keeper.Load("C"));
        host.RunFrames(6);
        Assert.Equal(["probe:Start", "probe:Update", "loaded"], events.GetRange(0, 3));
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Events = [];

        protected override void Start() => Events.Add("probe:Start");

        protected override void Update()
        {
            if (!Events.Contains("probe:Update"))
            {
                Events.Add("probe:Update");
            }
        }
    }

    private sealed class Waiter : Behaviour
    {
        public List<string> Events = [];

        public IEnumerator Load(string name)
        {
            yield return SceneManager.LoadSceneAsync(name);
            Events.Add("loaded");
        }
    }
}
