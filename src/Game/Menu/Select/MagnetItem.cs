using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Menu.Select;

/// <summary>A stage page of the carousel: a column of four stage frames, the first placed in the page template and
/// the other three cloned below it 30 units apart.</summary>
public class MagnetItem : Behaviour
{
    public const int FramesPerPage = 4;
    public const float FrameGap = 30f;

    public GameObject? itemOriginal;

    /// <summary>The page's frames, from element 1.</summary>
    public GameObject?[] items = [];

    /// <summary>The frames' components, from element 1.</summary>
    public SelectStageWaku?[] itemImages = [];

    public RectTransform? Rect => Transform as RectTransform;

    public virtual void Init()
    {
        items = new GameObject?[FramesPerPage + 1];
        itemImages = new SelectStageWaku?[FramesPerPage + 1];
        if (itemOriginal is null)
        {
            return;
        }
        items[1] = itemOriginal;
        itemImages[1] = itemOriginal.GetComponent<SelectStageWaku>();
        var at = itemOriginal.Transform.LocalPosition;
        var h = (itemOriginal.Transform as RectTransform)?.Size.Y ?? 0f;
        for (var k = 2; k <= FramesPerPage; k++)
        {
            var frame = Instantiate(itemOriginal, Transform);
            frame.Name = itemOriginal.Name + k;
            frame.Transform.LocalPosition = at with { Y = at.Y - ((k - 1) * (h + FrameGap)) };
            frame.SetActive(false);
            items[k] = frame;
            itemImages[k] = frame.GetComponent<SelectStageWaku>();
        }
    }

    public virtual void RayCastTargetStop()
    {
        foreach (var frame in itemImages)
        {
            frame?.RayCastStop();
        }
    }

    public virtual void RayCastTargetStart()
    {
        foreach (var frame in itemImages)
        {
            frame?.RayCastStart();
        }
    }
}
