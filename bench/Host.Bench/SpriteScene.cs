using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Host.Bench;

/// <summary>The sprites both loops draw: positions, sizes, turns and tints from a fixed seed, one shared texture.</summary>
internal sealed class SpriteScene
{
    public SpriteScene(int count, int width, int height)
    {
        var random = new Random(1234);
        Texture = new Texture2D(64, 64) { Name = "bench" };
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                Texture.SetPixel32(x, y, new Color32((byte)(x * 4), (byte)(y * 4), 160, (byte)((x + y) % 16 == 0 ? 0 : 255)));
            }
        }
        Texture.Apply();
        Sprites = new (Vector2, float, float, Color)[count];
        for (var i = 0; i < count; i++)
        {
            Sprites[i] = (new Vector2(random.NextSingle() * width, random.NextSingle() * height), 16f + (random.NextSingle() * 32f), random.NextSingle() * 360f,
                new Color(0.5f + (random.NextSingle() * 0.5f), 0.5f + (random.NextSingle() * 0.5f), 1f, 0.6f + (random.NextSingle() * 0.4f)));
        }
        Width = width;
        Height = height;
    }

    public Texture2D Texture { get; }

    /// <summary>Centre (pixels, y down), size, degrees and tint of each sprite.</summary>
    public (Vector2 Centre, float Size, float Degrees, Color Tint)[] Sprites { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The same sprites as the engine's draw list (world units = pixels, y up, origin at the centre).</summary>
    public DrawList ToDrawList()
    {
        var list = new DrawList { ViewCenter = Vector2.Zero, ViewHeight = Height, ClearColor = new Color(0.1f, 0.1f, 0.15f) };
        foreach (var (centre, size, degrees, tint) in Sprites)
        {
            ref var c = ref list.Add();
            c.Kind = DrawCommandKind.Quad;
            c.Texture = Texture;
            c.Source = new RectF(0, 0, 64, 64);
            c.Color = tint;
            var world = new Vector2(centre.X - (Width / 2f), (Height / 2f) - centre.Y);
            // Raylib turns clockwise on screen (y down); the engine's y-up turn is the opposite sign.
            c.Transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(world);
        }
        return list;
    }
}
