/*
 * Phases to which TouchInput reduces a touch; None raises no event.
 */
namespace Kurunoki.Game.Framework.Clicks;

public enum TouchState
{
    None = 0,
    Started = 1,
    Moved = 2,
    Ended = 3,
}
