namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme HANAMI: decoration 1 is a penalty area, a tap on it costs time.</summary>
public sealed class StageSetHanami : StageSetBase
{
    public const int PenaltyAreaIndex = 1;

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
