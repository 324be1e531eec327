/*
 * Handles render target work outside the normal frame: stretched copies, pixel reads and the pool
 * of temporary targets. Blit builds a one-quad list for the host renderer, while ReadPixels checks
 * both blocks before passing the read on. The blit list is reused between calls, and the pool is
 * created on first use.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly DrawList blitList = new();
    private RenderTexturePool? temporaries;

    internal RenderTexturePool Temporaries => temporaries ??= new RenderTexturePool(world.Host);

    /// <summary>Draws the whole source stretched over the whole target (the target is cleared to transparent first).</summary>
    internal void Blit(Texture2D source, RenderTexture destination)
    {
        blitList.Clear();
        // Centre and height make one world unit equal one target pixel, with the origin at the
        // bottom-left corner. The quad from (0, 0) to the target's size therefore covers it
        // exactly.
        blitList.ViewCenter = new System.Numerics.Vector2(destination.Width / 2f, destination.Height / 2f);
        blitList.ViewHeight = destination.Height;
        blitList.ClearColor = Color.Clear;
        ref var quad = ref blitList.Add();
        quad.Kind = DrawCommandKind.Quad;
        quad.Texture = source;
        quad.Source = new RectF(0, 0, source.Width, source.Height);
        quad.Transform = QuadBuilder.UnitToRect(new RectF(0, 0, destination.Width, destination.Height));
        // White is the neutral tint, so the source colours pass through unchanged.
        quad.Color = Color.White;
        world.Host.Renderer.Render(blitList, destination);
    }

    /// <summary>Copies a block of the active target (or the screen as last drawn) into a texture.</summary>
    internal void ReadPixels(RectInt source, Texture2D destination, int destX, int destY)
    {
        var from = RenderTexture.Active;
        var width = from?.Width ?? world.Host.ScreenWidth;
        var height = from?.Height ?? world.Host.ScreenHeight;
        // A block may end exactly on the edge, and an empty one is allowed: in a target 100 wide,
        // X 90 with width 10 passes and width 11 throws.
        if (source.X < 0 || source.Y < 0 || source.Width < 0 || source.Height < 0 || source.XMax > width || source.YMax > height)
        {
            throw new ArgumentOutOfRangeException(nameof(source), $"The block {source} is outside the {width} x {height} {(from is null ? "screen" : "target \"" + from.Name + "\"")}.");
        }
        if (destX < 0 || destY < 0 || destX + source.Width > destination.Width || destY + source.Height > destination.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(destX), $"A {source.Width} x {source.Height} block at ({destX}, {destY}) does not fit the {destination.Width} x {destination.Height} texture \"{destination.Name}\".");
        }
        world.Host.Renderer.ReadPixels(from, source.X, source.Y, source.Width, source.Height, destination, destX, destY);
    }
}
