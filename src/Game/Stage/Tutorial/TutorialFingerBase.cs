using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Tutorial;

/// <summary>A finger that mimes a gesture on a tutorial page. It does nothing on its own: the tutorial pop-up
/// initialises it once and starts and stops it as its page comes and goes.</summary>
public class TutorialFingerBase : Behaviour
{
    public virtual void AnimInit()
    {
    }

    public virtual void AnimStart() => GameObject.SetActive(true);

    public virtual void AnimStop() => GameObject.SetActive(false);
}
