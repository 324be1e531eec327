using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>The composed pages and sprite records of one atlas bundle.</summary>
public sealed record AtlasBuildResult(IReadOnlyList<RasterImage> Pages, IReadOnlyList<SpriteRecord> Sprites);
