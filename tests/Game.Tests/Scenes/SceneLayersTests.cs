/*
 * Checks the two extra canvases that a scene controller owns: popLayer for pop-ups and adLayer for
 * ads. ChangeTo switches scenes, and Switcher.currentScene then gives the controller whose layers
 * are examined. The tests cover their size, stacking, lifetime and the resulting draw order.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Scenes;

/// <summary>Every scene controller gets a pop-up layer and an ad layer over the whole screen, made with its scene and
/// gone with it.</summary>
public sealed class SceneLayersTests() : FrameworkFixture(640, 1386)
{
    [Theory]
    [InlineData("TitleScene")]
    [InlineData("SelectScene")]
    [InlineData("GameScene")]
    [InlineData("OmakeScene")]
    public void EachSceneHasFullScreenPopUpAndAdLayersBetweenItsUiAndTheLoadingOverlay(string scene)
    {
        using var pictures = Stage.TestPicture.Install();
        ChangeTo(scene);
        // Runs a frame before the layer sizes are read.
        Host.Step();
        var controller = Switcher.currentScene!;
        var pop = controller.popLayer!.GetComponent<Canvas>()!;
        var ad = controller.adLayer!.GetComponent<Canvas>()!;

        // Canvas sizes are in the scaler's logical units, so they are compared with the converted
        // size rather than with 640 by 1386 pixels.
        var logical = CanvasScaler.LogicalSize(640, 1386, CanvasScaler.DesignResolution);
        Assert.Equal(logical, ((RectTransform)pop.Transform).Size);
        Assert.Equal(logical, ((RectTransform)ad.Transform).Size);
        // Both must be root canvases, since their sorting orders are compared directly with each
        // other and with the overlay's.
        Assert.True(pop.IsRootCanvas && ad.IsRootCanvas);
        Assert.True(pop.SortingOrder < ad.SortingOrder, "ad overlays cover pop-ups");
        Assert.True(ad.SortingOrder < LoadingOverlayPrefab.SortingOrder, "the loading overlay covers everything");
    }

    [Fact]
    public void TheLayersGoWithTheirSceneAndTheNextSceneBringsItsOwn()
    {
        ChangeTo("TitleScene");
        // Held before the switch, because currentScene gives the next controller afterwards.
        var first = Switcher.currentScene!.popLayer!;
        var firstAd = Switcher.currentScene!.adLayer!;

        ChangeTo("SelectScene");

        Assert.False(first.IsAlive());
        Assert.False(firstAd.IsAlive());
        Assert.True(Switcher.currentScene!.popLayer.IsAlive());
        Assert.NotSame(first, Switcher.currentScene!.popLayer);
    }

    [Fact]
    public void AnImageOnTheAdLayerDrawsOverOneOnThePopUpLayer()
    {
        ChangeTo("TitleScene");
        var controller = Switcher.currentScene!;
        // The ad picture is made first, so creation order alone would put it underneath.
        var onAd = Picture(controller.adLayer!);
        var onPop = Picture(controller.popLayer!);
        Host.Step();

        // Commands are listed in drawing order, so a lower index lies further back.
        var owners = Host.World.Rendering.FrameList.Commands.ToArray().Select(c => c.Owner).ToList();
        Assert.True(owners.IndexOf(onPop) < owners.IndexOf(onAd));
        // IndexOf gives -1 for a picture that was not drawn, which would satisfy the comparison
        // above.
        Assert.True(owners.IndexOf(onPop) >= 0);
    }

    private static Image Picture(GameObject layer)
    {
        // The RectTransform is requested at creation so that the cast used to set the size
        // succeeds.
        var go = new GameObject("picture", typeof(RectTransform));
        go.Transform.SetParent(layer.Transform, false);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(100f, 100f);
        return go.AddComponent<Image>();
    }
}
