using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Rendering;

/// <summary>Drawing that is not part of the frame.</summary>
public static class Graphics
{
    /// <summary>Draws the whole texture stretched to fill the whole target.</summary>
    public static void Blit(Texture2D source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (source.IsDestroyed || destination.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot blit \"{source.Name}\" into \"{destination.Name}\": one of them has been destroyed.");
        }
        EngineWorld.Current.Rendering.Blit(source, destination);
    }
}
