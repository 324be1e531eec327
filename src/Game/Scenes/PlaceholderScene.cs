
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Scenes;

/// <summary>The controller of a scene whose layout is still empty, so that changes to it run end to end.</summary>
public sealed class PlaceholderScene : SceneTemplate
{
    public override void _start()
    {
        StartUpTimeline.Mark(StartUpTimeline.FirstStart);
        base._start();
    }
}
