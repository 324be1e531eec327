using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.World;

/// <summary>What a pointer can hit, kept apart from drawing: the enabled colliders, the ray cast over canvases and
/// colliders, and which button pointer 0 is pressing. The world wires them; none of them knows the others' owners.</summary>
internal sealed class HitRegistry
{
    private readonly EngineWorld world;
    private HitTester? tester;
    private ButtonPressTracker? presses;

    public HitRegistry(EngineWorld world)
    {
        this.world = world;
        Colliders = new ColliderRegistry(world.Rendering.Layers);
    }

    public ColliderRegistry Colliders { get; }

    public HitTester Tester => tester ??= new HitTester(world.Rendering, Colliders);

    public ButtonPressTracker Presses => presses ??= new ButtonPressTracker(world, Tester);
}
