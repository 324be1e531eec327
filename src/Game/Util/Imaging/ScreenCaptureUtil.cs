using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Util.Imaging;

/// <summary>Captures what a camera sees, resizes in steps and clips to a UI rectangle's screen area.</summary>
public static class ScreenCaptureUtil
{
    public const string LOG_TAG = "[ScreenCaptureUtil]: ";

    public static void Capture(Action<Texture2D?>? callback, List<GameObject>? hideObjs = null, List<GameObject>? showObjs = null)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            EngineLog.Error(LOG_TAG + "メインカメラの取得に失敗しました。");
            callback?.Invoke(null);
            return;
        }
        Capture(callback, camera, hideObjs, showObjs);
    }

    public static void Capture(Action<Texture2D?>? callback, Camera camera, List<GameObject>? hideObjs = null, List<GameObject>? showObjs = null) =>
        RoutineHost.Run(CaptureRoutine(callback, camera, hideObjs, showObjs));

    /// <summary>Waits for the frame to be drawn, renders once with the chosen objects hidden or shown, and gives
    /// every object its own active flag back. The lists are checked before any flag changes: a repeated or empty
    /// entry is refused (the callback hears none), so no object is left switched.</summary>
    public static IEnumerator CaptureRoutine(Action<Texture2D?>? callback, Camera camera, List<GameObject>? hideObjs, List<GameObject>? showObjs)
    {
        yield return new WaitForEndOfFrame();
        var objects = new List<GameObject>();
        foreach (var go in (hideObjs ?? []).Concat(showObjs ?? []))
        {
            if (go is null || objects.Contains(go))
            {
                EngineLog.Error(LOG_TAG + "Capture() @ an object is missing or listed twice");
                callback?.Invoke(null);
                yield break;
            }
            objects.Add(go);
        }
        var flags = objects.Select(o => o.ActiveSelf).ToList();
        Texture2D texture;
        try
        {
            foreach (var go in hideObjs ?? [])
            {
                go.SetActive(false);
            }
            foreach (var go in showObjs ?? [])
            {
                go.SetActive(true);
            }
            texture = RenderOnce(camera);
        }
        finally
        {
            for (var i = 0; i < objects.Count; i++)
            {
                objects[i].SetActive(flags[i]);
            }
        }
        callback?.Invoke(texture);
    }

    private static Texture2D RenderOnce(Camera camera) => RenderToPixels(camera, camera.PixelWidth, camera.PixelHeight);

    /// <summary>The camera drawn once more into a temporary target of the given size, read back into RGB pixels; the
    /// target goes back to the pool and the camera to its own target, whatever happens.</summary>
    public static Texture2D RenderToPixels(Camera camera, int width, int height, int depth = 0)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var own = camera.TargetTexture;
        var target = RenderTexture.GetTemporary(width, height, depth);
        var previous = RenderTexture.Active;
        try
        {
            camera.TargetTexture = target;
            camera.Render();
            camera.TargetTexture = own;
            RenderTexture.Active = target;
            var texture = new Texture2D(width, height, TextureFormat.RGB24);
            texture.ReadPixels(new RectInt(0, 0, width, height), 0, 0);
            texture.Apply();
            return texture;
        }
        finally
        {
            camera.TargetTexture = own;
            RenderTexture.Active = previous;
            RenderTexture.ReleaseTemporary(target);
        }
    }

    public static (int Width, int Height) CalcResizeSize(int targetWidth, int targetHeight, int srcWidth, int srcHeight, bool keepAspect = true)
    {
        if (targetWidth <= 0 || targetHeight <= 0 || srcWidth <= 0 || srcHeight <= 0)
        {
            throw new ArgumentException($"Sizes must be positive: target {targetWidth}×{targetHeight}, source {srcWidth}×{srcHeight}.");
        }
        float tw = targetWidth, th = targetHeight, sw = srcWidth, sh = srcHeight;
        if (!keepAspect || MathF.Abs((th / tw) - (sh / sw)) < 0.01f)
        {
            return (targetWidth, targetHeight);
        }
        if (th / tw > sh / sw)
        {
            return (targetWidth, (int)(tw / sw * sh));
        }
        return ((int)(th / sh * sw), targetHeight);
    }

    /// <summary>The sizes a stepped resize draws through, ending at the fitted target size.</summary>
    public static List<(int Width, int Height)> ResizeSteps(int inputWidth, int inputHeight, int width, int height, int samplingNum = 5, bool keepAspect = true)
    {
        var (w, h) = CalcResizeSize(width, height, inputWidth, inputHeight, keepAspect);
        var steps = new List<(int, int)>();
        if (samplingNum >= 2)
        {
            var step = (float)(w - inputWidth) / (samplingNum + 1);
            for (var i = 1; i < samplingNum; i++)
            {
                var scale = (inputWidth + (step * i)) / inputWidth;
                steps.Add(((int)(scale * inputWidth), (int)(scale * inputHeight)));
            }
        }
        steps.Add((w, h));
        return steps;
    }

    /// <summary>A new texture, the input scaled in steps; every intermediate texture is discarded.</summary>
    public static Texture2D Resize(Texture2D target, int width, int height, int samplingNum = 5, bool keepAspect = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        var previous = RenderTexture.Active;
        var current = target;
        try
        {
            foreach (var (w, h) in ResizeSteps(target.Width, target.Height, width, height, samplingNum, keepAspect))
            {
                var temporary = RenderTexture.GetTemporary(w, h);
                try
                {
                    Graphics.Blit(current, temporary);
                    RenderTexture.Active = temporary;
                    var next = new Texture2D(w, h, target.Format);
                    next.ReadPixels(new RectInt(0, 0, w, h), 0, 0);
                    next.Apply();
                    if (!ReferenceEquals(current, target))
                    {
                        EngineObject.DestroyImmediate(current);
                    }
                    current = next;
                }
                finally
                {
                    RenderTexture.ReleaseTemporary(temporary);
                }
            }
        }
        finally
        {
            RenderTexture.Active = previous;
        }
        return current;
    }

    /// <summary>The rectangle's screen area: x from the left, y down from the top edge to its top.</summary>
    public static (float X, float Y, float Width, float Height) ConvertRectOnScreen(RectTransform rect, Camera? targetCamera = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var camera = targetCamera ?? Camera.Main;
        if (camera is null)
        {
            EngineLog.Error(LOG_TAG + "メインカメラの取得に失敗しました。");
            return (0, 0, 0, 0);
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var topLeft = camera.WorldToScreenPoint(new Vector2(corners[1].X, corners[1].Y));
        var bottomRight = camera.WorldToScreenPoint(new Vector2(corners[3].X, corners[3].Y));
        return FromScreenCorners(topLeft, bottomRight, Screen.Height);
    }

    internal static (float X, float Y, float Width, float Height) FromScreenCorners(Vector2 topLeft, Vector2 bottomRight, float screenHeight) =>
        (topLeft.X, screenHeight - topLeft.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);

    /// <summary>The pixels of the texture under the rectangle; none when the rectangle has no area.</summary>
    public static Texture2D? Clip(Texture2D target, RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ClipArea(target, ConvertRectOnScreen(rect));
    }

    internal static Texture2D? ClipArea(Texture2D target, (float X, float Y, float Width, float Height) r)
    {
        var width = (int)r.Width;
        var height = (int)r.Height;
        if (width <= 0 || height <= 0)
        {
            return null;
        }
        var x = (int)(r.X + (r.Width * 0.5f) - (r.Width * 0.5f));
        var y = (int)(target.Height - r.Y - r.Height);
        var texture = new Texture2D(width, height);
        texture.SetPixels(target.GetPixels(x, y, width, height));
        texture.Apply();
        return texture;
    }
}
