using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The pieces both bonus games are drawn with: sprites of the bonus atlas and the score board.</summary>
public static partial class OmakeJobLayout
{
    public const float PlayAreaWidth = 640f;
    public const float PlayAreaHeight = 860f;

    /// <summary>The games' backgrounds are drawn at 320 x 560 and stretched over the play area.</summary>
    internal static readonly Vector3 BackgroundScale = new(PlayAreaWidth / 320f, PlayAreaHeight / 560f, 1f);

    internal const int BackgroundOrder = 100;
    internal const int ScoreCanvasOrder = 800;

    /// <summary>A sprite of the bonus atlas on an object of its own.</summary>
    internal static SpriteRenderer Piece(string name, Transform parent, Vector2 position, string sprite, int order, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        if (scale is { } s)
        {
            go.Transform.LocalScale = s;
        }
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = OmakeSprite(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }

    internal static Sprite? OmakeSprite(string name)
    {
        var sprite = SpriteDataMaster.Instance.getOmakeSprite(name);
        if (sprite is null)
        {
            EngineLog.Warning("[OmakeLayout]: the sprite \"" + name + "\" is not in the bonus atlas.");
        }
        return sprite;
    }

    /// <summary>The score on a white board, on a canvas of its own in the play area's space.</summary>
    internal static Text ScoreBoard(Transform parent, Vector2 position, Vector2 size)
    {
        var holder = new GameObject("ScoreCanvas", typeof(RectTransform));
        var rect = (RectTransform)holder.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ScoreCanvasOrder;
        var board = PrefabParts.Stretched("Board", holder.Transform);
        PrefabParts.Picture(board, "ui_panel_white", sliced: true);
        var text = PrefabParts.Label("ScoreText", holder.Transform, new Vector2(0f, 2f), size - new Vector2(24f, 8f), 46);
        text.Bold = true;
        return text;
    }
}
