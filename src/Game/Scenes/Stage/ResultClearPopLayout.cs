using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The clear result, laid out under the stage scene's pop-up layer: the dimmer, the "clear" logo with
/// four stars about it, the framed rectangle ad and the RETRY and STAGE_SELECT buttons.</summary>
public static class ResultClearPopLayout
{
    private static readonly (Vector2 Position, float Size)[] Stars =
    [
        (new Vector2(-246f, 372f), 68f),
        (new Vector2(238f, 380f), 60f),
        (new Vector2(-206f, 262f), 48f),
        (new Vector2(214f, 268f), 52f),
    ];

    public static ResultClearPop Build(Transform parent)
    {
        var (holder, pop) = ResultPopLayoutParts.HolderAndPop("ResultClearPop", parent);
        var parts = ResultPopLayout.Build(pop.Transform, "ui_logo_clear", new Vector2(440f, 150f));
        var stars = new GameObject?[Stars.Length + 1];
        for (var i = 0; i < Stars.Length; i++)
        {
            var (position, size) = Stars[i];
            stars[i + 1] = ResultPopLayoutParts.Sprite("Star" + (i + 1), pop.Transform, position, new Vector2(size, size), "ui_star").GameObject;
        }
        ResultPopLayoutParts.OnUiLayer(holder);
        var result = holder.AddComponent<ResultClearPop>();
        parts.WireInto(result, pop);
        result.LogoStarObjs = stars;
        return result;
    }
}
