using System.Diagnostics;
using Kurunoki.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Kurunoki.Engine.Raylib.Text;

/// <summary>One font file: what it covers, and an atlas baked with Raylib of just the codepoints asked for so far.</summary>
public sealed class FontFace : IDisposable
{
    private readonly byte[] data;
    private readonly HashSet<int> coverage;
    private readonly SortedSet<int> wanted = [];
    private readonly Dictionary<int, BakedGlyph> glyphs = [];
    private Raylib_cs.Texture2D atlas;
    private bool baked;
    private int bakedCount;

    private FontFace(string name, string path, byte[] data, HashSet<int> coverage)
    {
        Name = name;
        Path = path;
        this.data = data;
        this.coverage = coverage;
    }

    public string Name { get; }

    public string Path { get; }

    /// <summary>How many codepoints the file maps to glyphs.</summary>
    public int CoverageCount => coverage.Count;

    public int BakedCount => bakedCount;

    /// <summary>Milliseconds the last bake took.</summary>
    public double LastBakeMilliseconds { get; private set; }

    internal uint AtlasId => atlas.Id;

    internal int AtlasWidth => atlas.Width;

    internal int AtlasHeight => atlas.Height;

    /// <summary>Opens a font file, or returns null with a log line naming what was wrong.</summary>
    public static FontFace? TryOpen(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            return new FontFace(name, path, bytes, CmapReader.ReadCodepoints(bytes, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Warning($"Fonts: cannot use \"{path}\": {e.Message}");
            return null;
        }
    }

    public bool Covers(int codepoint) => coverage.Contains(codepoint);

    /// <summary>Asks for a codepoint; true when it is new and the atlas must be baked again.</summary>
    internal bool Want(int codepoint) => wanted.Add(codepoint);

    internal bool NeedsBake => wanted.Count != bakedCount;

    internal bool TryGetGlyph(int codepoint, out BakedGlyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Renders every wanted codepoint with Raylib's glyph rasteriser and packs them into a new atlas of our
    /// own sizing. A file Raylib cannot read gives no glyphs (where its font loader would silently hand back its
    /// built-in font); that is reported, and the face's glyphs are drawn as boxes.</summary>
    internal unsafe bool Bake(int baseSize)
    {
        if (wanted.Count == 0)
        {
            return true;
        }
        var watch = Stopwatch.StartNew();
        var codepoints = new int[wanted.Count];
        wanted.CopyTo(codepoints);
        bakedCount = wanted.Count;
        Raylib_cs.GlyphInfo* rendered;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            rendered = Rl.LoadFontData(file, data.Length, baseSize, cps, codepoints.Length, Raylib_cs.FontType.Default);
        }
        if (rendered == null)
        {
            EngineLog.Error($"Fonts: Raylib could not read \"{Path}\"; its glyphs are drawn as boxes.");
            return false;
        }
        try
        {
            var sizes = new (int Width, int Height)[codepoints.Length];
            for (var i = 0; i < sizes.Length; i++)
            {
                sizes[i] = (rendered[i].Image.Width, rendered[i].Image.Height);
            }
            var (width, height, places) = GlyphAtlas.Pack(sizes);
            var pixels = GlyphAtlas.Compose(rendered, places, width, height);
            glyphs.Clear();
            for (var i = 0; i < sizes.Length; i++)
            {
                var g = rendered[i];
                var (x, y) = places[i];
                glyphs[g.Value] = new BakedGlyph(g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width, x, y, g.Image.Width, g.Image.Height);
            }
            Upload(pixels, width, height);
        }
        finally
        {
            Rl.UnloadFontData(rendered, codepoints.Length);
        }
        LastBakeMilliseconds = watch.Elapsed.TotalMilliseconds;
        EngineLog.Debug($"Fonts: baked {codepoints.Length} glyphs of {Name} in {LastBakeMilliseconds:F1} ms ({atlas.Width} x {atlas.Height}).");
        return true;
    }

    private unsafe void Upload(ushort[] pixels, int width, int height)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (baked)
        {
            Rl.UnloadTexture(atlas);
        }
        fixed (ushort* p = pixels)
        {
            var id = Raylib_cs.Rlgl.LoadTexture(p, width, height, Raylib_cs.PixelFormat.UncompressedGrayAlpha, 1);
            atlas = new Raylib_cs.Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedGrayAlpha };
        }
        Rl.SetTextureFilter(atlas, Raylib_cs.TextureFilter.Bilinear);
        Rl.SetTextureWrap(atlas, Raylib_cs.TextureWrap.Clamp);
        baked = true;
    }

    public void Dispose()
    {
        if (baked)
        {
            Rl.UnloadTexture(atlas);
            baked = false;
        }
    }
}
