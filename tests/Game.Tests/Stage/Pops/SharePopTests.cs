/*
 * Exercises the share pop-up that MenuPopLayout builds as part of the pause menu, from its text to
 * the PNG it hands over. Open selects a stage, shows the window and waits out the drop-in, since
 * presses are ignored until then. A finished capture appears as a "share " entry in
 * Recorded.Calls, and SharedImage loads the file named at the end of the latest one. Tap sends a
 * press through the screen and the router, while PressShare calls the button handler directly,
 * without a frame passing.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Scenes.Stage;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The share pop-up of the pause menu: its text and thumbnail for a stage or a bonus game, and the share
/// image cut from the screen around the thumbnail wherever it lies, one capture at a time.</summary>
public sealed class SharePopTests : PopsFixture
{
    /// <summary>
    /// Starts with a line break. Texts writes that break itself and appends Link[1..], so the
    /// expected text has a single one there.
    /// </summary>
    private const string Link = "\nhttps://apps.example.org/ml-kurunoki\n#モロウラーク #くるのき";

    private readonly SharePop share;

    public SharePopTests()
    {
        share = MenuPopLayout.Build(PopLayer).SharePop!;
        Host.Step();
    }

    private void Open(int stage)
    {
        Pro.ChangeSelectStageNo(stage);
        share.ShowWindow();
        // The drop-in takes about half a second; 0.55 s leaves the pop-up ready to accept presses.
        Host.RunSeconds(0.55f);
    }

    private GameObject ShareButton => share.Buttons[(int)SharePop.BUTTON_INPUT.SHARE]!;

    /// <summary>
    /// Filtered anew at each read and not cleared between captures, so the count is a running
    /// total: a second successful capture makes it 2.
    /// </summary>
    private List<string> Shares => [.. Recorded.Calls.Where(c => c.StartsWith("share ", StringComparison.Ordinal))];

    /// <summary>The share button pressed as the router reports it, without the frames a tap takes.</summary>
    private void PressShare() => share.OnButton(new MouseEvent(0f, 0f, 0f) { target = ShareButton, currentTarget = ShareButton });

    private Texture2D SharedImage()
    {
        // The path follows the last '|' of the newest entry, so "share text|/tmp/a.png" gives
        // "/tmp/a.png" even if the text held a '|' of its own.
        var path = Shares[^1][(Shares[^1].LastIndexOf('|') + 1)..];
        Assert.EndsWith("/" + SharePop.ShareImageName, path, StringComparison.Ordinal);
        return Texture2D.FromPng(File.ReadAllBytes(path), "share");
    }

    /// <summary>
    /// Image area beyond the screen is expected not to be opaque, so this fraction measures how
    /// much of the cut lay on screen.
    /// </summary>
    private static float OpaqueShare(Texture2D image) =>
        (float)image.GetPixels32().Count(p => p.A == 255) / (image.Width * image.Height);

    /// <summary>
    /// Stage 0 gives the text of stage 1, and numbers from 1001 count the bonus games, so 1002 is
    /// bonus game 2.
    /// </summary>
    public static TheoryData<int, string, string> Texts => new()
    {
        { 12, "Stage.12「びじゅつかん」\n" + Link[1..], "Thumb_MUSEUM" },
        { 0, "Stage.1「ねこカフェ」\n" + Link[1..], "Thumb_CAFE" },
        { 1001, "おまけ1「今日のおしごと」\n" + Link[1..], "share_シェア画像おまけ1" },
        { 1002, "おまけ2「まんぷくだニャ」\n" + Link[1..], "share_シェア画像おまけ2" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void It_shows_the_text_that_will_be_shared_over_the_stages_or_bonus_games_thumbnail(int stage, string text, string thumbnail)
    {
        Open(stage);

        Assert.Equal(text, share.ShareText!.Value);
        Assert.Equal(thumbnail, share.ThumbImage!.Sprite!.Name);
    }

    [Fact]
    public void An_unknown_bonus_game_has_an_empty_title_between_its_brackets() =>
        Assert.StartsWith("おまけ3「」\n", SharePop.ShareTextOf(1003), StringComparison.Ordinal);

    /// <summary>
    /// The screen reaches 320 units sideways and 560 up and down from its centre. A centre on an
    /// edge leaves half the image outside. At (-600, -800) the 344 by 204 image spans x from -772
    /// to -428 and y from -902 to -698, wholly off screen.
    /// </summary>
    public static TheoryData<string, float, float, float> Places => new()
    {
        // where the thumbnail's centre is (design units from the screen centre), the share of the image on screen
        { "middle", 0f, 0f, 1f },
        { "left edge", -320f, 0f, 0.5f },
        { "right edge", 320f, 0f, 0.5f },
        { "top edge", 0f, 560f, 0.5f },
        { "bottom edge", 0f, -560f, 0.5f },
        { "past a corner", -600f, -800f, 0f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_share_image_is_344_by_204_wherever_the_thumbnail_lies_with_only_the_screens_pixels_in_it(string place, float x, float y, float onScreen)
    {
        Open(1);
        // Moved after the drop-in has ended. The share button keeps its place, so it can still be
        // tapped when the thumbnail is off screen.
        share.ThumbImage!.Transform.Position = new Vector3(x, y, 0f);

        Tap(ShareButton);
        Host.RunFrames(2);

        Assert.Single(Shares);
        Assert.StartsWith("share Stage.1「ねこカフェ」\n", Shares[0], StringComparison.Ordinal);
        var image = SharedImage();
        Assert.Equal((SharePop.ShareImageWidth, SharePop.ShareImageHeight), (image.Width, image.Height));
        Assert.True(Math.Abs(OpaqueShare(image) - onScreen) < 0.03f, place + ": " + OpaqueShare(image));
        // A capture must leave things as they were: the button free, the pop-up showing, the clip
        // image hidden, and neither the render target nor the camera redirected.
        Assert.Equal(0, share.isCaptureRunning);
        Assert.True(share.Pop!.ActiveSelf);
        Assert.False(share.ClipSizeImage!.GameObject.ActiveSelf);
        Assert.Null(RenderTexture.Active);
        Assert.Null(Camera.Main!.TargetTexture);
    }

    [Fact]
    public void A_clip_larger_than_the_capture_is_cut_to_the_capture()
    {
        Open(1);
        share.ThumbImage!.Transform.Position = Vector3.Zero;
        // Four times the size is 1376 by 816 units, wider than the 640-unit screen, yet the image
        // must keep its fixed size and be opaque throughout.
        share.ClipSizeImage!.Transform.LocalScale = new Vector3(4f, 4f, 1f);

        PressShare();
        Host.RunFrames(2);

        var image = SharedImage();
        Assert.Equal((SharePop.ShareImageWidth, SharePop.ShareImageHeight), (image.Width, image.Height));
        Assert.Equal(1f, OpaqueShare(image));
    }

    [Fact]
    public void Share_pressed_twice_quickly_starts_one_capture_and_works_again_after_it()
    {
        Open(1);

        PressShare();
        // No frame runs between the two presses, so the second meets a capture still in progress.
        PressShare();
        Host.RunFrames(3);
        Assert.Single(Shares);

        PressShare();
        Host.RunFrames(3);
        Assert.Equal(2, Shares.Count);
    }

    [Fact]
    public void Share_during_the_drop_in_does_nothing()
    {
        Pro.ChangeSelectStageNo(1);
        share.ShowWindow();

        // Tapped straight after ShowWindow, while the window is still moving.
        Tap(ShareButton);
        Host.RunFrames(3);

        Assert.Empty(Shares);
        Assert.Equal(0, share.isCaptureRunning);
    }

    [Theory]
    [InlineData("no camera")]
    [InlineData("clip-size image gone")]
    public void A_capture_that_fails_shares_nothing_and_the_button_works_again(string fault)
    {
        Open(1);
        var clip = share.ClipSizeImage!;
        // DestroyImmediate removes the part before the press, so the capture itself meets the gap.
        if (fault == "no camera")
        {
            EngineObject.DestroyImmediate(Camera.Main!.GameObject);
        }
        else
        {
            EngineObject.DestroyImmediate(clip.GameObject);
        }

        // PressShare is needed here because Tap finds its pixel through Camera.Main, which is gone
        // in the first case.
        PressShare();
        Host.RunFrames(3);

        Assert.Empty(Shares);
        Assert.Equal(0, share.isCaptureRunning);
        Assert.Contains(Logs.Lines, l => l.Message.StartsWith("[SharePop]: RecordFrame()", StringComparison.Ordinal));

        if (fault == "no camera")
        {
            // The tag lets Camera.Main find the replacement, and the size of 560 restores the half
            // height of the screen.
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>().OrthographicSize = 560f;
        }
        else
        {
            // The replacement takes the old clip's parent and the share image's size, and starts
            // switched off, the state in which a capture leaves the clip.
            var again = new GameObject("ClipSize", typeof(RectTransform));
            again.Transform.SetParent(share.ThumbImage!.Transform.Parent, worldPositionStays: false);
            ((RectTransform)again.Transform).SizeDelta = new Vector2(SharePop.ShareImageWidth, SharePop.ShareImageHeight);
            share.ClipSizeImage = again.AddComponent<Kurunoki.Engine.UI.Image>();
            again.SetActive(false);
        }
        PressShare();
        Host.RunFrames(3);
        Assert.Single(Shares);
    }

    [Fact]
    public void A_capture_cut_short_by_the_pop_up_being_switched_off_does_not_leave_the_button_dead()
    {
        Open(1);
        PressShare();
        // Switched off before a frame can finish the capture. Were isCaptureRunning left set, the
        // later press would be swallowed like the second of two quick ones.
        share.GameObject.SetActive(false);
        Host.RunFrames(2);
        share.GameObject.SetActive(true);

        PressShare();
        Host.RunFrames(2);

        Assert.Single(Shares);
        Assert.Equal(0, share.isCaptureRunning);
    }
}
