using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util;
using Kurunoki.Game.Util.Imaging;

namespace Kurunoki.Game.Stage.Pops;

public sealed partial class SharePop
{
    public const int ShareImageWidth = 344;
    public const int ShareImageHeight = 204;
    public const string ShareImageName = "ShareImage.png";

    /// <summary>Once the frame has been drawn: the screen rendered again and read back, the thumbnail's area cut
    /// out, scaled to the share image and handed to the share sheet. Whatever happens, the temporary textures go
    /// and SHARE works again.</summary>
    public IEnumerator RecordFrame()
    {
        try
        {
            yield return WaitForEndOfFrame.Instance;
            CaptureAndShare();
        }
        finally
        {
            EndCapture();
        }
    }

    private void EndCapture()
    {
        EngineObject.Destroy(screenShot);
        EngineObject.Destroy(clippedScreenShot);
        screenShot = null;
        clippedScreenShot = null;
        isCaptureRunning = 0;
    }

    /// <summary>A disabled owner stops its routines without ending them, so a capture cut short here lets go of
    /// its textures and of the running flag itself.</summary>
    protected override void OnDisable() => EndCapture();

    /// <summary>The share image lives as long as the pop-up.</summary>
    protected override void OnDestroy()
    {
        EngineObject.Destroy(resizedScreenShot);
        resizedScreenShot = null;
    }

    private void CaptureAndShare()
    {
        var camera = MainCam.IsAlive() ? MainCam : Camera.Main;
        if (camera is null || !ThumbImage.IsAlive() || !ClipSizeImage.IsAlive())
        {
            EngineLog.Error("[SharePop]: RecordFrame() @ no camera, thumbnail or clip size to capture with; nothing is shared.");
            return;
        }
        try
        {
            screenShot = RenderScreen(camera);
            var centre = ThumbImage!.Transform.Position;
            ClipSizeImage!.GameObject.SetActive(true);
            try
            {
                // The cut is never larger than the capture, and it is intersected with it: a thumbnail near an edge
                // gives clear pixels where the screen ends, never a read outside the capture.
                clippedScreenShot = ClipTextureFor(screenShot, ClipSizeImage);
                Pro.GetClippedTexture(screenShot, ref clippedScreenShot, ClipSizeImage, centre.X, centre.Y);
            }
            finally
            {
                ClipSizeImage.GameObject.SetActive(false);
            }
            clippedScreenShot!.GetResized(ShareImageWidth, ShareImageHeight, ref resizedScreenShot);
            SysUtil.OpenShare(ShareText?.Value ?? "", resizedScreenShot!, ShareImageName);
        }
        catch (Exception e)
        {
            EngineLog.Error("[SharePop]: RecordFrame() @ " + e.Message);
        }
    }

    /// <summary>An empty cut of the clip-size image's size in the capture's pixels (as the clip reckons them: the
    /// capture's height over the design height on screens up to the design's aspect, its width over the design
    /// width on taller ones), at most the capture's size.</summary>
    private static Texture2D ClipTextureFor(Texture2D capture, Image clipSize)
    {
        var tall = (float)Screen.Height / Screen.Width > MainEngine.StageHeight / MainEngine.StageWidth;
        var k = tall ? capture.Width / MainEngine.StageWidth : capture.Height / MainEngine.StageHeight;
        var size = clipSize.RectTransform?.Rect.Size ?? Vector2.Zero;
        var scale = clipSize.Transform.LocalScale;
        var width = (int)Math.Clamp(size.X * scale.X * k, 1f, capture.Width);
        var height = (int)Math.Clamp(size.Y * scale.Y * k, 1f, capture.Height);
        return new Texture2D(width, height);
    }

    /// <summary>The camera drawn once more at the screen's size, read back into RGB pixels.</summary>
    private static Texture2D RenderScreen(Camera camera) =>
        ScreenCaptureUtil.RenderToPixels(camera, Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 24);
}
