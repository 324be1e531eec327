/*
 * Rasterises text commands and triangle meshes into a texture's CPU pixels. Text lines are
 * measured by TextBoxLayout and handed to FillQuad as untextured quads. Mesh triangles are walked
 * pixel by pixel here: barycentric weights decide coverage and interpolate tint and texture
 * coordinates, then Sample and BlendOver produce the pixel. Triangles are blended in list order,
 * so later ones cover earlier ones.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering.Software;

public sealed partial class SoftwareRenderBackend
{
    private static readonly Color TextBoxColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Texts have no glyphs here: each line is a mid-grey box as tall as the font and about as wide as its letters,
    /// placed by the alignment, so layout and clipping can still be seen.</summary>
    private static void FillTextBoxes(Texture2D target, in DrawCommand command, Matrix3x2 view, PixelClip clip)
    {
        // A layout exists only for non-empty text, a positive font size and a box with area, so
        // the division by BoxWidth below cannot meet zero.
        if (!TextBoxLayout.TryCreate(command, out var layout))
        {
            return;
        }
        var m = command.Transform;
        var lineHeight = layout.LineHeight;
        var color = TextBoxColor with { A = command.Color.A };
        foreach (var line in layout)
        {
            var letters = line.Text.Length;
            // An empty line draws nothing but still uses up its index, so the lines after it keep
            // their height.
            if (letters == 0)
            {
                continue;
            }
            // A letter counts as 0.6 of the font size: 10 letters at size 0.5 in a box 6 wide give
            // 3 / 6 = 0.5 box units. Longer lines are capped at the full box.
            var width = MathF.Min(1f, letters * command.FontSize * 0.6f / layout.BoxWidth);
            var left = layout.LineLeft(width);
            var y = layout.LineBottom(line.Index);
            // The box fills the middle 80% of the line, leaving a 10% gap above and below.
            // Matrices apply left to right: scale, move within the box, then the command's
            // transform and the view.
            var sub = Matrix3x2.CreateScale(width, lineHeight * 0.8f) * Matrix3x2.CreateTranslation(left, y + (lineHeight * 0.1f));
            FillQuad(target, sub * m * view, null, default, color, clip);
        }
    }

    /// <summary>Triangles with texture coordinates and colours interpolated across each one.</summary>
    private static void FillMesh(Texture2D target, ReadOnlySpan<MeshVertex> vertices, Texture2D? texture, Matrix3x2 view, PixelClip clip)
    {
        var full = new RectF(0, 0, texture?.Width ?? 1, texture?.Height ?? 1);
        var pixels = target.Pixels;
        // Limiting the clip to the target keeps the pixel index below within the array.
        var bounds = clip.Intersect(new PixelClip(0, 0, target.Width, target.Height));
        // Each three vertices form a triangle; one or two left over at the end are ignored.
        for (var t = 0; t + 2 < vertices.Length; t += 3)
        {
            var a = vertices[t];
            var b = vertices[t + 1];
            var c = vertices[t + 2];
            var pa = Vector2.Transform(a.Position, view);
            var pb = Vector2.Transform(b.Position, view);
            var pc = Vector2.Transform(c.Position, view);
            // Twice the signed area, its sign given by the winding. Dividing the weights by it
            // makes them positive inside for either winding, so both faces are drawn; near-zero
            // areas are skipped before that division.
            var area = Cross(pb - pa, pc - pa);
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }
            var box = PixelClip.FromExtent(Vector2.Min(Vector2.Min(pa, pb), pc), Vector2.Max(Vector2.Max(pa, pb), pc)).Intersect(bounds);
            for (var y = box.Y0; y < box.Y1; y++)
            {
                for (var x = box.X0; x < box.X1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Each weight is the share of the area opposite its vertex. For (0,0), (4,0),
                    // (0,4) the area is 16, and the centre (0.5, 0.5) gives wa = 12/16 = 0.75, wb
                    // = 2/16 = 0.125 and wc = 0.125.
                    var wa = Cross(pb - p, pc - p) / area;
                    var wb = Cross(pc - p, pa - p) / area;
                    var wc = 1f - wa - wb;
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }
                    var tint = new Color(
                        (a.Color.R * wa) + (b.Color.R * wb) + (c.Color.R * wc),
                        (a.Color.G * wa) + (b.Color.G * wb) + (c.Color.G * wc),
                        (a.Color.B * wa) + (b.Color.B * wb) + (c.Color.B * wc),
                        (a.Color.A * wa) + (b.Color.A * wb) + (c.Color.A * wc));
                    var color = tint;
                    if (texture is not null)
                    {
                        var uv = (a.Uv * wa) + (b.Uv * wb) + (c.Uv * wc);
                        // Texture coordinates run 0 to 1 and are scaled to the texture pixels
                        // Sample expects; with the whole texture as source, values outside repeat
                        // the edge.
                        color = Sample(texture, uv.X * texture.Width, uv.Y * texture.Height, full) * tint;
                    }
                    ref var pixel = ref pixels[(y * target.Width) + x];
                    pixel = BlendOver(pixel, color);
                }
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
