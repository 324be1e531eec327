using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>A rendering of part of the picture: the image and where its top-left pixel lies on the whole picture's grid.</summary>
public sealed record PartRaster(RasterImage Image, int X, int Y);
