/*
 * Holds back the first scene's _start until frames come fast enough. Update calls StartUpGate,
 * which counts frames over windows of at least 0.5 s; a window with enough of them starts
 * MainEngine, then the scene, while FOStartColor fades the start colour out. checkStartUp goes
 * from 0 (measuring) to 1 (fading) to 2 (done).
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Framework.Scenes;

public sealed partial class SceneController
{
    // Starts the first scene controller once the frame rate has settled.
    private void StartUpGate()
    {
        if (checkStartUp != 0 || currentScene is not { } scene)
        {
            return;
        }
        frameCount++;
        countTime += Time.DeltaTime;
        if (countTime < 0.5f)
        {
            return;
        }
        var rate = TargetFrameRate;
        var r = rate == -1 ? 60f : rate;
        // At a rate of 60, or -1, which counts as 60, the first window needs 60 * 0.8 * 0.5 = 24
        // frames.
        var threshold = r * percent * 0.5f;
        if (threshold <= frameCount)
        {
            EngineLog.Debug(LOG_TAG + "準備完了、ゲームがスタートします。 currentScene: " + scene);
            checkStartUp = 1;
            StartCoroutine(FOStartColor(0.3f));
            if (MainEngine.Exists)
            {
                MainEngine.Instance._start();
            }
            StartOnce(scene);
        }
        else
        {
            frameCount = 0;
            countTime = 0f;
            // A failed window lowers the bar, here from 24 to 22.5 frames, so a slow device still
            // gets through.
            percent -= 0.05f;
        }
    }

    public IEnumerator FOStartColor(float interval)
    {
        var t = 0f;
        while (t <= interval)
        {
            startUpColor.A = Math.Clamp(1f - (t / interval), 0f, 1f);
            t += Time.DeltaTime;
            yield return null;
        }
        checkStartUp = 2;
        startUpColor.A = 0f;
    }
}
