/*
 * Finds places where source text names a type from a higher layer, working on lines with regular
 * expressions and no compiler. Scan goes over the sources twice: first it collects the types
 * declared in each namespace, then UpwardUsesOf checks each file against that complete table, so
 * the order of the sources does not decide what is recognised. LayerOf turns a namespace into a
 * rank, and a use counts only if its rank is greater than the file's own. Uses come back as data
 * for the caller to judge, while unknown layers and idle upward imports are reported as problems.
 */
using System.Text.RegularExpressions;

namespace Kurunoki.Game.Tests.Architecture;

/// <summary>A plain text scan of the game's sources for uses that reach up the layer order: a type of a higher
/// layer named in a file that imports its namespace with a <c>using</c> line, or named with its full
/// <c>Kurunoki.Game.</c> qualification. Layers come from the namespaces, types from their declarations at the
/// start of a line (file-scoped namespaces put every top-level type there).</summary>
public static partial class LayerScan
{
    /// <summary>The layers from the bottom up; the second part of a namespace (Kurunoki.Game.X) names its layer.</summary>
    public static readonly string[][] Layers =
    [
        ["Services"],
        ["Util"],
        ["SaveStore"],
        ["Framework"],
        ["Online", "Ads"],
        ["Stage", "Anim", "Menu"],
        ["Scenes"],
    ];

    /// <summary>
    /// Path is only copied into the messages; the scan never opens it, so tests can pass invented
    /// files.
    /// </summary>
    public sealed record Source(string Path, string[] Lines);

    /// <summary>One type reaching up to another; <see cref="Line"/> is the 1-based line of its first such use in the file.</summary>
    public sealed record UpwardUse(string Path, int Line, string From, string FromLayer, string To, string ToLayer)
    {
        public override string ToString() => $"{Path}:{Line}: {From} ({FromLayer}) uses {To} ({ToLayer})";
    }

    public sealed record Result(IReadOnlyList<UpwardUse> Uses, IReadOnlyList<string> Problems);

    /// <summary>
    /// Made only for files whose namespace has a layer. FirstType stands for the whole file: a use
    /// anywhere in it is reported as coming from that type.
    /// </summary>
    private sealed record Parsed(Source Source, string Namespace, string FirstType);

    /// <summary>The layer's name and its place in the order (-1 when the namespace is outside every layer).</summary>
    public static (string Name, int Index) LayerOf(string ns)
    {
        var parts = ns.Split('.');
        if (parts.Length < 3 || parts[0] != "Kurunoki" || parts[1] != "Game")
        {
            return (ns, -1);
        }
        // Names in the same row share an index, so Online and Ads may use each other freely.
        // Kurunoki.Game.Framework.Root gives ("Framework", 3), as deeper parts are ignored.
        var index = Array.FindIndex(Layers, layer => layer.Contains(parts[2]));
        return (parts[2], index);
    }

    public static Result Scan(IEnumerable<Source> sources)
    {
        var problems = new List<string>();
        var files = new List<Parsed>();
        var typesOf = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var source in sources)
        {
            var ns = source.Lines.Select(l => NamespaceLine().Match(l)).FirstOrDefault(m => m.Success)?.Groups[1].Value;
            var types = source.Lines.Select(l => TypeDeclaration().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
            // A file with no matching namespace line or no type at the start of a line is passed
            // over without a problem.
            if (ns is null || types.Count == 0)
            {
                continue;
            }
            if (LayerOf(ns).Index < 0)
            {
                problems.Add($"{source.Path}: the namespace {ns} belongs to no layer; add its folder to the order");
                // Skipping the file here also keeps its types out of the table, so uses of them
                // are not found by name.
                continue;
            }
            files.Add(new Parsed(source, ns, types[0]));
            if (!typesOf.TryGetValue(ns, out var set))
            {
                typesOf[ns] = set = new HashSet<string>(StringComparer.Ordinal);
            }
            // Several files can share a namespace, so their types are merged into one set.
            set.UnionWith(types);
        }
        var uses = new List<UpwardUse>();
        foreach (var file in files)
        {
            uses.AddRange(UpwardUsesOf(file, typesOf, problems));
        }
        return new Result(uses, problems);
    }

    private static List<UpwardUse> UpwardUsesOf(Parsed file, Dictionary<string, HashSet<string>> typesOf, List<string> problems)
    {
        var (fromLayer, fromIndex) = LayerOf(file.Namespace);
        var lines = file.Source.Lines;
        var found = new Dictionary<string, UpwardUse>(StringComparer.Ordinal);
        // Takes a 0-based line and stores it 1-based. Only the first call for a type name is kept,
        // and a target in the same, a lower or no layer is dropped.
        void Found(int line, string ns, string type)
        {
            var (toLayer, toIndex) = LayerOf(ns);
            if (toIndex > fromIndex && !found.ContainsKey(type))
            {
                found[type] = new UpwardUse(file.Source.Path, line + 1, file.FirstType, fromLayer, type, toLayer);
            }
        }
        var imported = new List<(int Line, string Namespace)>();
        for (var i = 0; i < lines.Length; i++)
        {
            if (UsingLine().Match(lines[i]) is { Success: true } used)
            {
                var target = used.Groups[2].Value;
                // A static import names a type itself, so it counts as a use at once: the text
                // after the last dot is the type, the rest its namespace. A plain import is only
                // noted, for the second loop to look for types used through it.
                if (used.Groups[1].Success)
                {
                    Found(i, target[..target.LastIndexOf('.')], target[(target.LastIndexOf('.') + 1)..]);
                }
                else if (LayerOf(target).Index > fromIndex)
                {
                    imported.Add((i, target));
                }
                // An aliased using does not match UsingLine, so it goes on to the qualified-name
                // search below.
                continue;
            }
            if (NamespaceLine().IsMatch(lines[i]))
            {
                continue;
            }
            var code = CodeOf(lines[i]);
            foreach (Match qualified in QualifiedName().Matches(code))
            {
                var parts = qualified.Groups[1].Value.Split('.');
                // Tries the longest namespace first and shortens it until a declared type fits.
                // Stage.GameScene.SCENE_STAT first tries SCENE_STAT in
                // Kurunoki.Game.Stage.GameScene, then finds GameScene in Kurunoki.Game.Stage.
                // Stopping at k = 1 leaves at least one part to name the layer.
                for (var k = parts.Length - 1; k >= 1; k--)
                {
                    var ns = "Kurunoki.Game." + string.Join('.', parts[..k]);
                    if (typesOf.TryGetValue(ns, out var types) && types.Contains(parts[k]))
                    {
                        Found(i, ns, parts[k]);
                        break;
                    }
                }
            }
        }
        foreach (var (line, ns) in imported)
        {
            var types = typesOf.GetValueOrDefault(ns) ?? [];
            for (var i = 0; i < lines.Length; i++)
            {
                // A word inside an import is not a use of what it imports; aliases were already
                // searched for qualified names above.
                if (lines[i].StartsWith("using ", StringComparison.Ordinal))
                {
                    continue;
                }
                foreach (Match word in Word().Matches(CodeOf(lines[i])))
                {
                    if (types.Contains(word.Value))
                    {
                        Found(i, ns, word.Value);
                    }
                }
            }
            // Runs after the whole file is searched. A type found by its full name also counts,
            // and a namespace with no known types always ends up here.
            if (!types.Any(found.ContainsKey))
            {
                problems.Add($"{file.Source.Path}:{line + 1}: using {ns} reaches up to a higher layer and nothing of it is used; remove it");
            }
        }
        return [.. found.Values];
    }

    /// <summary>The line without its string literals and, unless it is a documentation line (whose references count), its comment.</summary>
    private static string CodeOf(string line)
    {
        // Strings go first, so that a // inside one does not cut off the code after it.
        var code = StringLiteral().Replace(line, "\"\"");
        if (code.TrimStart().StartsWith("///", StringComparison.Ordinal))
        {
            return code;
        }
        var comment = code.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? code : code[..comment];
    }

    /// <summary>
    /// Accepts only the file-scoped form, ending in a semicolon and starting in the first column.
    /// </summary>
    [GeneratedRegex(@"^namespace (Kurunoki\.Game(?:\.\w+)*);")]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^using (static )?(Kurunoki\.Game\.[\w.]+);")]
    private static partial Regex UsingLine();

    /// <summary>
    /// The anchor leaves out indented, nested types. The optional class or struct after record
    /// keeps "record struct Foo" from being read as a type named struct.
    /// </summary>
    [GeneratedRegex(@"^(?:(?:public|internal|file|static|sealed|abstract|readonly|partial|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+class|\s+struct)?)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Captures the whole dotted path after the prefix, members included; UpwardUsesOf works out
    /// which part is the type.
    /// </summary>
    [GeneratedRegex(@"\bKurunoki\.Game\.((?:\w+\.)*\w+)")]
    private static partial Regex QualifiedName();

    /// <summary>
    /// Matches whole identifiers, so MainEngineHost does not count as MainEngine.
    /// </summary>
    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    /// <summary>
    /// A backslash takes the next character with it, so an escaped quote does not end the literal.
    /// </summary>
    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringLiteral();
}
