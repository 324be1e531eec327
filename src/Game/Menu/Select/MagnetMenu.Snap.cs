using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Menu.Select;

public sealed partial class MagnetMenu
{
    public const float SnapSeconds = 0.075f;
    public const float ScaleDistance = 680f;
    public const float MinPageScale = 0.65f;

    /// <summary>Moves page itemNo to the centre, at once or with the snap; nothing when it is already there.</summary>
    public void SetCenterItem(int itemNo, bool instantly)
    {
        if (itemNo == centerItemNo)
        {
            return;
        }
        centerItemNo = itemNo;
        CurrentPageRayCastStart();
        isDragging = true;
        tweenList.KillAllAndClear();
        MoveToCenter(itemNo);
        if (!instantly)
        {
            return;
        }
        isDragging = false;
        tweenList.KillAllAndClearComplete();
        ApplyPageScales();
        moveEndCallBack?.Invoke(true);
    }

    public void NextItem()
    {
        EngineLog.Debug(LOG + "NextItem() @ centerItemNo: " + centerItemNo);
        if (centerItemNo + 1 < maxItemNo)
        {
            SetCenterItem(centerItemNo + 1, false);
        }
    }

    public void PrevItem()
    {
        EngineLog.Debug(LOG + "PrevItem() @ centerItemNo: " + centerItemNo);
        if (centerItemNo - 1 >= 0)
        {
            SetCenterItem(centerItemNo - 1, false);
        }
    }

    /// <summary>Every page slides by the target page's offset in 0.075 s; the first page's slide ends the move.</summary>
    private void MoveToCenter(int itemNo)
    {
        if (itemNo < 0 || itemNo >= itemRects.Count)
        {
            EngineLog.Error(LOG + "MoveToCenter() @ page " + itemNo + " does not exist.");
            isDragging = false;
            return;
        }
        var x = itemRects[itemNo].GetAnchoredPosX();
        for (var page = 0; page < itemRects.Count; page++)
        {
            var rect = itemRects[page];
            var slide = Tweens.Sequence().Append(rect.TweenAnchoredPositionX(rect.GetAnchoredPosX() - x, SnapSeconds).SetEase(Ease.OutSine));
            if (page == 0)
            {
                slide.OnComplete(onCompleted);
            }
            slide.SetLink(GameObject);
            tweenList.Add(slide);
        }
    }

    private void onCompleted()
    {
        isDragging = false;
        // The other pages take their last step after this one; they are scaled where they came to rest.
        scaleAfterSlide = true;
        moveEndCallBack?.Invoke(true);
    }

    private bool scaleAfterSlide;

    /// <summary>After the frame's touches and slides, so the scale matches where the pages are drawn.</summary>
    protected override void LateUpdate()
    {
        if (isDragging || scaleAfterSlide)
        {
            scaleAfterSlide = false;
            ApplyPageScales();
        }
    }

    /// <summary>A page shrinks with its distance from the centre: 1 at the centre, 0.65 from 238 units on.</summary>
    public void ApplyPageScales()
    {
        foreach (var rect in itemRects)
        {
            rect.SetLocalScaleXY(PageScale(rect.GetAnchoredPosX()));
        }
    }

    public static float PageScale(float anchoredX) => Math.Clamp(1f - (MathF.Abs(anchoredX) / ScaleDistance), MinPageScale, 1f);
}
