/*
 * Creates the hit tester and button press tracker on first use, then returns the same instances
 * for this render system.
 */
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Rendering;

public sealed partial class RenderSystem
{
    private HitTester? hits;
    private ButtonPressTracker? presses;

    internal HitTester Hits => hits ??= new HitTester(this);

    internal ButtonPressTracker Presses => presses ??= new ButtonPressTracker(world);
}
