using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Anim.StageCats;

/// <summary>A stage cat that is only its frame table: its number, its family's table and rate; the base steps
/// the table and starts it again past its end.</summary>
public abstract class FrameTableStageCat(int number, int[] table, int rate) : CatAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        catAnimNo = number;
        // The table belongs to the component; the family's stays untouched.
        CatAnims = [.. table];
        animAccelFactor = rate;
        base.AnimInit();
    }
}
