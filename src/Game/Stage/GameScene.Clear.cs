using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>Waits, a frame at a time, until every cat is hidden, every found effect is gone and every check
    /// mark has finished; then a second of game time, and the clear pop-up.</summary>
    public IEnumerator CheckAllCatGet()
    {
        while (!AllCatsCollected())
        {
            yield return null;
        }
        yield return new WaitForSeconds(1f);
        ResultClear?.ShowWindow();
        ChangeSceneStat(SCENE_STAT.RESULT);
        SoundManager.Instance.ResetBgmPitch();
    }

    private bool AllCatsCollected()
    {
        if (selectStageClass is not { } set)
        {
            return true;
        }
        for (var n = 1; n < set.Cats.Length; n++)
        {
            if (set.GetCatActiveSelf(n) || set.GetCatActiveInHierarchy(n)
                || catGetAnims[n].IsAlive() || catGetAnimParticleSystems[n].IsAlive())
            {
                return false;
            }
            EngineLog.Debug("catCollects_" + n + "=" + catCollects[n]);
            if (catCollects[n] == 0)
            {
                return false;
            }
        }
        return true;
    }
}
