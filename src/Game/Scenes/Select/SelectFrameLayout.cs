using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The stage frame and the bonus frame of the select carousel.</summary>
public static class SelectFrameLayout
{
    /// <summary>A stage frame; a page stacks four of them 30 units apart.</summary>
    public static readonly Vector2 StageFrameSize = new(560f, 150f);

    /// <summary>The one frame of a bonus page.</summary>
    public static readonly Vector2 OmakeFrameSize = new(440f, 640f);

    /// <summary>A stage frame with its <see cref="SelectStageWaku"/>, centred at the local position.</summary>
    public static GameObject BuildStageFrame(Transform parent, Vector2 localPosition) =>
        Frame<SelectStageWaku>("StageFrame", parent, localPosition, StageFrameSize);

    /// <summary>A bonus frame with its <see cref="SelectOmakeWaku"/>, centred at the local position.</summary>
    public static GameObject BuildOmakeFrame(Transform parent, Vector2 localPosition) =>
        Frame<SelectOmakeWaku>("OmakeFrame", parent, localPosition, OmakeFrameSize);

    private static GameObject Frame<T>(string name, Transform parent, Vector2 localPosition, Vector2 size)
        where T : Behaviour, new()
    {
        var frame = new GameObject(name, typeof(RectTransform));
        frame.Transform.SetParent(parent, false);
        var rect = (RectTransform)frame.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = localPosition;
        frame.AddComponent<Engine.UI.Image>();
        frame.AddComponent<T>();
        return frame;
    }
}
