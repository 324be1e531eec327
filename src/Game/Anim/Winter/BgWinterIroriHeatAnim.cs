using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Winter;

/// <summary>The heat over the hearth: it fades out, changes frame while unseen and fades back in, twice a 4 s cycle.</summary>
public sealed class BgWinterIroriHeatAnim() : FrameScriptAnim("WINTER", 4)
{
    protected override void Script(Sequence s) => s
        .Append(Fade(0f, 1f)).AppendCallback(Frame(2)).Append(Fade(1f, 1f))
        .Append(Fade(0f, 1f)).AppendCallback(Frame(1)).Append(Fade(1f, 1f));
}
