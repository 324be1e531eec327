/*
 * Records the callbacks a behaviour receives and compares their order with what activation,
 * stepping, disabling and destruction should cause. Recorder writes each callback to a static
 * list, which tests clear at the start and again where earlier events would get in the way. Frames
 * run only when the host is stepped, so events seen before a step come from the call itself.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders and kept between tests, so each test must clear it before
        /// creating objects.
        /// </summary>
        public static readonly List<string> Events = [];

        public string Id = "r";

        /// <summary>
        /// Also records whether GetComponent already finds this instance, so "Awake:True" shows
        /// that the component is attached before it wakes.
        /// </summary>
        protected override void Awake() => Events.Add(Id + ":Awake:" + (GetComponent<Recorder>() == this));

        protected override void OnEnable() => Events.Add(Id + ":OnEnable");

        protected override void Start() => Events.Add(Id + ":Start");

        protected override void Update() => Events.Add(Id + ":Update");

        protected override void LateUpdate() => Events.Add(Id + ":LateUpdate");

        protected override void OnDisable() => Events.Add(Id + ":OnDisable");

        protected override void OnDestroy() => Events.Add(Id + ":OnDestroy");
    }

    [Fact]
    public void AwakeRunsInsideAddComponentAndStartPrecedesTheFirstUpdate()
    {
        Recorder.Events.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(["r:Awake:True", "r:OnEnable"], Recorder.Events);
        host.Step();
        Assert.Equal(["r:Awake:True", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate"], Recorder.Events);
    }

    [Fact]
    public void InactiveObjectsWakeOnFirstActivation()
    {
        Recorder.Events.Clear();
        var go = new GameObject("a");
        // Has to come before AddComponent, which would otherwise wake the recorder at once.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(Recorder.Events);
        go.SetActive(true);
        Assert.Equal(["r:Awake:True", "r:OnEnable"], Recorder.Events);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndThenReportsDead()
    {
        Recorder.Events.Clear();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        host.Step();
        // Drops the waking and first-frame events, leaving only what follows the destroy request.
        Recorder.Events.Clear();
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        Assert.True(r.IsAlive());
        host.Step();
        Assert.False(go.IsAlive());
        Assert.False(r.IsAlive());
        Assert.Null(GameObject.Find("a"));
        // The frame after the request still updates it; the end of that frame disables and destroys it.
        Assert.Equal(["r:Update", "r:LateUpdate", "r:OnDisable", "r:OnDestroy"], Recorder.Events);
        // IsAlive can be asked of a null reference and answers false, so callers need no null
        // check of their own.
        GameObject? none = null;
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void DisablingAParentDisablesChildrenAndStopsTheirUpdates()
    {
        Recorder.Events.Clear();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        host.Step();
        parent.SetActive(false);
        // Cleared after the parent is switched off, because that raises OnDisable on the child;
        // the list then shows only what the next frame does.
        Recorder.Events.Clear();
        host.Step();
        Assert.Empty(Recorder.Events);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched; it is inactive only through its parent.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void AnExceptionInUpdateIsLoggedAndOtherBehavioursStillRun()
    {
        var sink = new Kurunoki.Engine.Diagnostics.MemoryLogSink();
        var previous = EngineLog.Sink;
        EngineLog.Sink = sink;
        try
        {
            Recorder.Events.Clear();
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent<Recorder>();
            host.Step();
            Assert.Contains("r:Update", Recorder.Events);
            // The log line names the behaviour's type, the callback and the object, enough to
            // locate the failure.
            Assert.True(sink.Contains("Thrower.Update on \"bad\" failed"));
        }
        finally
        {
            // The sink is static, so it must be put back even when an assertion fails, or later
            // tests would log into this one.
            EngineLog.Sink = previous;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
