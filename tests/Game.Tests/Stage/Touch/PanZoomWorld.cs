using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Stage.Touch;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Stage.Touch;

/// <summary>A zoom object at the screen centre holding a picture larger than the play band, with the pan and zoom
/// on it, and fingers given in design units from the screen centre.</summary>
public class PanZoomWorld : FrameworkFixture
{
    public PanZoomWorld(int width = 640, int height = 1120, float pictureWidth = 1280f, float pictureHeight = 1720f)
        : base(width, height)
    {
        SceneCamera.Add();
        var zoom = new GameObject("StageSetsObject");
        var picture = new GameObject("Picture", typeof(RectTransform));
        Picture = (RectTransform)picture.Transform;
        Picture.SetParent(zoom.Transform, worldPositionStays: false);
        Picture.SizeDelta = new Vector2(pictureWidth, pictureHeight);
        Picture.LocalPosition = new Vector3(0f, 80f, 0f);
        Draggable = zoom.AddComponent<StageMultiDraggable>();
        Draggable.ScaleTargetObj = zoom.Transform;
        Draggable.MoveTargetObj = Picture;
        Host.Step();
    }

    public StageMultiDraggable Draggable { get; }

    public RectTransform Picture { get; }

    public Vector2 Pan => new(Picture.LocalPosition.X, Picture.LocalPosition.Y);

    public float Zoom => Draggable.ScaleTargetObj!.LocalScale.X;

    public static Vector2 Pixel(Vector2 design) => new(
        (design.X + (MainEngine.DisplayWidth * 0.5f)) * MainEngine.StageScale,
        (design.Y + (MainEngine.DisplayHeight * 0.5f)) * MainEngine.StageScale);

    public void Down(int finger, Vector2 design) => Host.PointerDown(finger, Pixel(design));

    public void Move(int finger, Vector2 design) => Host.PointerMove(finger, Pixel(design));

    public void Up(int finger) => Host.PointerUp(finger);

    /// <summary>One finger drags by <paramref name="step"/> a frame for <paramref name="frames"/> frames and lifts in
    /// the frame after the last step; returns where it was lifted.</summary>
    public Vector2 Drag(Vector2 from, Vector2 step, int frames)
    {
        Down(0, from);
        Host.Step();
        var at = from;
        for (var i = 0; i < frames; i++)
        {
            at += step;
            Move(0, at);
            Host.Step();
        }
        Up(0);
        Host.Step();
        return at;
    }

    /// <summary>A full-screen UI graphic that takes ray casts, on the given layer.</summary>
    public GameObject Cover(int layer)
    {
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<ScreenCanvasFit>();
        var cover = new GameObject("Cover", typeof(RectTransform)) { Layer = layer };
        var rect = (RectTransform)cover.Transform;
        rect.SetParent(canvasObject.Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        cover.AddComponent<Image>().RaycastTarget = true;
        Host.Step();
        return cover;
    }
}
