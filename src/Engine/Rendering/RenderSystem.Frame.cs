/*
 * Turns the live scene into draw commands for either the screen or one camera. Build records the
 * view on the list, lays out drawables, refills the cached item array if a registry changed,
 * refreshes keys and visibility, sorts if needed, then emits the visible items. Screen frames and
 * single-camera renders share that item array, so its keys and visibility hold only for the Build
 * that last ran.
 */
using System.Numerics;
using Kurunoki.Engine.Layout;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly DrawList cameraList = new();
    private DrawItem[] items = new DrawItem[256];
    private int itemCount;
    /// <summary>
    /// Registry versions the array was last filled from; a change in either one triggers a refill.
    /// </summary>
    private (int Sprites, int Drawables) itemsVersion = (-1, -1);

    partial void BuildFrame(DrawList list)
    {
        // A zero-sized window counts as one pixel, which keeps the divisions by pixel height in
        // Build and AppendImmediateGui finite.
        var width = Math.Max(1, world.Host.ScreenWidth);
        var height = Math.Max(1, world.Host.ScreenHeight);
        Build(list, MainCamera, width, height);
        // Must follow Build, because the GUI mapping reads the ViewCenter and ViewHeight that
        // Build stores on the list.
        AppendImmediateGui(list, width, height);
    }

    /// <summary>
    /// Uses its own list, so FrameList stays intact, and leaves queued GUI entries for the screen
    /// frame.
    /// </summary>
    internal void RenderCamera(Camera camera)
    {
        cameraList.Clear();
        Build(cameraList, camera, camera.PixelWidth, camera.PixelHeight);
        world.Host.Renderer.Render(cameraList, camera.TargetTexture);
    }

    /// <summary>Everything the camera sees, back to front: sprites culled to the view, and the sorted drawables
    /// (particle systems, canvases drawn whole in hierarchy order), sorted together by layer, order, z and creation.
    /// The order is kept from the last frame and sorted again only when some key moved out of it.</summary>
    internal void Build(DrawList list, Camera? camera, int pixelWidth, int pixelHeight)
    {
        // OrthographicSize is half the view height: size 5 shows 10 world units, and on 1920 x
        // 1080 pixels the width becomes 10 * 1920 / 1080, about 17.8. Without a camera, the design
        // fit supplies the height, around the world origin on black.
        var viewHeight = camera is null ? DesignFit.Of(DesignSize.AsVector, pixelWidth, pixelHeight).Display.Y : camera.OrthographicSize * 2f;
        var center = camera?.Center ?? Vector2.Zero;
        list.ViewCenter = center;
        list.ViewHeight = viewHeight;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;
        var viewWidth = viewHeight * pixelWidth / pixelHeight;
        var view = new RectF(center.X - (viewWidth / 2f), center.Y - (viewHeight / 2f), viewWidth, viewHeight);
        LayOutDrawables();
        GatherItems();
        RefreshItems(view);
        var span = items.AsSpan(0, itemCount);
        // Hidden items are sorted too, so the order survives visibility changes and a still scene
        // costs one linear check. Sorting happens in place in the array, which carries the order
        // to the next Build.
        if (!DrawItemComparer.IsSorted(span))
        {
            span.Sort(DrawItemComparer.Order);
        }
        for (var i = 0; i < span.Length; i++)
        {
            ref var item = ref span[i];
            if (!item.Visible)
            {
                continue;
            }
            switch (item.Kind)
            {
                case DrawItemKind.Sprite:
                    ((SpriteRenderer)item.Source).Emit(list, item.World);
                    break;
                case DrawItemKind.Drawable:
                    ((ISortedDrawable)item.Source).Draw(list);
                    break;
            }
        }
    }

    /// <summary>Lays every drawable out (a root canvas fits the logical display of its camera).</summary>
    internal void LayOutDrawables()
    {
        foreach (var drawable in Drawables.Items)
        {
            drawable.LayOut();
        }
    }

    /// <summary>Refills the item list when renderers or drawables came or went.</summary>
    private void GatherItems()
    {
        var version = (Sprites.Version, Drawables.Version);
        if (version == itemsVersion)
        {
            return;
        }
        itemsVersion = version;
        // Drops the old references, so a shorter refill does not keep removed components alive in
        // the tail of the array. Refilling also loses the sorted order, which the check in Build
        // then restores.
        Array.Clear(items, 0, itemCount);
        itemCount = 0;
        foreach (var sprite in Sprites.Items)
        {
            AddItem(DrawItemKind.Sprite, sprite);
        }
        foreach (var drawable in Drawables.Items)
        {
            AddItem(DrawItemKind.Drawable, drawable.Component);
        }
    }

    /// <summary>
    /// Sets only identity; z, rank, matrix and visibility stay at defaults until RefreshItems runs.
    /// A full array doubles, for example from 256 to 512 slots.
    /// </summary>
    private void AddItem(DrawItemKind kind, Behaviour source)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[itemCount++] = new DrawItem { Kind = kind, Source = source, Id = source.InstanceId };
    }

    /// <summary>Fresh keys and visibility for every item.</summary>
    private void RefreshItems(RectF view)
    {
        var layers = Layers;
        for (var i = 0; i < itemCount; i++)
        {
            // Taken by reference because the items are edited in place; a plain local would change
            // only a copy if DrawItem is a struct.
            ref var item = ref items[i];
            switch (item.Kind)
            {
                case DrawItemKind.Sprite:
                    {
                        var sprite = (SpriteRenderer)item.Source;
                        var matrix = sprite.Transform.LocalToWorldMatrix;
                        item.Z = matrix.M43;
                        item.Rank = DrawItem.RankOf(sprite.ResolveLayer(layers), sprite.SortingOrder);
                        // Hidden until proven otherwise: the early break leaves it so, with the
                        // sort keys above already fresh. World may then be stale, but Build reads
                        // it only for visible items.
                        item.Visible = false;
                        if (sprite.Sprite is null || sprite.Color.A <= 0f || sprite.IsDestroyed)
                        {
                            break;
                        }
                        item.World = sprite.DrawMatrix(matrix);
                        // Tests the axis-aligned box around the transformed sprite, so a rotated
                        // sprite near a corner of the view may pass without touching it. That
                        // costs some drawing but drops nothing that shows.
                        item.Visible = QuadBuilder.WorldBounds(item.World, sprite.LocalBounds).Overlaps(view);
                        break;
                    }
                case DrawItemKind.Drawable:
                    {
                        var drawable = (ISortedDrawable)item.Source;
                        item.Z = drawable.Component.Transform.LocalToWorldMatrix.M43;
                        item.Rank = DrawItem.RankOf(drawable.ResolveLayer(layers), drawable.SortingOrder);
                        // Drawables are not tested against the view here; they decide for
                        // themselves whether they draw.
                        item.Visible = drawable.DrawsThisFrame;
                        break;
                    }
            }
        }
    }
}
