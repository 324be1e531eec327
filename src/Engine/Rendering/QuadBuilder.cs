using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>Turns sprites laid in local rectangles into quad commands (simple or nine-slice).</summary>
internal static class QuadBuilder
{
    /// <summary>The matrix that maps the unit square onto a rectangle.</summary>
    public static Matrix3x2 UnitToRect(RectF rect) =>
        new(rect.Width, 0f, 0f, rect.Height, rect.X, rect.Y);

    /// <summary>The axis-aligned world box around a local rectangle.</summary>
    public static RectF WorldBounds(in Matrix3x2 localToWorld, RectF local)
    {
        var a = Vector2.Transform(local.Min, localToWorld);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), localToWorld);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), localToWorld);
        var d = Vector2.Transform(local.Max, localToWorld);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Adds a sprite stretched over a local rectangle; without a sprite a solid quad in the colour.</summary>
    public static void AddSprite(DrawList list, in Matrix3x2 localToWorld, Sprite? sprite, RectF local, Color color, Component owner, bool sliced)
    {
        if (sprite is not null && sliced && sprite.HasBorder)
        {
            AddSliced(list, localToWorld, sprite, local, color, owner);
            return;
        }
        ref var command = ref list.Add();
        command.Kind = DrawCommandKind.Quad;
        command.Texture = sprite?.Texture;
        command.Source = sprite?.Rect ?? default;
        command.Transform = UnitToRect(local) * localToWorld;
        command.Color = color;
        command.Owner = owner;
    }

    private static void AddSliced(DrawList list, in Matrix3x2 localToWorld, Sprite sprite, RectF local, Color color, Component owner)
    {
        Span<SlicePiece> pieces = stackalloc SlicePiece[9];
        var count = Slice(sprite, local, pieces);
        for (var i = 0; i < count; i++)
        {
            ref var command = ref list.Add();
            command.Kind = DrawCommandKind.Quad;
            command.Texture = sprite.Texture;
            command.Source = pieces[i].Source;
            command.Transform = UnitToRect(pieces[i].Local) * localToWorld;
            command.Color = color;
            command.Owner = owner;
        }
    }

    /// <summary>The nine pieces of a sliced sprite over a local rectangle, bottom row first: the corners keep their size
    /// (shrunk evenly when the rectangle is smaller than both borders), the edges stretch along one axis and the centre
    /// along both. Empty pieces are left out; returns how many were written.</summary>
    public static int Slice(Sprite sprite, RectF local, Span<SlicePiece> pieces)
    {
        var ppu = sprite.PixelsPerUnit;
        var border = sprite.Border;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        var (left, right) = FitBorders(border.X / ppu, border.Z / ppu, MathF.Abs(local.Width));
        var (bottom, top) = FitBorders(border.Y / ppu, border.W / ppu, MathF.Abs(local.Height));
        xs[0] = local.X;
        xs[1] = local.X + left;
        xs[2] = local.XMax - right;
        xs[3] = local.XMax;
        ys[0] = local.Y;
        ys[1] = local.Y + bottom;
        ys[2] = local.YMax - top;
        ys[3] = local.YMax;
        var r = sprite.Rect;
        us[0] = r.X;
        us[1] = r.X + border.X;
        us[2] = r.XMax - border.Z;
        us[3] = r.XMax;
        vs[0] = r.Y;
        vs[1] = r.Y + border.Y;
        vs[2] = r.YMax - border.W;
        vs[3] = r.YMax;
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var width = xs[column + 1] - xs[column];
                var height = ys[row + 1] - ys[row];
                var sourceWidth = us[column + 1] - us[column];
                var sourceHeight = vs[row + 1] - vs[row];
                if (width <= 0f || height <= 0f || sourceWidth <= 0f || sourceHeight <= 0f)
                {
                    continue;
                }
                pieces[count++] = new SlicePiece(new RectF(xs[column], ys[row], width, height), new RectF(us[column], vs[row], sourceWidth, sourceHeight));
            }
        }
        return count;
    }

    private static (float A, float B) FitBorders(float a, float b, float size)
    {
        var sum = a + b;
        if (sum <= size || sum <= 0f)
        {
            return (a, b);
        }
        var k = size / sum;
        return (a * k, b * k);
    }
}
