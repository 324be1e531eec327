namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme DESERT: decoration 2 is a penalty area, a tap on it costs time.</summary>
public sealed class StageSetDesert : StageSetBase
{
    public const int PenaltyAreaIndex = 2;

    public override void StageSetInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        base.StageSetInit();
        SetPenaltyArea(PenaltyAreaIndex);
    }
}
