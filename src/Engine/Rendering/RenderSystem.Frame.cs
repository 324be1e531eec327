using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly DrawList cameraList = new();
    private DrawItem[] items = new DrawItem[256];
    private int itemCount;

    partial void BuildFrame(DrawList list)
    {
        var width = Math.Max(1, world.Host.ScreenWidth);
        var height = Math.Max(1, world.Host.ScreenHeight);
        Build(list, MainCamera, width, height);
        AppendImmediateGui(list, width, height);
    }

    internal void RenderCamera(Camera camera)
    {
        cameraList.Clear();
        Build(cameraList, camera, camera.PixelWidth, camera.PixelHeight);
        world.Host.Renderer.Render(cameraList, camera.TargetTexture);
    }

    /// <summary>Everything the camera sees, back to front: sprites and particle systems culled to the view,
    /// and canvases (each drawn whole in hierarchy order), sorted together by layer, order, z and creation.</summary>
    internal void Build(DrawList list, Camera? camera, int pixelWidth, int pixelHeight)
    {
        var viewHeight = camera is null ? CanvasScaler.LogicalSize(pixelWidth, pixelHeight, CanvasScaler.DesignResolution).Y : camera.OrthographicSize * 2f;
        var center = camera?.Center ?? Vector2.Zero;
        list.ViewCenter = center;
        list.ViewHeight = viewHeight;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;
        var viewWidth = viewHeight * pixelWidth / pixelHeight;
        var view = new RectF(center.X - (viewWidth / 2f), center.Y - (viewHeight / 2f), viewWidth, viewHeight);
        LayOutCanvases();
        CollectItems(view);
        items.AsSpan(0, itemCount).Sort(DrawItemComparer.Order);
        for (var i = 0; i < itemCount; i++)
        {
            ref var item = ref items[i];
            switch (item.Kind)
            {
                case DrawItemKind.Sprite:
                    var sprite = (SpriteRenderer)item.Source;
                    sprite.Emit(list, sprite.DrawMatrix());
                    break;
                case DrawItemKind.Particles:
                    ((ParticleSystem)item.Source).Emit(list);
                    break;
                case DrawItemKind.Canvas:
                    CanvasWalker.Draw((Canvas)item.Source, list);
                    break;
            }
            item.Source = null!;
        }
        itemCount = 0;
    }

    /// <summary>Sizes every root canvas to the logical display of its camera.</summary>
    internal void LayOutCanvases()
    {
        foreach (var canvas in Canvases.Items)
        {
            canvas.LayOutRoot();
        }
    }

    private void CollectItems(RectF view)
    {
        itemCount = 0;
        foreach (var sprite in Sprites.Items)
        {
            if (sprite.Sprite is null || sprite.Color.A <= 0f || sprite.IsDestroyed)
            {
                continue;
            }
            var matrix = sprite.DrawMatrix();
            if (!QuadBuilder.WorldBounds(matrix, sprite.LocalBounds).Overlaps(view))
            {
                continue;
            }
            AddItem(DrawItemKind.Sprite, sprite, sprite.ResolveLayer(Layers), sprite.SortingOrder);
        }
        foreach (var particles in Particles.Items)
        {
            if (particles.ParticleCount > 0 && !particles.IsDestroyed)
            {
                AddItem(DrawItemKind.Particles, particles, particles.ResolveLayer(Layers), particles.SortingOrder);
            }
        }
        foreach (var canvas in Canvases.Items)
        {
            if (canvas.IsSortingRoot && !canvas.IsDestroyed)
            {
                AddItem(DrawItemKind.Canvas, canvas, canvas.ResolveLayer(Layers), canvas.SortingOrder);
            }
        }
    }

    private void AddItem(DrawItemKind kind, Behaviour source, int layer, int order)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[itemCount++] = new DrawItem
        {
            Kind = kind,
            Source = source,
            Layer = layer,
            Order = order,
            Z = source.Transform.LocalToWorldMatrix.M43,
            Id = source.InstanceId,
        };
    }
}
