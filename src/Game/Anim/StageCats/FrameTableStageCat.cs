using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Anim.StageCats;

/// <summary>A stage cat that is only its frame table: its number, its family's table and rate; the base steps
/// the table and starts it again past its end.</summary>
public abstract class FrameTableStageCat : CatAnimBase
{
    private readonly int number;
    private readonly int[] table;
    private readonly int rate;

    // The number is known from construction, so a loaded picture tells its cats apart before they start.
    protected FrameTableStageCat(int number, int[] table, int rate)
    {
        this.number = number;
        catAnimNo = number;
        this.table = table;
        this.rate = rate;
    }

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
