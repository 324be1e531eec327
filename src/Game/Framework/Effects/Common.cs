using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>A placeholder a scene may carry; it keeps a reference to a scene object and does nothing with it.</summary>
public sealed class Common : Behaviour
{
    public GameObject? ZoomItem;
}
