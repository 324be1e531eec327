using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>Gives a frame the scene-set children its layout would give it (thumbnail, release overlay, medal, item
/// pictures, counter), so that its drawing and animations can be watched whatever the frame layout holds.</summary>
internal static class FrameParts
{
    public static readonly Color MedalColour = new(1f, 0.8f, 0.3f, 1f);

    public static SelectStageWaku Dress(SelectStageWaku frame)
    {
        frame.ThumbImage = Child<Image>(frame, "TestThumb");
        frame.ThumbReleaseImage = Child<Image>(frame, "TestRelease");
        var medal = Child<Image>(frame, "TestMedal");
        medal.Color = MedalColour;
        frame.ClearMedal = medal.GameObject;
        frame.ItemImages = [null, Child<Image>(frame, "TestItem1"), Child<Image>(frame, "TestItem2"), Child<Image>(frame, "TestItem3")];
        frame.Init(frame.dispStageNo);
        return frame;
    }

    public static SelectOmakeWaku Dress(SelectOmakeWaku frame)
    {
        frame.ThumbImage = Child<Image>(frame, "TestThumb");
        frame.ThumbReleaseImage = Child<Image>(frame, "TestRelease");
        frame.ReleaseOfNumber = Child<Text>(frame, "TestCounter");
        frame.Init(frame.dispStageNo);
        return frame;
    }

    private static T Child<T>(Component frame, string name)
        where T : Graphic, new()
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(frame.Transform, false);
        var graphic = go.AddComponent<T>();
        graphic.RaycastTarget = false;
        return graphic;
    }
}
