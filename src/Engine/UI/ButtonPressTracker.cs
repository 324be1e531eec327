using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.UI;

/// <summary>Which button pointer 0 went down on and which one it is over now, found once per frame for every button:
/// the front-most hit of the ray cast, then up its parents to the first enabled button.</summary>
internal sealed class ButtonPressTracker
{
    private readonly EngineWorld world;
    private readonly IRaycaster raycaster;
    private readonly List<RaycastHit> hits = [];
    private int frame = -1;
    private Button? pressed;
    private Button? hovered;

    public ButtonPressTracker(EngineWorld world, IRaycaster raycaster)
    {
        this.world = world;
        this.raycaster = raycaster;
    }

    public void Refresh()
    {
        var now = world.Clock.FrameCount;
        if (frame == now)
        {
            return;
        }
        frame = now;
        var input = world.Input;
        if (!input.GetMouseButton(0))
        {
            pressed = null;
            hovered = null;
            return;
        }
        hovered = FrontButton(input.MousePosition);
        if (input.GetMouseButtonDown(0))
        {
            pressed = hovered;
        }
    }

    public bool IsPressing(Button button) => pressed == button && hovered == button;

    private Button? FrontButton(System.Numerics.Vector2 screen)
    {
        raycaster.RaycastAll(screen, hits);
        if (hits.Count == 0)
        {
            return null;
        }
        for (var t = hits[0].GameObject.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Button { IsActiveAndEnabled: true } button)
                {
                    return button;
                }
            }
        }
        return null;
    }
}
