using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

public sealed partial class RenderSystem
{
    internal SortingLayerTable Layers { get; } = new();

    internal ComponentRegistry<SpriteRenderer> Sprites { get; } = new();

    internal ComponentRegistry<Camera> Cameras { get; } = new();

    /// <summary>Particle systems and canvases: sorted with the sprites, each drawing itself.</summary>
    internal ComponentRegistry<ISortedDrawable> Drawables { get; } = new();

    /// <summary>Enabled sprite renderers in the world (drawn or not), for diagnostics.</summary>
    public int SpriteRendererCount => Sprites.Count;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera (by creation).</summary>
    internal Camera? MainCamera
    {
        get
        {
            Camera? tagged = null;
            Camera? any = null;
            foreach (var camera in Cameras.Items)
            {
                if (camera.IsDestroyed)
                {
                    continue;
                }
                if (any is null || camera.InstanceId < any.InstanceId)
                {
                    any = camera;
                }
                if (camera.GameObject.Tag == Camera.MainCameraTag && (tagged is null || camera.InstanceId < tagged.InstanceId))
                {
                    tagged = camera;
                }
            }
            return tagged ?? any;
        }
    }
}
