using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Raylib.Text;

/// <summary>The faces texts are drawn with, regular and bold, each a list tried in order per codepoint. Before a
/// list is drawn its texts are scanned once; new codepoints are baked into the faces that cover them, and a
/// codepoint no face covers is drawn as a box and logged once.</summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The pixel size glyphs are baked at; texts are scaled from it.</summary>
    public const int BaseSize = 48;

    private readonly FontFace[] regular;
    private readonly FontFace[] bold;
    private readonly HashSet<string> scannedRegular = new(StringComparer.Ordinal);
    private readonly HashSet<string> scannedBold = new(StringComparer.Ordinal);
    private readonly Dictionary<int, FontFace?> regularChoice = [];
    private readonly Dictionary<int, FontFace?> boldChoice = [];
    private readonly HashSet<int> missing = [];

    public FontSet(IReadOnlyList<FontFace> regular, IReadOnlyList<FontFace> bold, string description)
    {
        this.regular = [.. regular];
        this.bold = bold.Count > 0 ? [.. bold] : [.. regular];
        Description = description;
    }

    /// <summary>Where the faces came from, for the start-up log.</summary>
    public string Description { get; }

    public IReadOnlyList<FontFace> RegularFaces => regular;

    public IReadOnlyList<FontFace> BoldFaces => bold;

    /// <summary>Codepoints that no face covers (drawn as boxes).</summary>
    public IReadOnlyCollection<int> MissingCodepoints => missing;

    /// <summary>Bakes that have run (the faces' atlases grown).</summary>
    public int Bakes { get; private set; }

    /// <summary>Scans the list's texts and bakes what they need that is not baked yet.</summary>
    public void Prepare(DrawList list)
    {
        var changed = false;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && !string.IsNullOrEmpty(command.Text))
            {
                changed |= Want(command.Text, command.Bold);
            }
        }
        if (changed)
        {
            BakePending();
        }
    }

    /// <summary>Asks for every codepoint of a text (also usable ahead of time, for texts known at start-up).</summary>
    public bool Want(string text, bool isBold)
    {
        var seen = isBold ? scannedBold : scannedRegular;
        if (seen.Count > 20_000)
        {
            // Ever-changing texts (clocks, scores) would grow the set without end; scanning again is cheap.
            seen.Clear();
        }
        if (!seen.Add(text))
        {
            return false;
        }
        var changed = false;
        var faces = isBold ? bold : regular;
        var choice = isBold ? boldChoice : regularChoice;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 0x20 || choice.ContainsKey(cp))
            {
                continue;
            }
            var face = Array.Find(faces, f => f.Covers(cp));
            choice[cp] = face;
            if (face is null)
            {
                if (missing.Add(cp))
                {
                    EngineLog.Warning($"Fonts: no glyph for U+{cp:X4} \"{char.ConvertFromUtf32(cp)}\" in {Description}; it is drawn as a box.");
                }
                continue;
            }
            changed |= face.Want(cp);
        }
        return changed;
    }

    public void BakePending()
    {
        foreach (var face in regular.Concat(bold).Distinct())
        {
            if (face.NeedsBake)
            {
                face.Bake(BaseSize);
                Bakes++;
            }
        }
    }

    /// <summary>The face and glyph that draw a codepoint; false for a codepoint drawn as a box.</summary>
    internal bool TryGetGlyph(int codepoint, bool isBold, out FontFace? face, out BakedGlyph glyph)
    {
        glyph = default;
        if (!(isBold ? boldChoice : regularChoice).TryGetValue(codepoint, out face) || face is null)
        {
            face = null;
            return false;
        }
        return face.TryGetGlyph(codepoint, out glyph);
    }

    public void Dispose()
    {
        foreach (var face in regular.Concat(bold).Distinct())
        {
            face.Dispose();
        }
    }
}
