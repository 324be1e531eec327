using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The four-page tutorial shown once per install when the first start board ends.</summary>
public sealed class TutorialPop : Behaviour
{
    public void ShowWindow()
    {
    }
}
