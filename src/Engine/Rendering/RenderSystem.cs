using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Rendering;

/// <summary>Builds the frame's sorted draw list and hands it to the host.</summary>
public sealed partial class RenderSystem
{
    private readonly EngineWorld world;

    internal RenderSystem(EngineWorld world)
    {
        this.world = world;
        // A new world starts drawing reads from the screen, not from a target of an earlier one.
        RenderTexture.Active = null;
    }

    /// <summary>The list drawn to the screen in the last frame.</summary>
    public DrawList FrameList { get; } = new();

    internal void RenderFrame()
    {
        FrameList.Clear();
        BuildFrame(FrameList);
        world.Host.Renderer.Render(FrameList, null);
    }

    partial void BuildFrame(DrawList list);
}
