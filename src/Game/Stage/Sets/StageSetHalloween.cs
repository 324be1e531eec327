namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme HALLOWEEN: decoration 8 is a penalty area, a tap on it costs time.</summary>
public sealed class StageSetHalloween : StageSetBase
{
    public const int PenaltyAreaIndex = 8;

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
