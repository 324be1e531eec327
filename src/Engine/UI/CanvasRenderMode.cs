namespace Kurunoki.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>A root canvas fills its camera's view: its rectangle is the logical display, centred on the camera.</summary>
    ScreenSpaceCamera,

    /// <summary>The canvas keeps the rectangle and transform it is given.</summary>
    WorldSpace,
}
