/*
 * Names the phases of a frame; Idle is the default value.
 */
namespace Kurunoki.Engine.Hosting;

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
