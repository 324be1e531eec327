/*
 * Walks a draw list in order and turns its commands into rlgl vertices in target pixels.
 * DrawCommands builds the view matrix once, resets the clip depth and the primitive count, then
 * passes each command to its draw method; quads go on through EmitQuad, while meshes send their
 * own triangles. Nested clips are kept on a stack, and Raylib's scissor follows the innermost one.
 * No target is chosen here, so the one being drawn to must already be active and match the given
 * width and height.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Kurunoki.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderBackend
{
    /// <summary>
    /// Holds the clips outside the current one; it doubles when full and is kept between lists, so
    /// deep nesting allocates only once.
    /// </summary>
    private PixelRect[] clipStack = new PixelRect[8];
    private int clipDepth;
    private int primitives;

    /// <summary>World to target pixels with y down (Raylib's drawing space): the view centre in the middle and
    /// <see cref="DrawList.ViewHeight"/> world units over the target's height.</summary>
    public static Matrix3x2 ViewToPixels(DrawList list, int width, int height)
    {
        // A height of 1080 over 10 world units gives 108 pixels per unit, so a point one unit
        // above the centre lands at y = 540 - 108 = 432. A view height of zero or less falls back
        // to 1 instead of dividing by it.
        var scale = list.ViewHeight > 0f ? height / list.ViewHeight : 1f;
        // System.Numerics applies the left matrix first: centre the view, scale and flip y, then
        // move to the middle of the target.
        return Matrix3x2.CreateTranslation(-list.ViewCenter)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(width / 2f, height / 2f);
    }

    private void DrawCommands(DrawList list, int width, int height)
    {
        var view = ViewToPixels(list, width, height);
        clipDepth = 0;
        primitives = 0;
        var clip = new PixelRect(0, 0, width, height);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(command, view);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command, view);
                    break;
                case DrawCommandKind.Mesh:
                    DrawMesh(list.Vertices.Slice(command.VertexStart, command.VertexCount), command.Texture, view);
                    break;
                case DrawCommandKind.PushClip:
                    if (clipDepth == clipStack.Length)
                    {
                        Array.Resize(ref clipStack, clipStack.Length * 2);
                    }
                    // The outer clip is saved before narrowing, so a pop restores it exactly. An
                    // inner clip can only shrink the area: x 100 to 300 inside 200 to 500 leaves
                    // 200 to 300, and clips that don't meet leave zero size, which hides what
                    // follows.
                    clipStack[clipDepth++] = clip;
                    clip = clip.Intersect(PixelRect.FromWorld(command.Clip, view));
                    // Raylib draws its pending batch before changing the scissor, so earlier
                    // commands keep the clip they were issued under.
                    Rl.BeginScissorMode(clip.X, clip.Y, Math.Max(0, clip.Width), Math.Max(0, clip.Height));
                    break;
                case DrawCommandKind.PopClip:
                    // A pop without a push is ignored, which keeps the index below from going
                    // negative.
                    if (clipDepth == 0)
                    {
                        break;
                    }
                    clip = clipStack[--clipDepth];
                    if (clipDepth == 0)
                    {
                        Rl.EndScissorMode();
                    }
                    else
                    {
                        Rl.BeginScissorMode(clip.X, clip.Y, Math.Max(0, clip.Width), Math.Max(0, clip.Height));
                    }
                    break;
            }
        }
        // Pushes left open by the list must not clip whatever is drawn after it.
        if (clipDepth > 0)
        {
            Rl.EndScissorMode();
            clipDepth = 0;
        }
        Rlgl.SetTexture(0);
        LastPrimitiveCount = primitives;
    }

    private void DrawQuad(in DrawCommand command, Matrix3x2 view)
    {
        if (command.Color.A <= 0f)
        {
            return;
        }
        // The command's transform places the unit square in the world, then the view takes it to
        // pixels.
        var toPixels = command.Transform * view;
        float u0 = 0f, u1 = 1f, v0 = 0f, v1 = 1f;
        uint id;
        if (command.Texture is { } texture)
        {
            id = TextureId(texture, out var w, out var h);
            var s = command.Source;
            // Source rectangles are in texels: 64 to 128 in a texture 256 wide becomes u 0.25 to
            // 0.5.
            u0 = s.X / w;
            u1 = s.XMax / w;
            // Rows are uploaded bottom-up, so v counts up from the bottom like the engine's source rectangle.
            v0 = s.Y / h;
            v1 = s.YMax / h;
        }
        else
        {
            id = Rlgl.GetTextureIdDefault();
        }
        EmitQuad(id, toPixels, 0f, 0f, 1f, 1f, u0, v0, u1, v1, RaylibColor(command.Color));
    }

    /// <summary>Sends the rectangle (x0, y0)-(x1, y1) of a local space, mapped to pixels by the matrix, as one quad;
    /// (u0, v0) is the texture coordinate at (x0, y0) and (u1, v1) at (x1, y1).</summary>
    private void EmitQuad(uint textureId, Matrix3x2 toPixels, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        // The corners run top-left, bottom-left, bottom-right, top-right as seen on screen when
        // the transform doesn't mirror; the texture coordinates below must keep the same order.
        var a = Vector2.Transform(new Vector2(x0, y1), toPixels);
        var b = Vector2.Transform(new Vector2(x0, y0), toPixels);
        var c = Vector2.Transform(new Vector2(x1, y0), toPixels);
        var d = Vector2.Transform(new Vector2(x1, y1), toPixels);
        // Makes room before Begin, so the four vertices of a quad land in one batch.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        primitives++;
    }

    /// <summary>
    /// Vertices are separate triangles in threes, already in world space, so only the view is
    /// applied. Fewer than three draw nothing, and a leftover one or two are skipped: 7 vertices
    /// give 2 triangles.
    /// </summary>
    private void DrawMesh(ReadOnlySpan<MeshVertex> vertices, Texture2D? texture, Matrix3x2 view)
    {
        if (vertices.Length < 3)
        {
            return;
        }
        var id = texture is null ? Rlgl.GetTextureIdDefault() : TextureId(texture, out _, out _);
        for (var start = 0; start + 3 <= vertices.Length; start += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.SetTexture(id);
            Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
            for (var i = start; i < start + 3; i++)
            {
                var v = vertices[i];
                var p = Vector2.Transform(v.Position, view);
                var c = RaylibColor(v.Color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                // Mesh coordinates are passed on as they are, not divided by the texture size as a
                // quad's source is.
                Rlgl.TexCoord2f(texture is null ? 0f : v.Uv.X, texture is null ? 0f : v.Uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            primitives++;
        }
    }

    private static Raylib_cs.Color RaylibColor(Color color)
    {
        var c = color.ToColor32();
        return new Raylib_cs.Color(c.R, c.G, c.B, c.A);
    }
}
