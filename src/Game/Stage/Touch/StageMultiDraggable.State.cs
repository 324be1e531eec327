/*
 * Names the gesture state that one frame's touch reading leaves for the next.
 */
namespace Kurunoki.Game.Stage.Touch;

public sealed partial class StageMultiDraggable
{
    /// <summary>The gesture under way.</summary>
    public enum State
    {
        Default = 0,
        Swipe = 1,
        Pinch = 2,
    }
}
