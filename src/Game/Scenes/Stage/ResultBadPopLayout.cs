using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The time-over result, laid out under the stage scene's pop-up layer: the dimmer, the time-over logo,
/// the framed rectangle ad and the RETRY and STAGE_SELECT buttons.</summary>
public static class ResultBadPopLayout
{
    public static ResultBadPop Build(Transform parent)
    {
        var (holder, pop) = ResultPopLayoutParts.HolderAndPop("ResultBadPop", parent);
        var parts = ResultPopLayout.Build(pop.Transform, "ui_logo_timeup", new Vector2(460f, 150f));
        ResultPopLayoutParts.OnUiLayer(holder);
        var result = holder.AddComponent<ResultBadPop>();
        parts.WireInto(result, pop);
        return result;
    }
}
