using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>A cat peeping out of a bucket: set 1, frames 1, 2, 1, 3, 3, 2, 1 over 14 s.</summary>
public sealed class BgHorrorBucketCatAnim() : TableDecoration("HORROR", 1, [1, 0, 2, 1, 0, 3, 0, 0, 3, 2, 1, 0, 0, 0], 1);
