using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Util.Extensions;

namespace Kurunoki.Game.Stage.Touch;

/// <summary>Pans the stage picture with one finger and zooms it with two. A throw glides on and slows down; the
/// picture always covers the play band, and the zoom stays between 1 and 3 at rest with a little over-zoom while
/// two fingers are down. Everything is counted per frame (the stage runs at 30 frames a second), in design units.</summary>
public sealed partial class StageMultiDraggable : Behaviour
{
    /// <summary>The zoom object, scaled about the screen centre.</summary>
    public Transform? ScaleTargetObj;

    /// <summary>The picture, a child of the zoom object, moved by the pan; its rectangle is the picture's size.</summary>
    public RectTransform? MoveTargetObj;

    /// <summary>The local position of the moved object at which the picture is centred on the screen.</summary>
    public Vector3 basePosition;

    public float VIEW_STAGE_MIN_X;
    public float VIEW_STAGE_MIN_X_OVER = -100f;
    public float VIEW_STAGE_MAX_X = 640f;
    public float VIEW_STAGE_MAX_X_OVER = 740f;
    public float VIEW_STAGE_MIN_Y;
    public float VIEW_STAGE_MIN_Y_OVER = -100f;
    public float VIEW_STAGE_MAX_Y = 1120f;
    public float VIEW_STAGE_MAX_Y_OVER = 1220f;
    public float SCALE_MIN = 0.25f;
    public float SCALE_MIN_OVER = 0.2f;
    public float SCALE_MAX = 3f;
    public float SCALE_MAX_OVER = 3.25f;

    private const float pinchSpeed = 0.002f;
    private const float slideGensoku = 0.9f;
    private const float pinchGensoku = 0.9f;
    private const string UiLayerName = "UI";

    /// <summary>Pan velocity: this frame's finger step with its sign reversed (old point minus new).</summary>
    internal Vector2 positionControl;

    /// <summary>Zoom velocity: scale change per frame.</summary>
    internal float distanceControl;

    internal int _isStart;

    internal State nowState = State.Default;

    /// <summary>The zoom in force.</summary>
    internal float lastScale = 1f;

    /// <summary>The last one-finger step, old point minus new point.</summary>
    internal Vector2 lastMoved;

    // Recent points of finger 0 and finger 1, in design units from the screen centre; at most two each.
    private readonly List<Vector2>[] touchPosition = [new List<Vector2>(3), new List<Vector2>(3)];
    private readonly PointerEventData pointer = new();
    private readonly List<RaycastHit> results = new(8);
    private bool missingTargetsLogged;

    protected override void Start()
    {
        touchPosition[0].Clear();
        touchPosition[1].Clear();
        SetUpBounds(Screen.Width, Screen.Height);
        setScale(1f);
        _isStart = 1;
    }

    protected override void Update()
    {
        if (!HasTargets())
        {
            return;
        }
        TouchCheck();
        StepMotion();
    }

    /// <summary>Touches are ignored from now on; the glide, the limits and the zoom spring go on so the picture settles.</summary>
    public void stopDraggble() => _isStart = 0;

    public void startDraggble() => _isStart = 1;

    public void setScale(float newScale) => ScaleTargetObj?.SetLocalScale(newScale, newScale, 1f);

    public void setPosition(float x, float y, float z)
    {
        if (MoveTargetObj is not null)
        {
            MoveTargetObj.LocalPosition = new Vector3(-x, -y, -z);
        }
    }

    /// <summary>The view is the design's 640 units of width centred on the display, and the band from 210 units
    /// above the bottom of the centred 1120-unit design height to 50 units below its top; no overshoot.</summary>
    internal void SetUpBounds(float screenWidth, float screenHeight)
    {
        float a = 0f;
        float b = 0f;
        if (screenWidth > 0f && screenHeight > 0f)
        {
            if (screenHeight / screenWidth > 1.75f)
            {
                a = 640f / screenWidth * (screenHeight - (screenWidth * 1120f / 640f)) * 0.5f;
            }
            else
            {
                b = 1120f / screenHeight * (screenWidth - (screenHeight * 640f / 1120f)) * 0.5f;
            }
        }
        SCALE_MIN = SCALE_MIN_OVER = 1f;
        VIEW_STAGE_MIN_X = VIEW_STAGE_MIN_X_OVER = b;
        VIEW_STAGE_MAX_X = VIEW_STAGE_MAX_X_OVER = b + 640f;
        VIEW_STAGE_MIN_Y = VIEW_STAGE_MIN_Y_OVER = a + 210f;
        VIEW_STAGE_MAX_Y = VIEW_STAGE_MAX_Y_OVER = a + 1070f;
    }

    private bool HasTargets()
    {
        if (MoveTargetObj is not null && ScaleTargetObj is not null)
        {
            return true;
        }
        if (!missingTargetsLogged)
        {
            missingTargetsLogged = true;
            EngineLog.Error("[StageMultiDraggable]: the zoom or the moved object is not set; the picture cannot be panned.");
        }
        return false;
    }
}
