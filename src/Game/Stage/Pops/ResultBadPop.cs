using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The time-over result.</summary>
public sealed class ResultBadPop : Behaviour
{
    public void ShowWindow()
    {
    }
}
