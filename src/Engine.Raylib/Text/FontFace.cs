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
    private readonly Dictionary<int, int> glyphIndex = [];
    private Raylib_cs.Font font;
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

    internal Raylib_cs.Font Font => font;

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
            Log.Warning($"Fonts: cannot use \"{path}\": {e.Message}");
            return null;
        }
    }

    public bool Covers(int codepoint) => coverage.Contains(codepoint);

    /// <summary>Asks for a codepoint; true when it is new and the atlas must be baked again.</summary>
    internal bool Want(int codepoint) => wanted.Add(codepoint);

    internal bool NeedsBake => wanted.Count != bakedCount || !baked;

    internal bool TryGetGlyph(int codepoint, out int index) => glyphIndex.TryGetValue(codepoint, out index);

    /// <summary>Bakes every wanted codepoint into a new atlas. Raylib answers a bad file with its built-in font
    /// instead of failing; that is caught here and reported as an error.</summary>
    internal unsafe bool Bake(int baseSize)
    {
        if (wanted.Count == 0)
        {
            return true;
        }
        var watch = Stopwatch.StartNew();
        var codepoints = new int[wanted.Count];
        wanted.CopyTo(codepoints);
        var loaded = Rl.LoadFontFromMemory(System.IO.Path.GetExtension(Path).ToLowerInvariant() is ".otf" ? ".otf" : ".ttf", data, baseSize, codepoints, codepoints.Length);
        var fallback = Rl.GetFontDefault();
        if (loaded.Texture.Id == 0 || loaded.Texture.Id == fallback.Texture.Id || loaded.GlyphCount == 0)
        {
            Log.Error($"Fonts: Raylib could not bake \"{Path}\" (it fell back to its built-in font); its glyphs are drawn as boxes.");
            bakedCount = wanted.Count;
            return false;
        }
        if (baked)
        {
            Rl.UnloadFont(font);
        }
        font = loaded;
        baked = true;
        bakedCount = wanted.Count;
        Rl.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex[font.Glyphs[i].Value] = i;
        }
        LastBakeMilliseconds = watch.Elapsed.TotalMilliseconds;
        Log.Debug($"Fonts: baked {codepoints.Length} glyphs of {Name} in {LastBakeMilliseconds:F1} ms ({font.Texture.Width} x {font.Texture.Height}).");
        return true;
    }

    public void Dispose()
    {
        if (baked)
        {
            Rl.UnloadFont(font);
            baked = false;
        }
    }
}
