namespace Kurunoki.Engine.Rendering;

/// <summary>What a host does with draw lists: draw them to the screen or into a render target, and read pixels back.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the list into the target (null: the screen), clearing it first.</summary>
    void Render(DrawList list, RenderTexture? target);

    /// <summary>Copies a block of the target (null: the last drawn screen) into the texture, rows bottom-up.</summary>
    void ReadPixels(RenderTexture? source, int x, int y, int width, int height, Texture2D destination, int destX, int destY);

    /// <summary>Frees what the host holds for a texture or target.</summary>
    void Release(Texture2D texture);
}
