/*
 * Rasterises a draw list on the CPU, straight into a texture's pixel span. RenderSoftware clears
 * the target, builds the view matrix and runs the commands in list order, so later ones blend over
 * earlier ones. Push and pop commands narrow and restore the current clip, which is passed to each
 * fill method. ReadPixelsSoftware separately copies blocks between textures.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering.Software;

public sealed partial class SoftwareRenderBackend
{
    /// <summary>
    /// Holds the outer clips while nested ones apply. The array is kept between renders to avoid
    /// reallocation, but the depth is local, so pushes left open do not reach the next list.
    /// </summary>
    private PixelClip[] clipStack = new PixelClip[8];

    /// <summary>Draws the list into the target's pixels: clear, then every command back to front with "over" blending.
    /// A pixel is covered when its centre lies inside a shape.</summary>
    private void RenderSoftware(DrawList list, Texture2D target)
    {
        var pixels = target.Pixels;
        pixels.Fill(list.ClearColor.ToColor32());
        var view = ViewMatrix(list, target.Width, target.Height);
        var clipDepth = 0;
        var clip = new PixelClip(0, 0, target.Width, target.Height);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    // Vectors multiply from the left, so the command's transform applies first and
                    // the view second.
                    FillQuad(target, command.Transform * view, command.Texture, command.Source, command.Color, clip);
                    break;
                case DrawCommandKind.Text:
                    FillTextBoxes(target, command, view, clip);
                    break;
                case DrawCommandKind.Mesh:
                    FillMesh(target, list.Vertices.Slice(command.VertexStart, command.VertexCount), command.Texture, view, clip);
                    break;
                case DrawCommandKind.PushClip:
                    if (clipDepth == clipStack.Length)
                    {
                        Array.Resize(ref clipStack, clipStack.Length * 2);
                    }
                    clipStack[clipDepth++] = clip;
                    // Intersecting means a nested clip can only shrink the area. Disjoint clips
                    // give an end at or before the start, and the fill loops then run zero times.
                    clip = clip.Intersect(PixelClip.FromWorld(command.Clip, view));
                    break;
                case DrawCommandKind.PopClip:
                    // A pop without a matching push leaves the clip as it is.
                    if (clipDepth > 0)
                    {
                        clip = clipStack[--clipDepth];
                    }
                    break;
            }
        }
    }

    /// <summary>World to target pixels: the view centre at the middle, <see cref="DrawList.ViewHeight"/> world units over the height.</summary>
    internal static Matrix3x2 ViewMatrix(DrawList list, int width, int height)
    {
        // With 10 world units over a 200 x 100 target centred on the origin, the scale is 10 and
        // world (2, 3) lands on pixel (120, 80). Y is not flipped, so row 0 is the bottom. A
        // height of zero or less falls back to one pixel per unit.
        var scale = list.ViewHeight > 0f ? height / list.ViewHeight : 1f;
        return Matrix3x2.CreateTranslation(-list.ViewCenter) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(width / 2f, height / 2f);
    }

    /// <summary>Fills the unit square mapped to pixels by <paramref name="toPixels"/>.</summary>
    private static void FillQuad(Texture2D target, Matrix3x2 toPixels, Texture2D? texture, RectF source, Color tint, PixelClip clip)
    {
        // A quad squashed to no area has no inverse and covers nothing, so it is skipped along
        // with fully transparent tints.
        if (tint.A <= 0f || !Matrix3x2.Invert(toPixels, out var toUnit))
        {
            return;
        }
        // Limits the scan to pixels that can matter and keeps the index below inside the target.
        // An upright quad from x 2.3 to 5.6 gives columns 2 to 5, whose centres run from 2.5 to
        // 5.5.
        var bounds = PixelClip.Covering(toPixels).Intersect(clip).Intersect(new PixelClip(0, 0, target.Width, target.Height));
        var pixels = target.Pixels;
        var width = target.Width;
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                // Mapping the pixel centre back into the unit square handles rotation and skew,
                // where the bounding box also holds pixels outside the quad. The upper edges are
                // exclusive, so upright quads sharing an edge do not both paint a centre lying on
                // it.
                var unit = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toUnit);
                if (unit.X < 0f || unit.X >= 1f || unit.Y < 0f || unit.Y >= 1f)
                {
                    continue;
                }
                // The unit position scales into the source rectangle: 0.25 across a source at X 32
                // and 16 wide samples at 36.
                var color = texture is null
                    ? tint
                    : Sample(texture, source.X + (unit.X * source.Width), source.Y + (unit.Y * source.Height), source) * tint;
                ref var pixel = ref pixels[(y * width) + x];
                pixel = BlendOver(pixel, color);
            }
        }
    }

    private void ReadPixelsSoftware(Texture2D source, int x, int y, int width, int height, Texture2D destination, int destX, int destY)
    {
        // Checked up front because pixels lie in one run of rows: a block too wide would wrap into
        // the next row instead of failing.
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > source.Width || y + height > source.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The block ({x}, {y}, {width} x {height}) is outside the {source.Width} x {source.Height} source \"{source.Name}\".");
        }
        if (destX < 0 || destY < 0 || destX + width > destination.Width || destY + height > destination.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(destX), $"A {width} x {height} block at ({destX}, {destY}) does not fit the {destination.Width} x {destination.Height} texture \"{destination.Name}\".");
        }
        var from = source.Pixels;
        var to = destination.Pixels;
        for (var row = 0; row < height; row++)
        {
            // Copies a row at a time, each texture using its own width as stride: in a source 100
            // wide, block (5, 2) has its second row starting at index 305.
            from.Slice(((y + row) * source.Width) + x, width).CopyTo(to.Slice(((destY + row) * destination.Width) + destX, width));
        }
    }
}
