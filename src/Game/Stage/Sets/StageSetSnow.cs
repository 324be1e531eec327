namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme SNOW; its set-up is the base's.</summary>
public sealed class StageSetSnow : StageSetBase
{
    public override void StageSetInit() => base.StageSetInit();
}
