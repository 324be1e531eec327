/*
 * Builds one multi-line report of screen, display and stage sizes and logs it as a single warning,
 * so its lines stay together. LoggingScreenSize reads the window size once and prints it under
 * several headings, while Line formats and appends each row. The MainEngine rows show stored
 * metrics, which UpdateDisplaySize leaves unchanged for a window without area, so they can differ
 * from the live size.
 */
using System.Globalization;
using System.Text;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainShori
{
    /// <summary>Logs every screen metric as one warning. The window is the display here, so the display mode
    /// and the display's native and rendering sizes are the window's size.</summary>
    public static void LoggingScreenSize()
    {
        int width = Screen.Width, height = Screen.Height;
        var text = new StringBuilder();
        Line(text, LOG_TAG + " LoggingScreenSize() @ ");
        Line(text, "[Screen] ");
        Line(text, "width: {0}, Height: {1}, dpi: {2} ", width, height, Screen.Dpi);
        Line(text, "currentResolution.width: {0}, currentResolution.height: {1} ", width, height);
        Line(text, "");
        Line(text, "[Display] ");
        Line(text, "main.systemWidth: {0}, main.systemHeight: {1} ", width, height);
        Line(text, "main.renderingWidth: {0}, main.renderingHeight: {1} ", width, height);
        Line(text, "");
        Line(text, "[ScreenResolution] ");
        Line(text, "X: {0}, Y: {1}, Scale: {2} ", ScreenResolution.X, ScreenResolution.Y, ScreenResolution.Scale);
        Line(text, "");
        Line(text, "[MainEngine] ");
        Line(text, "screenWidth: {0}, screenHeight: {1}, screenScale: {2} ", MainEngine.ScreenWidth, MainEngine.ScreenHeight, MainEngine.ScreenScale);
        Line(text, "stageWidth: {0}, stageHeight: {1}, stageScale: {2} ", MainEngine.StageWidth, MainEngine.StageHeight, MainEngine.StageScale);
        Line(text, "displayWidth: {0}, displayHeight: {1} ", MainEngine.DisplayWidth, MainEngine.DisplayHeight);
        Line(text, "displayAspect: {0} ", DisplayMetrics.DesignAspect);
        // Height over width, so a 1080 by 1920 window gives about 1.78. The cast keeps the
        // fraction, and a zero width prints 0 instead of dividing.
        Line(text, "screenAspect: {0} ", width > 0 ? (float)height / width : 0f);
        Line(text, "w_aspect: {0}, h_aspect: {1} ", MainEngine.ScreenWidthAspect, MainEngine.ScreenHeightAspect);
        Line(text, "");
        EngineLog.Warning(text.ToString());
    }

    /// <summary>
    /// Plain text goes through string.Format too, so a literal brace in a row must be doubled. The
    /// invariant culture keeps the decimal point a dot.
    /// </summary>
    private static void Line(StringBuilder text, string format, params object[] values) =>
        text.Append(string.Format(CultureInfo.InvariantCulture, format, values)).Append('\n');
}
