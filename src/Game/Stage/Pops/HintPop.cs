using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The hint pop-up of the stage scene: locked until a rewarded video unlocks the stage's hints of one kind.</summary>
public sealed class HintPop : Behaviour
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        VIEW = 2,
        DONT_WATCH = 3,
    }

    public enum POP_TYPE
    {
        NONE = 0,
        CAT = 1,
        ITEM = 2,
    }

    public void Init(POP_TYPE type)
    {
    }

    public void ShowWindow()
    {
    }

    public void HideWindow()
    {
    }
}
