using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util.Extensions;

namespace Kurunoki.Game.Stage.Touch;

// The picture's edges in display units from the bottom left of the logical display. A move by m local units
// moves the picture on screen by m times the zoom.
public sealed partial class StageMultiDraggable
{
    public float getRight() => (MainEngine.DisplayWidth * 0.5f) + ((PanX - basePosition.X + (PictureWidth * 0.5f)) * lastScale);

    public float getLeft() => (MainEngine.DisplayWidth * 0.5f) + ((PanX - basePosition.X - (PictureWidth * 0.5f)) * lastScale);

    public float getTop() => (MainEngine.DisplayHeight * 0.5f) + ((PanY - basePosition.Y + (PictureHeight * 0.5f)) * lastScale);

    public float getBottom() => (MainEngine.DisplayHeight * 0.5f) + ((PanY - basePosition.Y - (PictureHeight * 0.5f)) * lastScale);

    private float PanX => MoveTargetObj?.LocalPosition.X ?? 0f;

    private float PanY => MoveTargetObj?.LocalPosition.Y ?? 0f;

    private float PictureWidth => MoveTargetObj?.Rect.Width ?? 0f;

    private float PictureHeight => MoveTargetObj?.Rect.Height ?? 0f;

    /// <summary>Moves the picture by local units of the moved object.</summary>
    private void MoveBy(float x, float y) => MoveTargetObj?.AddLocalPosition(x, y, 0f);
}
