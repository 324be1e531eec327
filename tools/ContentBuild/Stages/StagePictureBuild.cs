using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>
/// Everything one picture contributes: its own bundle's sprites and placement table, and the sprites derived into
/// the shared atlases. Each is cut on first use, so a shared atlas rebuilt for another picture's change cuts only
/// what it takes from this one (the flip-books, the icons, the thumbnail).
/// </summary>
public sealed class StagePictureBuild
{
    private readonly Lazy<CutParts> flipBooks;
    private readonly Lazy<CutParts> others;
    private readonly Lazy<(IReadOnlyList<PreparedSprite> Cats, IReadOnlyList<PreparedSprite> Items)> icons;
    private readonly Lazy<PreparedSprite> thumb;
    private readonly Lazy<byte[]> placement;

    public StagePictureBuild(StageSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Source = source;
        flipBooks = new(() => StagePictureBuilder.CutParts(source, p => p.IsFlipBook));
        others = new(() => StagePictureBuilder.CutParts(source, p => !p.IsFlipBook));
        icons = new(() => StagePictureBuilder.CutIcons(source));
        thumb = new(() => StagePictureBuilder.CutThumb(source));
        placement = new(() => PlacementWriter.Write(source, StageCutter.PixelsPerUnit, [.. source.Parts.Select(Placed)]));
    }

    public StageSource Source { get; }

    public string Tag => Source.Tag;

    /// <summary>Sprites of "stage_&lt;TAG&gt;": every part that is not a flip-book, the bands of tall parts, moving pieces.</summary>
    public IReadOnlyList<PreparedSprite> StageSprites => [.. others.Value.StageSprites, .. flipBooks.Value.StageSprites];

    /// <summary>The "placement" text asset, UTF-8 JSON.</summary>
    public byte[] Placement => placement.Value;

    /// <summary>"Cat_&lt;TAG&gt;_&lt;n&gt;" icons of the target cats.</summary>
    public IReadOnlyList<PreparedSprite> CatIcons => icons.Value.Cats;

    /// <summary>"Item_&lt;TAG&gt;_&lt;n&gt;" icons of the items.</summary>
    public IReadOnlyList<PreparedSprite> ItemIcons => icons.Value.Items;

    /// <summary>"Thumb_&lt;TAG&gt;": the select screen's thumbnail, exactly 344 x 204 pixels.</summary>
    public PreparedSprite Thumb => thumb.Value;

    /// <summary>"BgAnime_&lt;TAG&gt;_&lt;set&gt;_&lt;f&gt;" frames of the decorations.</summary>
    public IReadOnlyList<PreparedSprite> DecorationFrames => flipBooks.Value.DecorationFrames;

    /// <summary>"CatAnim&lt;k&gt;_&lt;f&gt;" frames of each stage cat the picture places, by CatAnim number.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<PreparedSprite>> CatFrames => flipBooks.Value.CatFrames;

    private PlacedPart Placed(StagePart part) => (part.IsFlipBook ? flipBooks : others).Value.Placed[part.Id];
}
