/*
 * Checks how two tutorial finger animations behave over stepped frames: one swaps sprites, the
 * other moves round a circle. Each test gets its finger from one generic helper, which returns it
 * initialised and stopped, then drives it with AnimStart, AnimStop and the frame host inherited
 * from the base class. Two of the tests set the static time scale to 0 first, so movement under
 * them cannot come from scaled time, and set it back to 1 at the end.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage.Tutorial;
using Kurunoki.Game.Tests.Stage.Pops;

namespace Kurunoki.Game.Tests.Stage.Tutorial;

/// <summary>The fingers run on real time, so they move while the tutorial holds the game's time scale at 0.</summary>
public sealed class TutorialFingerTests : TutorialWorld
{
    /// <summary>
    /// The position is set before AnimInit because the seeking finger takes its centre from where
    /// it stands then. AnimStop leaves the object inactive, so a test must call AnimStart before it
    /// sees movement.
    /// </summary>
    private T Finger<T>(Vector2 at)
        where T : TutorialFingerBase, new()
    {
        var go = new GameObject("Finger", typeof(RectTransform));
        go.Transform.SetParent(Layer, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.AddComponent<Image>();
        var finger = go.AddComponent<T>();
        finger.AnimInit();
        finger.AnimStop();
        Host.Step();
        return finger;
    }

    private static string? Picture(TutorialPinchFinger finger) => finger.FingerImage!.Sprite?.Name;

    [Fact]
    public void ThePinchingFingerAlternatesItsPicturesEverySecondAndStartsAgainWithSpreading()
    {
        var finger = Finger<TutorialPinchFinger>(Vector2.Zero);
        Assert.False(finger.GameObject.ActiveSelf);
        Time.TimeScale = 0f;

        finger.AnimStart();
        Host.Step();
        Assert.True(finger.GameObject.ActiveSelf);
        Assert.Equal("チュートリアル_02ピンチアウト", Picture(finger));
        // Looked at in the middle of each second.
        Host.RunSeconds(0.5f);
        foreach (var expected in new[] { "ピンチアウト", "ピンチイン", "ピンチアウト", "ピンチイン", "ピンチアウト" })
        {
            Assert.Equal("チュートリアル_02" + expected, Picture(finger));
            Host.RunSeconds(1f);
        }

        // By now 5.5 seconds have run, which is in a ピンチイン second, so seeing ピンチアウト after the
        // restart proves that the cycle began afresh and did not resume.
        finger.AnimStop();
        Assert.False(finger.GameObject.ActiveSelf);
        Assert.Null(finger.sequence);
        finger.AnimStart();
        Host.Step();
        Assert.Equal("チュートリアル_02ピンチアウト", Picture(finger));
        Time.TimeScale = 1f;
    }

    [Fact]
    public void TheSearchingFingerCirclesItsRestPointATenthOfADegreeAFrame()
    {
        var finger = Finger<TutorialSeekFinger>(new Vector2(30f, -20f));
        Assert.Equal(new Vector2(30f, -20f), finger.centerPoint);
        Assert.Equal(50f, finger.rotationRadius, 0.0001f);
        Assert.Equal(30f, finger.Transform.LocalPosition.X, 0.0001f);
        // Y is the centre's -20 plus the radius of 50: before the first step the finger waits
        // straight above its centre.
        Assert.Equal(30f, finger.Transform.LocalPosition.Y, 0.0001f);
        Time.TimeScale = 0f;

        finger.AnimStart();
        Host.Step();
        // The first step puts it on the circle at -0.1 degrees, right of the centre, and wraps the angle.
        Assert.Equal(359.9f, finger.currentRotation, 0.001f);
        AssertOnCircle(finger, -0.1f);

        Host.RunFrames(99);
        // One step plus 99 more makes 100 steps of 0.1 degrees, so the angle falls from 360 to
        // 350.
        Assert.Equal(359.9f - 9.9f, finger.currentRotation, 0.01f);
        AssertOnCircle(finger, finger.currentRotation);

        finger.AnimStop();
        // Frames while stopped leave the angle at 350, and the next start goes on from there: ten
        // steps give 349.
        Host.RunFrames(10);
        Assert.Equal(350f, finger.currentRotation, 0.01f);
        finger.AnimStart();
        Host.RunFrames(10);
        Assert.Equal(349f, finger.currentRotation, 0.01f);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void OneStepAFrameWhateverTheFrameTime()
    {
        var finger = Finger<TutorialSeekFinger>(Vector2.Zero);
        finger.AnimStart();
        // A long frame does not run the steps it spans, and a short one still runs its own.
        Host.Step(2f);
        Host.Step(0.001f);
        Host.Step();

        // Three frames of very different lengths give three steps of 0.1 degrees.
        Assert.Equal(360f - 0.3f, finger.currentRotation, 0.001f);
    }

    /// <summary>
    /// The centre (30, -20) and radius 50 are written in, so this only suits a finger created at
    /// that point.
    /// </summary>
    private static void AssertOnCircle(TutorialSeekFinger finger, float degrees)
    {
        var theta = degrees * MathF.PI / 180f;
        var at = finger.Transform.LocalPosition;
        Assert.Equal(30f + (50f * MathF.Cos(theta)), at.X, 0.01f);
        Assert.Equal(-20f + (50f * MathF.Sin(theta)), at.Y, 0.01f);
    }
}
