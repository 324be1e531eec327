using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Select;

/// <summary>The snapping page carousel of the stage select: one page per four stages and the two bonus pages after
/// them, dragged sideways with one finger, snapped to a page on release, shrunk by their distance from the centre.
/// Only the centre page takes taps; the scene hears of the end of every move.</summary>
public sealed partial class MagnetMenu : Behaviour
{
    public enum MOVE_DIRENCTION
    {
        STOP = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public const int MOVE_DISTANCE = 50;
    public const string LOG = "[MagnetMenu]: ";

    public GameObject? ItemOriginal;
    public GameObject? OmakeOriginal;
    public Vector2 magnetPosition;
    public float itemDistance;
    public List<MagnetItem> itemClass = [];
    public List<RectTransform> itemRects = [];
    public int centerElemIndex;
    public bool isDragging;
    public int maxItemNo;
    public int maxPageNo;
    public Action<bool>? moveEndCallBack;
    public Image? ObjectImage;
    public Vector2 downPos;
    public Vector2 oldPos;
    public int moveDirection;
    public List<Tween> tweenList = [];
    public int centerItemNo;

    /// <summary>Builds pageNo stage pages and the two bonus pages. Page i goes to the page template's world position
    /// taken as a local position, shifted by i page widths.</summary>
    public void Init(int pageNo)
    {
        maxPageNo = maxItemNo = pageNo;
        var clicks = MyClickManager.Instance;
        clicks.addEventListenerDown(GameObject, OnDown);
        clicks.addEventListenerUp(GameObject, OnUp);
        clicks.addEventListenerMove(GameObject, OnMove);
        clicks.addEventListenerOut(GameObject, OnUp);
        itemClass = [];
        itemRects = [];
        ObjectImage = GetComponent<Image>();
        if (ItemOriginal is null || OmakeOriginal is null)
        {
            EngineLog.Error(LOG + "Init() @ the page templates are missing; the carousel stays empty.");
            maxItemNo = 0;
            return;
        }
        var origin = ItemOriginal.Transform.Position;
        var width = (ItemOriginal.Transform as RectTransform)?.Size.X ?? 0f;
        for (var i = 0; i < pageNo; i++)
        {
            AddPage(ItemOriginal, i, origin, width);
        }
        maxItemNo = pageNo + 2;
        for (var page = pageNo; page < maxItemNo; page++)
        {
            AddPage(OmakeOriginal, page, origin, width);
        }
        ItemOriginal.SetActive(false);
        OmakeOriginal.SetActive(false);
        ApplyPageScales();
    }

    private void AddPage(GameObject template, int page, Vector3 origin, float width)
    {
        var copy = Instantiate(template, Transform);
        copy.Name = template.Name + page;
        copy.Transform.LocalPosition = new Vector3(origin.X + (width * page), origin.Y, 0f);
        if (copy.Transform is RectTransform rect)
        {
            itemRects.Add(rect);
        }
        var item = copy.GetComponent<MagnetItem>() ?? copy.AddComponent<MagnetItem>();
        itemClass.Add(item);
        item.Init();
    }

    /// <summary>Activates and answers the frame of a stage: frame (n - 1) mod 4 + 1 of page (n - 1) / 4.</summary>
    public GameObject? GetItem(int stageNo)
    {
        var page = (stageNo - 1) / MagnetItem.FramesPerPage;
        var index = ((stageNo - 1) % MagnetItem.FramesPerPage) + 1;
        if (stageNo < 1 || page >= maxPageNo || page >= itemClass.Count || index >= itemClass[page].items.Length)
        {
            EngineLog.Error(LOG + "GetItem() @ stage " + stageNo + " has no frame.");
            return null;
        }
        var frame = itemClass[page].items[index];
        frame?.SetActive(true);
        return frame;
    }

    /// <summary>The frame of bonus game 1 or 2, on the pages after the stage pages.</summary>
    public GameObject? GetOmakeItem(int omakeNo)
    {
        var page = omakeNo + maxPageNo - 1;
        if (page < maxPageNo || page >= itemClass.Count || itemClass[page].items.Length < 2)
        {
            EngineLog.Error(LOG + "GetOmakeItem() @ bonus game " + omakeNo + " has no frame.");
            return null;
        }
        return itemClass[page].items[1];
    }

    public bool GetIsDragging()
    {
        EngineLog.Debug(isDragging ? "GetIsDragging=True" : "GetIsDragging=False");
        return isDragging;
    }

    public int CurrentItemNo() => centerItemNo;

    public int MaxItemNo() => maxItemNo;

    public int MaxPageNo() => maxPageNo;

    public void SetMoveEndCallBack(Action<bool>? callBack) => moveEndCallBack = callBack;

    public void RayCastStart() => SetDragSurface(true);

    public void RayCastStop() => SetDragSurface(false);

    /// <summary>Every page's frames stop taking taps, then the centre page's frames start.</summary>
    public void CurrentPageRayCastStart()
    {
        foreach (var page in itemClass)
        {
            page.RayCastTargetStop();
        }
        if (centerItemNo >= 0 && centerItemNo < itemClass.Count)
        {
            itemClass[centerItemNo].RayCastTargetStart();
        }
    }

    public static float absXY(float x1, float y1, float x2, float y2) => Vector2.Distance(new Vector2(x1, y1), new Vector2(x2, y2));

    protected override void OnDestroy()
    {
        tweenList.KillAllAndClear();
        base.OnDestroy();
    }

    private void SetDragSurface(bool on)
    {
        if (ObjectImage is not null)
        {
            ObjectImage.RaycastTarget = on;
        }
    }
}
