using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

public static partial class SelectSceneLayout
{
    /// <summary>Pages lie side by side one screen width apart.</summary>
    public const float PageWidth = 640f;

    /// <summary>The band of the screen the pages are dragged in, centred on the screen.</summary>
    public const float CarouselHeight = 760f;

    /// <summary>The carousel sits at the screen centre and its page templates at its origin, so that page 0, placed
    /// at the template's world position, comes to rest in the middle of the screen. The stage page's first frame is
    /// the top of a column of four that is centred on the page.</summary>
    private static void BuildCarousel(SelectScene scene, Transform canvas)
    {
        var carousel = PrefabParts.Ui("MagnetMenu", canvas, Vector2.Zero, new Vector2(PageWidth, CarouselHeight));
        // The drag surface: it takes the touches that the frames pass on, and draws nothing.
        var surface = PrefabParts.Picture(carousel, "ui_white", raycastTarget: true);
        surface.Color = new Color(1f, 1f, 1f, 0f);
        var menu = carousel.AddComponent<MagnetMenu>();
        menu.ItemOriginal = StagePageTemplate(carousel.Transform);
        menu.OmakeOriginal = OmakePageTemplate(carousel.Transform);
        scene.MagnetScroll = carousel;
        scene.magnetClass = menu;
    }

    public static float StagePageHeight =>
        (SelectFrameLayout.StageFrameSize.Y * MagnetItem.FramesPerPage) + (MagnetItem.FrameGap * (MagnetItem.FramesPerPage - 1));

    private static GameObject StagePageTemplate(Transform carousel)
    {
        var page = PrefabParts.Ui("StagePage", carousel, Vector2.Zero, new Vector2(PageWidth, StagePageHeight));
        var top = (StagePageHeight - SelectFrameLayout.StageFrameSize.Y) * 0.5f;
        var item = page.AddComponent<MagnetItem>();
        item.itemOriginal = SelectFrameLayout.BuildStageFrame(page.Transform, new Vector2(0f, top));
        return page;
    }

    private static GameObject OmakePageTemplate(Transform carousel)
    {
        var page = PrefabParts.Ui("OmakePage", carousel, Vector2.Zero, new Vector2(PageWidth, SelectFrameLayout.OmakeFrameSize.Y));
        var item = page.AddComponent<MagnetOmakeItem>();
        item.itemOriginal = SelectFrameLayout.BuildOmakeFrame(page.Transform, Vector2.Zero);
        return page;
    }
}
