using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Util.Imaging;

/// <summary>Texture copies through a pooled temporary render target.</summary>
public static class Texture2DExtensions
{
    /// <summary>Draws the texture scaled into width × height pixels of the result, creating it when empty.</summary>
    public static void GetResized(this Texture2D texture, int width, int height, ref Texture2D? result)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var target = RenderTexture.GetTemporary(width, height);
        var previous = RenderTexture.Active;
        try
        {
            Graphics.Blit(texture, target);
            RenderTexture.Active = target;
            result ??= new Texture2D(width, height);
            result.ReadPixels(new RectInt(0, 0, width, height), 0, 0);
            result.Apply();
        }
        finally
        {
            RenderTexture.Active = previous;
            RenderTexture.ReleaseTemporary(target);
        }
    }

    /// <summary>A new readable texture of the same size holding the texture's pixels.</summary>
    public static Texture2D DeCompress(this Texture2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var target = RenderTexture.GetTemporary(source.Width, source.Height, 0);
        var previous = RenderTexture.Active;
        try
        {
            Graphics.Blit(source, target);
            RenderTexture.Active = target;
            var copy = new Texture2D(source.Width, source.Height);
            copy.ReadPixels(new RectInt(0, 0, source.Width, source.Height), 0, 0);
            copy.Apply();
            return copy;
        }
        finally
        {
            RenderTexture.Active = previous;
            RenderTexture.ReleaseTemporary(target);
        }
    }
}
