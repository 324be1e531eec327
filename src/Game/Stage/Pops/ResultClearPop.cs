using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The stage-clear result.</summary>
public sealed class ResultClearPop : Behaviour
{
    public void ShowWindow()
    {
    }
}
