/*
 * Carousel page holding a single bonus frame, which forwards the carousel's ray cast switching to
 * that frame.
 */
namespace Kurunoki.Game.Menu.Select;

/// <summary>A bonus page of the carousel: one bonus frame.</summary>
public sealed class MagnetOmakeItem : MagnetItem
{
    public SelectOmakeWaku? itemImage;

    public override void Init()
    {
        items = new Engine.Objects.GameObject?[2];
        itemImages = [];
        // Index 0 stays null, so the page's one frame sits at 1.
        items[1] = itemOriginal;
        itemImage = itemOriginal?.GetComponent<SelectOmakeWaku>();
    }

    public override void RayCastTargetStop() => itemImage?.RayCastStop();

    public override void RayCastTargetStart() => itemImage?.RayCastStart();
}
