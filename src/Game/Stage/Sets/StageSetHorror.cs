using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme HORROR: the music plays slowed down for the whole stage.</summary>
public sealed class StageSetHorror : StageSetBase
{
    public const float BgmPitch = 0.5f;

    public override void StageSetInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        base.StageSetInit();
        SoundManager.Instance.SetBgmPitch(BgmPitch);
    }
}
