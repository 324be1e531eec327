using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration one part of which rocks 2 degrees each way over 1 s (a cat on a mushroom, a rider on a
/// unicycle); the part is the picture's "RotateRaceTrans".</summary>
public abstract class BgRockingPartAnim(string theme, int set = 0, int[]? frames = null) : BgThemeAnim(theme, set, frames: frames)
{
    /// <summary>The part that rocks.</summary>
    public RectTransform? RotateRaceTrans;

    protected override void OnInit()
    {
        RotateRaceTrans ??= SceneRef(nameof(RotateRaceTrans));
        if (RotateRaceTrans is not null)
        {
            Rock(RotateRaceTrans, 2f, 1f);
        }
    }
}
