/*
 * Builds stage frames, bonus frames and page dots through their layout classes and checks the
 * resulting objects without opening the select scene. The wiring tests follow the component fields
 * to the objects they point at, and compare sprite names, sizes, parents and drawing order. The
 * tap tests register a counting listener, step a frame and then touch a chosen part, so the count
 * shows whether the touch reached the frame or dot. PopLayer, Host and Tap come from the fixture.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes.Select;
using Kurunoki.Game.Tests.Stage.Pops;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The frames and the page dot as the select scene gets them: every field its components draw with is
/// wired to a part of the frame, the pictures come from the bundle, the release overlay is opaque, a page of four
/// fits the carousel, and a tap anywhere on a frame reaches the frame exactly while its own picture takes touches.</summary>
public sealed class SelectFrameLayoutTests : PopsFixture
{
    private static void AssertPicture(Image? image, string sprite) => Assert.Equal(sprite, image?.Sprite?.Name);

    /// <summary>
    /// The null check comes first, so an unwired field fails as such and not as a part lying
    /// outside its frame.
    /// </summary>
    private static void AssertUnder(GameObject frame, Component? part)
    {
        Assert.NotNull(part);
        Assert.True(part.Transform.IsChildOf(frame.Transform), part.Name + " lies outside its frame");
    }

    [Fact]
    public void A_stage_frame_wires_its_name_number_thumbnail_overlay_medal_and_three_item_pictures()
    {
        var frame = SelectFrameLayout.BuildStageFrame(PopLayer, new Vector2(0f, 120f));
        var waku = frame.GetComponent<SelectStageWaku>()!;

        Assert.Equal(new Vector2(0f, 120f), ((RectTransform)frame.Transform).AnchoredPosition);
        AssertPicture(frame.GetComponent<Image>(), "ui_frame_stage");
        // ClearMedal is a GameObject, so its Transform stands in for it among the components; the
        // ?. passes a missing medal on as null, which AssertUnder then reports.
        foreach (var part in new Component?[] { waku.NameText, waku.NoText, waku.ThumbImage, waku.ThumbReleaseImage, waku.ClearMedal?.Transform })
        {
            AssertUnder(frame, part);
        }
        AssertPicture(waku.ClearMedal!.GetComponent<Image>(), "ui_medal_clear");
        Assert.Equal(SelectFrameLayout.ThumbSize, waku.ThumbImage!.RectTransform!.SizeDelta);
        // Item pictures are used from index 1, so the array has four places for three pictures and
        // place 0 stays null.
        Assert.Equal(4, waku.ItemImages.Length);
        Assert.Null(waku.ItemImages[0]);
        // Distinct guards against one picture wired to two places: if items 1 and 2 shared one,
        // the count would be 2.
        Assert.Equal(3, waku.ItemImages.Skip(1).Distinct().Count(i => i is not null));
        foreach (var item in waku.ItemImages.Skip(1))
        {
            AssertUnder(frame, item);
            // The slot's sprite is looked for on the item's parent, because the item picture lies
            // inside its slot and is a separate image.
            AssertPicture(item!.Transform.Parent!.GetComponent<Image>(), "ui_item_slot");
        }
        // Inactive children are included, so a picture that starts hidden is still found. Superset
        // lets the frame hold other sprites besides the two named.
        var pictures = frame.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Sprite?.Name).ToHashSet();
        Assert.Superset(new HashSet<string?> { "ui_thumb_frame", "ui_no_plate" }, pictures);
    }

    [Fact]
    public void A_bonus_frame_wires_its_picture_overlay_and_unlock_counter()
    {
        var frame = SelectFrameLayout.BuildOmakeFrame(PopLayer, Vector2.Zero);
        var waku = frame.GetComponent<SelectOmakeWaku>()!;

        AssertPicture(frame.GetComponent<Image>(), "ui_frame_omake");
        foreach (var part in new Component?[] { waku.ThumbImage, waku.ThumbReleaseImage, waku.ReleaseOfNumber })
        {
            AssertUnder(frame, part);
        }
        Assert.Equal(SelectFrameLayout.OmakeThumbSize, waku.ThumbImage!.RectTransform!.SizeDelta);
    }

    /// <summary>
    /// Both frame kinds go through the same checks; the flag picks the builder and the component
    /// that holds the two images.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_release_overlay_starts_opaque_over_the_thumbnail_in_its_place(bool bonus)
    {
        var frame = bonus ? SelectFrameLayout.BuildOmakeFrame(PopLayer, Vector2.Zero) : SelectFrameLayout.BuildStageFrame(PopLayer, Vector2.Zero);
        var (thumb, overlay) = bonus
            ? (frame.GetComponent<SelectOmakeWaku>()!.ThumbImage!, frame.GetComponent<SelectOmakeWaku>()!.ThumbReleaseImage!)
            : (frame.GetComponent<SelectStageWaku>()!.ThumbImage!, frame.GetComponent<SelectStageWaku>()!.ThumbReleaseImage!);

        Assert.Equal(1f, overlay.Color.A);
        // Equal anchored positions and sizes place the overlay exactly on the thumbnail only
        // together with the shared parent checked below.
        Assert.Equal(thumb.RectTransform!.AnchoredPosition, overlay.RectTransform!.AnchoredPosition);
        Assert.Equal(thumb.RectTransform.SizeDelta, overlay.RectTransform.SizeDelta);
        Assert.Same(thumb.Transform.Parent, overlay.Transform.Parent);
        // Among siblings the later one is drawn on top, so the overlay needs the higher index to
        // hide the thumbnail.
        Assert.True(overlay.Transform.GetSiblingIndex() > thumb.Transform.GetSiblingIndex(), "the overlay is drawn under the thumbnail");
    }

    [Fact]
    public void A_page_of_four_stage_frames_and_a_bonus_frame_fit_the_carousel()
    {
        var stage = SelectFrameLayout.StageFrameSize;
        // Four frames and three gaps of 30 must fit in 760, so a stage frame may be at most (760 -
        // 90) / 4 = 167.5 high.
        Assert.InRange((4 * stage.Y) + (3 * 30f), 0f, 760f);
        Assert.InRange(stage.X, 0f, 640f);
        Assert.InRange(SelectFrameLayout.OmakeFrameSize.Y, 0f, 760f);
        Assert.InRange(SelectFrameLayout.OmakeFrameSize.X, 0f, 640f);
    }

    public static TheoryData<string> StageParts => new() { "Thumb", "ThumbFrame", "No", "Name", "ItemSlot2", "ClearMedal" };

    [Theory]
    [MemberData(nameof(StageParts))]
    public void A_tap_on_any_part_of_a_stage_frame_reaches_the_frame_only_while_its_own_picture_takes_touches(string part)
    {
        var frame = SelectFrameLayout.BuildStageFrame(PopLayer, new Vector2(0f, 100f));
        var waku = frame.GetComponent<SelectStageWaku>()!;
        var taps = 0;
        ButtonManager.Instance.addEventListener(frame, _ => taps++, 0.9f, 1);
        Host.Step();
        // The part is found by its object name, and First throws if there is none, so renaming a
        // part in the layout breaks its case here.
        var target = frame.GetComponentsInChildren<RectTransform>().First(r => r.Name == part).GameObject;

        Tap(target);
        Assert.Equal(1, taps);

        // Switching off the frame's own picture must silence its parts too. The count staying at 1
        // shows that no child catches the touch and hands it to the frame; input can therefore be
        // stopped through this one flag.
        waku.ObjectImage!.RaycastTarget = false;
        Tap(target);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_bonus_frame_takes_taps_on_its_picture_and_counter_through_its_own_picture()
    {
        var frame = SelectFrameLayout.BuildOmakeFrame(PopLayer, Vector2.Zero);
        var waku = frame.GetComponent<SelectOmakeWaku>()!;
        var taps = 0;
        ButtonManager.Instance.addEventListener(frame, _ => taps++, 0.9f, 1);
        Host.Step();

        // The picture and the counter are touched in turn, so a total of 2 means that both touches
        // reached the frame's listener.
        Tap(waku.ThumbImage!.GameObject);
        Tap(waku.ReleaseOfNumber!.GameObject);
        Assert.Equal(2, taps);
        // ObjectImage must be the image on the frame itself, since that is the one whose
        // RaycastTarget decides whether the frame takes taps.
        Assert.Same(frame.GetComponent<Image>(), waku.ObjectImage);
    }

    [Fact]
    public void A_page_dot_has_its_tap_area_its_normal_look_and_its_centre_look_and_a_clone_keeps_its_own()
    {
        var template = PageDotLayout.BuildTemplate(PopLayer);
        var clone = EngineObject.Instantiate(template, PopLayer);

        // The template and its clone get the same checks, because the clone's references must
        // point into the clone; any still aimed at the template would fail the IsChildOf test.
        foreach (var dot in new[] { template, clone })
        {
            var objs = dot.GetComponent<SelectPageDot>()!.DotObjs;
            Assert.Equal(3, objs.Length);
            // An entry may be the dot object itself or something below it, so both are accepted.
            Assert.All(objs, o => Assert.True(o!.Transform == dot.Transform || o.Transform.IsChildOf(dot.Transform)));
            var tapArea = objs[0]!.GetComponent<Image>()!;
            AssertPicture(tapArea, "ui_dot_base");
            Assert.True(tapArea.RaycastTarget);
            AssertPicture(objs[1]!.GetComponent<Image>(), "ui_dot_off");
            AssertPicture(objs[2]!.GetComponent<Image>(), "ui_dot_on");
            // The two looks must not take touches, which leaves the tap area at index 0 as the
            // target whichever look is showing.
            Assert.False(objs[1]!.GetComponent<Image>()!.RaycastTarget || objs[2]!.GetComponent<Image>()!.RaycastTarget);
            Assert.Equal(PageDotLayout.Width, ((RectTransform)objs[0]!.Transform).SizeDelta.X);
        }

        // The scene listens on the clone itself; its tap area is what the touch lands on, with or without a look.
        var taps = 0;
        MyClickManager.Instance.addEventListener(clone, _ => taps++);
        Host.Step();
        Tap(clone);
        // Hiding one of the looks must not cost the dot its taps, so the second tap still has to
        // count.
        clone.GetComponent<SelectPageDot>()!.DotObjs[1]!.SetActive(false);
        Tap(clone);
        Assert.Equal(2, taps);
    }
}
