using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.App.Tests.Window;

/// <summary>Draw lists of known content, built the same way in the window child (drawn by Raylib) and in the test
/// (drawn by the engine's software renderer), so the two pictures can be compared.</summary>
internal static class ReferenceScene
{
    public const int Width = 160;
    public const int Height = 280;

    public const string MissingText = "A\u0378B";

    public static readonly Color Background = new(0.1f, 0.12f, 0.2f);

    /// <summary>A 2 x 2 texture with a different colour in each corner, so flips of either axis show.</summary>
    public static Texture2D Quadrants()
    {
        var texture = new Texture2D(2, 2) { Name = "quadrants", Smooth = false };
        texture.SetPixel32(0, 0, new Color32(230, 40, 40, 255));
        texture.SetPixel32(1, 0, new Color32(40, 200, 60, 255));
        texture.SetPixel32(0, 1, new Color32(50, 80, 230, 255));
        texture.SetPixel32(1, 1, new Color32(240, 220, 40, 255));
        texture.Apply();
        return texture;
    }

    /// <summary>An atlas page of two sprites side by side: the right one is drawn through its source rectangle.</summary>
    public static Texture2D Atlas()
    {
        var texture = new Texture2D(8, 4) { Name = "atlas", Smooth = false };
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                texture.SetPixel32(x, y, x < 4 ? new Color32(255, 0, 255, 255) : new Color32((byte)(60 * (x - 4)), (byte)(200 - (40 * y)), 180, 255));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Sprites with pivots, rotation, scale, tint and alpha; a solid quad; a mask that clips; a mesh.</summary>
    public static DrawList Sprites(Texture2D quadrants, Texture2D atlas)
    {
        var list = new DrawList { ViewCenter = Vector2.Zero, ViewHeight = Height, ClearColor = Background };
        // A solid panel.
        Quad(list, null, default, Placed(new Vector2(-70, 60), new Vector2(140, 70), 0f, Vector2.Zero), new Color(0.95f, 0.9f, 0.8f));
        // The quadrant sprite, upright, then turned 30 degrees about its centre and tinted.
        Quad(list, quadrants, new RectF(0, 0, 2, 2), Placed(new Vector2(-40, 95), new Vector2(40, 40), 0f, new Vector2(0.5f, 0.5f)), Color.White);
        Quad(list, quadrants, new RectF(0, 0, 2, 2), Placed(new Vector2(30, 95), new Vector2(44, 30), 30f, new Vector2(0.5f, 0.5f)), new Color(1f, 1f, 1f));
        // Half-transparent over the panel's edge, pivot at its bottom-left.
        Quad(list, null, default, Placed(new Vector2(-20, 20), new Vector2(60, 60), 0f, Vector2.Zero), new Color(0.2f, 0.6f, 1f, 0.5f));
        // The atlas's right sprite only, mirrored on x.
        Quad(list, atlas, new RectF(4, 0, 4, 4), Placed(new Vector2(-45, -20), new Vector2(-40, 40), 0f, new Vector2(0.5f, 0.5f)), Color.White);
        // A mask: the big quad shows only inside it.
        ref var push = ref list.Add();
        push.Kind = DrawCommandKind.PushClip;
        push.Clip = new RectF(10, -60, 50, 50);
        Quad(list, quadrants, new RectF(0, 0, 2, 2), Placed(new Vector2(35, -35), new Vector2(120, 120), 10f, new Vector2(0.5f, 0.5f)), new Color(1f, 1f, 1f, 0.9f));
        ref var pop = ref list.Add();
        pop.Kind = DrawCommandKind.PopClip;
        // A mesh triangle of one colour.
        var green = new Color(0.3f, 0.85f, 0.4f);
        list.AddMesh([new MeshVertex(new Vector2(-70, -130), Vector2.Zero, green), new MeshVertex(new Vector2(-10, -130), Vector2.Zero, green), new MeshVertex(new Vector2(-40, -80), Vector2.Zero, green)]);
        return list;
    }

    /// <summary>Texts in Latin and Japanese, regular and bold, in three alignments, over a plain background.</summary>
    public static DrawList Texts()
    {
        var list = new DrawList { ViewCenter = Vector2.Zero, ViewHeight = Height, ClearColor = new Color(1f, 0.97f, 0.9f) };
        Text(list, "Hello, cats", new RectF(-75, 100, 150, 30), 24f, TextAlignment.MiddleCenter, bold: false, new Color(0.2f, 0.15f, 0.1f));
        Text(list, "ねこを探そう", new RectF(-75, 55, 150, 34), 28f, TextAlignment.MiddleLeft, bold: true, new Color(0.8f, 0.3f, 0.2f));
        Text(list, "ステージ 12\n残り 0:59", new RectF(-75, -20, 150, 60), 22f, TextAlignment.UpperRight, bold: false, new Color(0.1f, 0.3f, 0.6f));
        // U+0378 is unassigned: no font has it, so it shows as a box between the letters.
        Text(list, MissingText, new RectF(-75, -110, 150, 30), 24f, TextAlignment.MiddleCenter, bold: false, new Color(0.3f, 0.3f, 0.3f));
        return list;
    }

    /// <summary>Multi-line texts in several alignments, with "\n" and "\r\n" breaks and an empty line, each in a box
    /// of its own, dark on a light background; both renderers must put their lines at the same places.</summary>
    public static readonly (string Text, RectF Box, TextAlignment Alignment)[] LineTexts =
    [
        ("HH\r\nHH\r\nHH", new RectF(-75, 40, 70, 90), TextAlignment.UpperLeft),
        ("HH\nHH", new RectF(5, 40, 70, 90), TextAlignment.MiddleRight),
        ("HH\r\nHH", new RectF(-75, -50, 150, 80), TextAlignment.MiddleCenter),
        ("HH\r\n\r\nHH", new RectF(-75, -135, 150, 75), TextAlignment.LowerCenter),
    ];

    public const float LineFontSize = 18f;

    public static DrawList TextLines()
    {
        var list = new DrawList { ViewCenter = Vector2.Zero, ViewHeight = Height, ClearColor = new Color(1f, 1f, 1f) };
        foreach (var (text, box, alignment) in LineTexts)
        {
            Text(list, text, box, LineFontSize, alignment, bold: false, new Color(0.1f, 0.1f, 0.1f));
        }
        return list;
    }

    private static Matrix3x2 Placed(Vector2 position, Vector2 size, float degrees, Vector2 pivot) =>
        Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(position);

    private static void Quad(DrawList list, Texture2D? texture, RectF source, Matrix3x2 transform, Color color)
    {
        ref var c = ref list.Add();
        c.Kind = DrawCommandKind.Quad;
        c.Texture = texture;
        c.Source = source;
        c.Transform = transform;
        c.Color = color;
    }

    private static void Text(DrawList list, string text, RectF box, float size, TextAlignment alignment, bool bold, Color color)
    {
        ref var c = ref list.Add();
        c.Kind = DrawCommandKind.Text;
        c.Text = text;
        c.FontSize = size;
        c.Alignment = alignment;
        c.Bold = bold;
        c.Color = color;
        c.Transform = Matrix3x2.CreateScale(box.Width, box.Height) * Matrix3x2.CreateTranslation(box.X, box.Y);
    }
}
