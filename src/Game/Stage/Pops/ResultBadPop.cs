namespace Kurunoki.Game.Stage.Pops;

/// <summary>The time-over result: the shared opening with no stars and no voice, both buttons always, and a RETRY
/// that reloads the stage without a stage-start event.</summary>
public sealed class ResultBadPop : ResultPopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        RETRY = 1,
        STAGE_SELECT = 2,
    }

    protected override void Retry() => SceneChange("GameScene");
}
