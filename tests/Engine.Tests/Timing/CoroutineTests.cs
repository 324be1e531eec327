/*
 * Pins down when coroutines start, resume and stop, counted in frames of a headless host. Most
 * tests start the shared Steps routine on a bare component, which logs its name and the frame
 * number before and after one wait. They then advance the host and compare the log or the
 * IsRunning flag. Host, runner and log belong to a single test, so frame numbers count from zero.
 */
using System.Collections;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Tests.Timing;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Runner runner;
    private readonly List<string> log = [];

    public CoroutineTests()
    {
        runner = new GameObject("runner").AddComponent<Runner>();
    }

    public void Dispose() => host.Dispose();

    private sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// Writes "name:0@frame" before the wait and "name:1@frame" after it, so the difference between
    /// the two numbers is the length of the wait in frames.
    /// </summary>
    private IEnumerator Steps(object? wait, string name)
    {
        log.Add(name + ":0@" + Time.FrameCount);
        yield return wait;
        log.Add(name + ":1@" + Time.FrameCount);
    }

    [Fact]
    public void TheFirstStepRunsAtOnceAndANullWaitResumesNextFrame()
    {
        runner.StartCoroutine(Steps(null, "a"));
        Assert.Equal(["a:0@0"], log);
        host.Step();
        Assert.Equal(["a:0@0", "a:1@1"], log);
    }

    public static TheoryData<string, float, int> Waits => new()
    {
        // kind, time scale, frames of 1/30 s after which the routine has resumed (1 s wait)
        { "scaled", 1f, 30 },
        { "scaled", 0.5f, 60 },
        { "real", 0f, 30 },
        { "real", 1f, 30 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void TimedWaitsFollowTheirClock(string kind, float timeScale, int frames)
    {
        Time.TimeScale = timeScale;
        object wait = kind == "scaled" ? new WaitForSeconds(1f) : new WaitForSecondsRealtime(1f);
        var co = runner.StartCoroutine(Steps(wait, "w"));
        // Leaves one frame of slack on both sides for rounding in the summed deltas: a 30-frame
        // wait must still run after 29 frames and be over after 31.
        host.RunFrames(frames - 1, 1f / 30f);
        Assert.True(co.IsRunning);
        host.RunFrames(2, 1f / 30f);
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void ScaledWaitsAreFrozenWhileTheTimeScaleIsZero()
    {
        Time.TimeScale = 0f;
        var co = runner.StartCoroutine(Steps(new WaitForSeconds(0.1f), "z"));
        host.RunFrames(100);
        Assert.True(co.IsRunning);
        Time.TimeScale = 1f;
        // The hundred frozen frames must not count towards the wait, yet four frames at normal
        // scale are enough to finish it.
        host.RunFrames(4);
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void ConditionWaitsResumeInTheFrameTheConditionTurns()
    {
        var flag = false;
        // Both waits watch the same flag from opposite sides, so one change must release the two
        // of them in a single step.
        var until = runner.StartCoroutine(Steps(new WaitUntil(() => flag), "u"));
        var whileWait = runner.StartCoroutine(Steps(new WaitWhile(() => !flag), "w"));
        host.RunFrames(5);
        Assert.True(until.IsRunning && whileWait.IsRunning);
        flag = true;
        host.Step();
        Assert.False(until.IsRunning);
        Assert.False(whileWait.IsRunning);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheParentGoesOn()
    {
        IEnumerator Parent()
        {
            log.Add("parent:start");
            yield return Steps(null, "inner");
            log.Add("parent:after-inner@" + Time.FrameCount);
            // The two ways of nesting differ by a frame. A yielded enumerator ends in frame 1 and
            // the parent goes on in frame 1; a routine started separately ends in frame 3 and the
            // parent resumes in frame 4.
            yield return runner.StartCoroutine(Steps(new WaitForSeconds(0.05f), "started"));
            log.Add("parent:end@" + Time.FrameCount);
        }

        runner.StartCoroutine(Parent());
        host.RunFrames(6);
        Assert.Equal(["parent:start", "inner:0@0", "inner:1@1", "parent:after-inner@1", "started:0@1", "started:1@3", "parent:end@4"], log);
    }

    [Fact]
    public void DisablingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var a = runner.StartCoroutine(Steps(new WaitForSeconds(10), "a"));
        // Disabling stops the routine at once, with no frame in between, whereas destruction below
        // is checked after a step.
        runner.Enabled = false;
        Assert.False(a.IsRunning);
        runner.Enabled = true;
        var b = runner.StartCoroutine(Steps(new WaitForSeconds(10), "b"));
        EngineObject.Destroy(runner.GameObject);
        host.Step();
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void AnExceptionEndsOnlyThatRoutine()
    {
        IEnumerator Failing()
        {
            // Yielding first moves the exception out of StartCoroutine and into a later frame,
            // where the healthy routine is waiting as well.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var failing = runner.StartCoroutine(Failing());
        var healthy = runner.StartCoroutine(Steps(new WaitForSeconds(0.1f), "h"));
        host.RunFrames(10);
        Assert.False(failing.IsRunning);
        Assert.Contains("h:1@3", log);
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterDrawingInTheSameFrame()
    {
        IEnumerator Capture()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("end:" + host.Software.FramesRendered + "@" + Time.FrameCount);
        }

        // One frame is drawn before the routine starts. It then resumes in frame 2 with two frames
        // rendered; resuming before drawing would log "end:1@2".
        host.Step();
        runner.StartCoroutine(Capture());
        host.Step();
        Assert.Equal(["end:2@2"], log);
    }
}
