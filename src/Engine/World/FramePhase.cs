/*
 * Names the stages of a frame in the order Step enters them, with Idle between frames.
 */
namespace Kurunoki.Engine.World;

public enum FramePhase
{
    Idle,
    Input,
    SceneLoading,
    Posted,
    Update,
    Coroutines,
    Tweens,
    LateUpdate,
    Destroy,
    Render,
    EndOfFrame,
}
