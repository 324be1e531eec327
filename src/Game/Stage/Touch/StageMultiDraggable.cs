using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Touch;

/// <summary>Pans the stage picture with one finger and zooms it with two.</summary>
public sealed class StageMultiDraggable : Behaviour
{
    /// <summary>The zoom object, scaled about the screen centre.</summary>
    public Transform? ScaleTargetObj;

    /// <summary>The picture, a child of the zoom object, moved by the pan.</summary>
    public RectTransform? MoveTargetObj;

    public void stopDraggble()
    {
    }

    public void startDraggble()
    {
    }

    public void setScale(float scale)
    {
    }
}
