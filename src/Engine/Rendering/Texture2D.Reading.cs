using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Rendering;

public partial class Texture2D
{
    /// <summary>Copies a block of <see cref="RenderTexture.Active"/> (null: the screen as last drawn) into this texture
    /// with its lower-left pixel at (destX, destY). Call <see cref="Apply"/> afterwards to upload.</summary>
    public void ReadPixels(RectInt source, int destX, int destY) =>
        EngineWorld.Current.Rendering.ReadPixels(source, this, destX, destY);
}
