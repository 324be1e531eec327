using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The pause menu: volumes, vibration, share, the outside pages and the way back to the stage select.</summary>
public sealed class MenuPop : Behaviour
{
    public void ShowWindow()
    {
    }
}
