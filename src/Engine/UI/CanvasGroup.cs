using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.UI;

/// <summary>Settings inherited by everything below it on a canvas: alpha multiplied down the tree, whether buttons
/// are interactable, and whether the ray cast sees the graphics at all.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>When false, this object's graphics and everything below are invisible to the ray cast.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from applying here and below.</summary>
    public bool IgnoreParentGroups { get; set; }
}
