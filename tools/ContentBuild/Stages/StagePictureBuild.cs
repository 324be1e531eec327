using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>Everything one picture contributes: its own bundle's sprites and placement table, and the sprites
/// derived into the shared atlases.</summary>
public sealed record StagePictureBuild
{
    public required StageSource Source { get; init; }

    /// <summary>Sprites of "stage_&lt;TAG&gt;": every part that is not a flip-book, the bands of tall parts, moving pieces.</summary>
    public required IReadOnlyList<PreparedSprite> StageSprites { get; init; }

    /// <summary>The "placement" text asset, UTF-8 JSON.</summary>
    public required byte[] Placement { get; init; }

    /// <summary>"Cat_&lt;TAG&gt;_&lt;n&gt;" icons of the target cats.</summary>
    public required IReadOnlyList<PreparedSprite> CatIcons { get; init; }

    /// <summary>"Item_&lt;TAG&gt;_&lt;n&gt;" icons of the items.</summary>
    public required IReadOnlyList<PreparedSprite> ItemIcons { get; init; }

    /// <summary>"Thumb_&lt;TAG&gt;": the select screen's thumbnail, exactly 344 x 204 pixels.</summary>
    public required PreparedSprite Thumb { get; init; }

    /// <summary>"BgAnime_&lt;TAG&gt;_&lt;set&gt;_&lt;f&gt;" frames of the decorations.</summary>
    public required IReadOnlyList<PreparedSprite> DecorationFrames { get; init; }

    /// <summary>"CatAnim&lt;k&gt;_&lt;f&gt;" frames of each stage cat the picture places, by CatAnim number.</summary>
    public required IReadOnlyDictionary<int, IReadOnlyList<PreparedSprite>> CatFrames { get; init; }

    public string Tag => Source.Tag;
}
