/*
 * Names the orientations that Screen.Orientation can hold; Portrait is the zero value.
 */
namespace Kurunoki.Engine.Hosting;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
