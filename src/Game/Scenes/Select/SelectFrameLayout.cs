using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The stage frame and the bonus frame of the select carousel. Only a frame's own picture takes touches,
/// so switching its hit test is all it takes to make a frame tappable or not; everything drawn on it lets them
/// through. What the pictures and texts show is the frames' own business once they know their stage.</summary>
public static partial class SelectFrameLayout
{
    /// <summary>A stage frame; a page stacks four of them 30 units apart.</summary>
    public static readonly Vector2 StageFrameSize = new(560f, 150f);

    /// <summary>The one frame of a bonus page.</summary>
    public static readonly Vector2 OmakeFrameSize = new(440f, 600f);

    /// <summary>The select thumbnails' size in design units.</summary>
    public static readonly Vector2 ThumbSize = new(172f, 102f);

    /// <summary>The bonus pictures' size in design units.</summary>
    public static readonly Vector2 OmakeThumbSize = new(400f, 500f);

    /// <summary>Item picture slots a stage frame has, from element 1 of its item images.</summary>
    public const int ItemSlots = 3;

    /// <summary>A stage frame with its <see cref="SelectStageWaku"/>, centred at the local position.</summary>
    public static GameObject BuildStageFrame(Transform parent, Vector2 localPosition)
    {
        var frame = Frame("StageFrame", parent, localPosition, StageFrameSize, "ui_frame_stage");
        var waku = frame.GameObject.AddComponent<SelectStageWaku>();
        waku.ObjectImage = frame;
        var root = frame.Transform;

        (waku.ThumbImage, waku.ThumbReleaseImage) = Thumbnail(root, StageThumbCentre, ThumbSize);
        PrefabParts.Picture(PrefabParts.Ui("ThumbFrame", root, StageThumbCentre, ThumbSize + ThumbRing), "ui_thumb_frame", sliced: true);

        var plate = PrefabParts.Ui("NoPlate", root, StageThumbCentre + new Vector2((-ThumbSize.X * 0.5f) - 4f, (ThumbSize.Y * 0.5f) + 2f), new Vector2(56f, 56f));
        PrefabParts.Picture(plate, "ui_no_plate");
        waku.NoText = PrefabParts.Label("No", plate.Transform, new Vector2(0f, 1f), new Vector2(52f, 44f), 26);
        waku.NoText.Color = Color.White;
        waku.NoText.Bold = true;

        waku.NameText = PrefabParts.Label("Name", root, NameCentre, NameSize, 30);
        waku.NameText.Alignment = TextAlignment.MiddleLeft;
        waku.NameText.Bold = true;

        waku.ItemImages = ItemPictures(root);
        waku.ClearMedal = PrefabParts.Ui("ClearMedal", root, MedalCentre, MedalSize);
        waku.ClearMedalImage = PrefabParts.Picture(waku.ClearMedal, "ui_medal_clear");
        waku.ClearMedalRect = (RectTransform)waku.ClearMedal.Transform;
        return frame.GameObject;
    }

    /// <summary>A bonus frame with its <see cref="SelectOmakeWaku"/>, centred at the local position: the bonus
    /// picture and, under it, the unlock counter with a lock before it (both go when the counter is hidden).</summary>
    public static GameObject BuildOmakeFrame(Transform parent, Vector2 localPosition)
    {
        var frame = Frame("OmakeFrame", parent, localPosition, OmakeFrameSize, "ui_frame_omake");
        var waku = frame.GameObject.AddComponent<SelectOmakeWaku>();
        waku.ObjectImage = frame;
        var root = frame.Transform;

        (waku.ThumbImage, waku.ThumbReleaseImage) = Thumbnail(root, OmakeThumbCentre, OmakeThumbSize);

        var counter = PrefabParts.Label("ReleaseOfNumber", root, CounterCentre, new Vector2(200f, 64f), 44);
        counter.Bold = true;
        PrefabParts.Picture(PrefabParts.Ui("Lock", counter.Transform, new Vector2(-100f, 2f), new Vector2(56f, 56f)), "ui_icon_lock");
        waku.ReleaseOfNumber = counter;
        return frame.GameObject;
    }

    /// <summary>The frame's own picture, the one target of touches on the frame.</summary>
    private static Image Frame(string name, Transform parent, Vector2 localPosition, Vector2 size, string sprite)
    {
        var frame = PrefabParts.Ui(name, parent, localPosition, size);
        return PrefabParts.Picture(frame, sprite, sliced: true, raycastTarget: true);
    }

    /// <summary>The thumbnail and, over it in the same place, the overlay of the release animation. The overlay is
    /// opaque from the start: a stage's release fades it out from full.</summary>
    private static (Image Thumb, Image Release) Thumbnail(Transform root, Vector2 centre, Vector2 size)
    {
        var thumb = Blank(PrefabParts.Ui("Thumb", root, centre, size));
        var release = Blank(PrefabParts.Ui("ThumbRelease", root, centre, size));
        release.Color = Color.White;
        return (thumb, release);
    }

    /// <summary>A picture whose sprite the frame gives it once it knows its stage; it lets touches through.</summary>
    private static Image Blank(GameObject go)
    {
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Three slots in a row under the name, each holding its item's picture; a picture takes the item's
    /// native size, drawn a little smaller so that the largest icon stays inside its slot.</summary>
    private static Image?[] ItemPictures(Transform root)
    {
        var images = new Image?[ItemSlots + 1];
        for (var i = 1; i <= ItemSlots; i++)
        {
            var slot = PrefabParts.Ui("ItemSlot" + i, root, FirstSlotCentre + new Vector2((i - 1) * SlotPitch, 0f), new Vector2(SlotSide, SlotSide));
            PrefabParts.Picture(slot, "ui_item_slot");
            var item = PrefabParts.Ui("Item", slot.Transform, Vector2.Zero, new Vector2(SlotSide, SlotSide));
            item.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1f);
            images[i] = Blank(item);
        }
        return images;
    }
}
