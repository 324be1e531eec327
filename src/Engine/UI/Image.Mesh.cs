/*
 * Draws an image whose object has an enabled mesh effect; Emit takes this path instead of the
 * plain sprite quad. The quads are built in local space as a flat list of triangle vertices in the
 * shared scratch helper, and each effect edits that list in component order. Only afterwards are
 * positions moved to world space and the group alpha applied, so effects see neither.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

public partial class Image
{
    /// <summary>Builds the image's quads as a vertex stream, lets the mesh effects on the object rewrite it, and draws
    /// the result as triangles.</summary>
    private void EmitMesh(DrawList list, in Matrix3x2 world, RectF local, float groupAlpha, UiScratch scratch)
    {
        var helper = scratch.Helper;
        // The helper is shared between images, so vertices from the last one must go first.
        helper.Clear();
        var vertexColor = (Color * Tint).ToColor32();
        if (Sprite is not null && Type == ImageType.Sliced && Sprite.HasBorder)
        {
            Span<SlicePiece> pieces = stackalloc SlicePiece[9];
            var count = QuadBuilder.Slice(Sprite, local, pieces);
            for (var i = 0; i < count; i++)
            {
                AddQuad(helper, pieces[i].Local, pieces[i].Source, vertexColor);
            }
        }
        else
        {
            AddQuad(helper, local, Sprite?.Rect ?? default, vertexColor);
        }
        var components = GameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BaseMeshEffect { IsActiveAndEnabled: true } effect)
            {
                try
                {
                    effect.ModifyMesh(helper);
                }
                catch (Exception e)
                {
                    // A failing effect is logged and the rest still run, on whatever the helper
                    // holds by then.
                    Diagnostics.EngineLog.Exception(e, $"{effect.GetType().Name}.ModifyMesh on \"{Name}\" failed");
                }
            }
        }
        var stream = helper.Stream;
        // An effect may leave any number of vertices; a trailing partial triangle is dropped, so 8
        // vertices draw as 6.
        var usable = stream.Count - (stream.Count % 3);
        if (usable == 0)
        {
            return;
        }
        if (scratch.Vertices.Length < usable)
        {
            // At least doubles, so growth is rare: length 10 with 12 needed gives 20. Old contents
            // need no copying, as the loop below overwrites every slot used.
            scratch.Vertices = new MeshVertex[Math.Max(usable, scratch.Vertices.Length * 2)];
        }
        var output = scratch.Vertices;
        for (var i = 0; i < usable; i++)
        {
            var v = stream[i];
            var c = v.Color.ToColor();
            output[i] = new MeshVertex(Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), world), new Vector2(v.Uv0.X, v.Uv0.Y), c with { A = c.A * groupAlpha });
        }
        ref var command = ref list.AddMesh(output.AsSpan(0, usable));
        command.Texture = Sprite?.Texture;
        // White, because the vertices already carry colour, tint and group alpha.
        command.Color = Color.White;
        command.Owner = this;
    }

    private void AddQuad(VertexHelper helper, RectF local, RectF source, Color32 color)
    {
        var texture = Sprite?.Texture;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (texture is not null)
        {
            // Pixels to fractions of the whole texture: a source from 64 to 128 in a width of 256
            // gives 0.25 to 0.5.
            u0 = source.X / texture.Width;
            u1 = source.XMax / texture.Width;
            v0 = source.Y / texture.Height;
            v1 = source.YMax / texture.Height;
        }
        var bl = Vertex(local.X, local.Y, u0, v0, color);
        var tl = Vertex(local.X, local.YMax, u0, v1, color);
        var tr = Vertex(local.XMax, local.YMax, u1, v1, color);
        var br = Vertex(local.XMax, local.Y, u1, v0, color);
        // Two triangles sharing the bottom-left to top-right diagonal; with no index list, both of
        // those corners are added twice.
        helper.AddVert(bl);
        helper.AddVert(tl);
        helper.AddVert(tr);
        helper.AddVert(tr);
        helper.AddVert(br);
        helper.AddVert(bl);
    }

    private static UIVertex Vertex(float x, float y, float u, float v, Color32 color) => new()
    {
        Position = new Vector3(x, y, 0f),
        Normal = -Vector3.UnitZ,
        Tangent = new Vector4(1f, 0f, 0f, -1f),
        Color = color,
        Uv0 = new Vector4(u, v, 0f, 0f),
    };
}
