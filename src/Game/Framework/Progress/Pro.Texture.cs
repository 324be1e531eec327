using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    private const float DesignWidth = MainEngine.StageWidth;
    private const float DesignHeight = MainEngine.StageHeight;
    private const float DesignAspect = DesignHeight / DesignWidth;

    /// <summary>Clips a screen capture for the share image: the design-aspect band of the screen, or the rectangle
    /// of <paramref name="_TargetImage"/> placed at (<paramref name="_x"/>, <paramref name="_y"/>) design units from
    /// the centre. Pixels are counted from the bottom-left corner. The block is intersected with the capture, so a
    /// block past its edge copies only what lies inside and leaves the rest of the clip clear.</summary>
    public static void GetClippedTexture(Texture2D texture, ref Texture2D? clipTex, Image? _TargetImage = null, float _x = 0f, float _y = 0f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int w = texture.Width, h = texture.Height;
        var ratio = (float)Screen.Height / Screen.Width;
        int x, y;
        if (_TargetImage is null)
        {
            if (ratio == DesignAspect)
            {
                clipTex = texture;
                return;
            }
            if (ratio < DesignAspect)
            {
                clipTex ??= new Texture2D((int)(h * DesignWidth / DesignHeight), h);
                (x, y) = ((w - clipTex.Width) / 2, 0);
            }
            else
            {
                clipTex ??= new Texture2D(w, (int)(w * DesignHeight / DesignWidth));
                (x, y) = (0, (h - clipTex.Height) / 2);
            }
        }
        else
        {
            var (c, d) = ratio <= DesignAspect ? (h, DesignHeight) : (w, DesignWidth);
            var ox = (int)(c * _x / d);
            var oy = (int)(c * _y / d);
            if (clipTex is null)
            {
                var rect = _TargetImage.RectTransform?.Rect ?? default;
                var scale = _TargetImage.Transform.LocalScale;
                clipTex = new Texture2D(Math.Max(1, (int)(rect.Width * scale.X * c / d)), Math.Max(1, (int)(rect.Height * scale.Y * c / d)));
            }
            x = ox + ((w - clipTex.Width) / 2);
            y = oy + ((h - clipTex.Height) / 2);
        }
        CopyBlock(texture, clipTex, x, y);
        clipTex.Apply();
    }

    public static Color GetColor(float r, float g, float b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static void CopyBlock(Texture2D source, Texture2D target, int x, int y)
    {
        int x0 = Math.Max(x, 0), y0 = Math.Max(y, 0);
        int x1 = Math.Min(x + target.Width, source.Width), y1 = Math.Min(y + target.Height, source.Height);
        if (x0 != x || y0 != y || x1 - x0 != target.Width || y1 - y0 != target.Height)
        {
            target.SetPixels32(new Color32[target.Width * target.Height]);
        }
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        var block = source.GetPixels(x0, y0, x1 - x0, y1 - y0);
        target.SetPixels(x0 - x, y0 - y, x1 - x0, y1 - y0, block);
    }
}
