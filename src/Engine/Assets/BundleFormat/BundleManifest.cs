using System.Text.Json.Serialization;

namespace Kurunoki.Engine.Assets.BundleFormat;

/// <summary>
/// The table of contents of one bundle file ("manifest.json" inside the archive).
/// </summary>
public sealed record BundleManifest
{
    /// <summary>The format version this code reads and writes.</summary>
    public const int CurrentFormat = 1;

    public int Format { get; init; } = CurrentFormat;

    /// <summary>The bundle's name, equal to its file name in the streaming-assets folder.</summary>
    public string Name { get; init; } = "";

    public IReadOnlyList<SpriteRecord> Sprites { get; init; } = [];

    public IReadOnlyList<ClipRecord> Clips { get; init; } = [];

    public IReadOnlyList<TextRecord> Texts { get; init; } = [];

    /// <summary>Names of the prefabs the bundle answers; their layouts are registered in code.</summary>
    public IReadOnlyList<string> Prefabs { get; init; } = [];

    /// <summary>Number of atlas pages the sprites refer to ("pages/0.png" ...).</summary>
    [JsonIgnore]
    public int PageCount => Sprites.Count == 0 ? 0 : Sprites.Max(s => s.Page) + 1;

    /// <summary>The archive entry name of atlas page <paramref name="page"/>.</summary>
    public static string PageEntryName(int page) => $"pages/{page}.png";

    /// <summary>The archive entry name used for a clip of the given name.</summary>
    public static string ClipEntryName(string clipName) => $"clips/{clipName}.wav";

    /// <summary>The archive entry name used for a text of the given name.</summary>
    public static string TextEntryName(string textName) => $"texts/{textName}.txt";
}
