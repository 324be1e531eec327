using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>A piece of a sliced sprite: where it lies locally and which texture pixels it shows.</summary>
internal readonly record struct SlicePiece(RectF Local, RectF Source);
