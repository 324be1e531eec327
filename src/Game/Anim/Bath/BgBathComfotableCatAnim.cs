using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The cat at ease in the bath: trembles along the diagonal, within 1.2 units of its place.</summary>
public sealed class BgBathComfotableCatAnim() : BgThemeAnim("BATH")
{
    public override void AnimUpdate()
    {
        base.AnimUpdate();
        Jitter(1.2f);
    }
}
