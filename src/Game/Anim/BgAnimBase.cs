using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Anim;

/// <summary>The base of every stage decoration: a flip-book stepped on game time and the motions of its subclass.</summary>
public class BgAnimBase : Behaviour
{
    public int _isAnim;

    public virtual void AnimInit()
    {
    }

    public virtual void AnimUpdate()
    {
    }

    public void AnimStart() => _isAnim = 1;

    public void AnimStop() => _isAnim = 0;

    public bool isAnim() => _isAnim > 0;
}
