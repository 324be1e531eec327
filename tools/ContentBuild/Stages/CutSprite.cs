using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>A part cut from its rendering: the sprites (one, or the bands of a tall part), where its pivot lies
/// in the picture (units, y down) and its hit outline (units around the pivot, y up), if it has one.</summary>
public sealed record CutSprite(
    IReadOnlyList<PreparedSprite> Sprites,
    (double X, double Y) Pivot,
    IReadOnlyList<IReadOnlyList<float>>? Hit);
