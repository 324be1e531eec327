using System.Numerics;
using System.Text;
using Kurunoki.Engine.Raylib.Text;
using Kurunoki.Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Kurunoki.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderBackend
{
    private const float BoxAdvance = 0.6f;

    /// <summary>Lays the text out in its box as the software renderer does (the shared <see cref="TextBoxLayout"/>)
    /// and draws each glyph as a quad mapped through the box's transform.</summary>
    private void DrawText(in DrawCommand command, Matrix3x2 view)
    {
        if (command.Color.A <= 0f || !TextBoxLayout.TryCreate(command, out var layout))
        {
            return;
        }
        var toPixels = command.Transform * view;
        // Font pixels to box units on each axis.
        var unitsPerFontPixel = command.FontSize / FontSet.BaseSize;
        var kx = unitsPerFontPixel / layout.BoxWidth;
        var ky = unitsPerFontPixel / layout.BoxHeight;
        var color = RaylibColor(command.Color);
        foreach (var line in layout)
        {
            if (line.Text.IsEmpty)
            {
                continue;
            }
            var width = MeasureLine(line.Text, command.Bold) * kx;
            DrawLine(line.Text, command.Bold, toPixels, layout.LineLeft(width), layout.LineTop(line.Index), kx, ky, color);
        }
    }

    /// <summary>The line's advance in font pixels.</summary>
    private float MeasureLine(ReadOnlySpan<char> line, bool bold)
    {
        var advance = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            advance += Advance(rune.Value, bold);
        }
        return advance;
    }

    private float Advance(int codepoint, bool bold)
    {
        if (Fonts.TryGetGlyph(codepoint, bold, out _, out var glyph))
        {
            return glyph.Advance;
        }
        return codepoint < 0x20 ? 0f : BoxAdvance * FontSet.BaseSize;
    }

    private void DrawLine(ReadOnlySpan<char> line, bool bold, Matrix3x2 toPixels, float left, float lineTop, float kx, float ky, Raylib_cs.Color color)
    {
        var pen = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 0x20)
            {
                continue;
            }
            if (!Fonts.TryGetGlyph(cp, bold, out var face, out var glyph))
            {
                DrawMissingBox(toPixels, left + (pen * kx), lineTop, kx, ky, color);
                pen += BoxAdvance * FontSet.BaseSize;
                continue;
            }
            if (cp != ' ' && glyph.Width > 0 && glyph.Height > 0)
            {
                // One transparent pixel around the glyph keeps its filtered edge.
                const float pad = 1f;
                var x0 = pen + glyph.OffsetX - pad;
                var y0 = glyph.OffsetY - pad;
                var w = glyph.Width + (2f * pad);
                var h = glyph.Height + (2f * pad);
                var atlasWidth = (float)face!.AtlasWidth;
                var atlasHeight = (float)face.AtlasHeight;
                // The atlas is stored top row first, so v grows downwards through the glyph.
                EmitQuad(face.AtlasId, toPixels,
                    left + (x0 * kx), lineTop - ((y0 + h) * ky), left + ((x0 + w) * kx), lineTop - (y0 * ky),
                    (glyph.X - pad) / atlasWidth, (glyph.Y + glyph.Height + pad) / atlasHeight, (glyph.X + glyph.Width + pad) / atlasWidth, (glyph.Y - pad) / atlasHeight,
                    color);
            }
            pen += glyph.Advance;
        }
    }

    /// <summary>An outlined box where a glyph is missing, so a missing character is seen, never silently dropped.</summary>
    private void DrawMissingBox(Matrix3x2 toPixels, float x, float lineTop, float kx, float ky, Raylib_cs.Color color)
    {
        var size = FontSet.BaseSize;
        var x0 = x + (0.08f * size * kx);
        var x1 = x + ((BoxAdvance - 0.08f) * size * kx);
        var y1 = lineTop - (0.15f * size * ky);
        var y0 = lineTop - (0.85f * size * ky);
        var tx = 0.06f * size * kx;
        var ty = 0.06f * size * ky;
        var white = Rlgl.GetTextureIdDefault();
        EmitQuad(white, toPixels, x0, y1 - ty, x1, y1, 0f, 0f, 1f, 1f, color);
        EmitQuad(white, toPixels, x0, y0, x1, y0 + ty, 0f, 0f, 1f, 1f, color);
        EmitQuad(white, toPixels, x0, y0, x0 + tx, y1, 0f, 0f, 1f, 1f, color);
        EmitQuad(white, toPixels, x1 - tx, y0, x1, y1, 0f, 0f, 1f, 1f, color);
    }
}
