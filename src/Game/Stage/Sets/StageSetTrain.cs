namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme TRAIN: decoration 3 is a penalty area, a tap on it costs time.</summary>
public sealed class StageSetTrain : StageSetBase
{
    public const int PenaltyAreaIndex = 3;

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
