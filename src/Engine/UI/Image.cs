using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>A sprite drawn in its object's rectangle (white when it has none).</summary>
public partial class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Fits a simple image inside the rectangle in the sprite's aspect, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size in design units (its pixels over its pixels per unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rect)
        {
            return;
        }
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.Size;
    }

    /// <summary>The rectangle the sprite covers, in the object's local space.</summary>
    internal RectF DrawRect(RectTransform rect)
    {
        var r = rect.Rect;
        if (!PreserveAspect || Sprite is null || Type != ImageType.Simple || r.Width <= 0f || r.Height <= 0f)
        {
            return r;
        }
        var spriteAspect = Sprite.Rect.Width / Sprite.Rect.Height;
        if (r.Width / r.Height > spriteAspect)
        {
            var width = r.Height * spriteAspect;
            return new RectF(r.X + ((r.Width - width) / 2f), r.Y, width, r.Height);
        }
        var height = r.Width / spriteAspect;
        return new RectF(r.X, r.Y + ((r.Height - height) / 2f), r.Width, height);
    }

    internal override void Emit(DrawList list, RectTransform rect, float groupAlpha, UiScratch scratch)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f)
        {
            return;
        }
        var world = Affine2D.ToMatrix3x2(rect.LocalToWorldMatrix);
        if (HasMeshEffect())
        {
            EmitMesh(list, world, DrawRect(rect), groupAlpha, scratch);
            return;
        }
        QuadBuilder.AddSprite(list, world, Sprite, DrawRect(rect), color, this, Type == ImageType.Sliced);
    }

    private bool HasMeshEffect()
    {
        var components = GameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BaseMeshEffect { IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }
}
