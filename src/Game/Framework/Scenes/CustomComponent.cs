using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>An empty component base with an update hook of its own for a deriving component to fill in;
/// its first-frame and per-frame callbacks do nothing.</summary>
public class CustomComponent : Behaviour
{
    public virtual void myUpdate()
    {
    }
}
