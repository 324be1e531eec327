using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.UI;

/// <summary>What a node of a canvas inherits: group alpha, ray-cast blocking, interactability and the clip so far.</summary>
internal struct UiContext
{
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Interactable;
    public bool HasClip;
    public RectF Clip;

    public static UiContext Initial => new() { Alpha = 1f, BlocksRaycasts = true, Interactable = true };

    /// <summary>Applies the enabled canvas groups on one object.</summary>
    public void ApplyGroups(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group)
            {
                continue;
            }
            if (group.IgnoreParentGroups)
            {
                Alpha = group.Alpha;
                BlocksRaycasts = group.BlocksRaycasts;
                Interactable = group.Interactable;
            }
            else
            {
                Alpha *= group.Alpha;
                BlocksRaycasts &= group.BlocksRaycasts;
                Interactable &= group.Interactable;
            }
        }
    }

    /// <summary>The context at a transform from the groups on it and above it (stopping at one that ignores its parents).</summary>
    public static UiContext At(Transform? transform)
    {
        if (transform is null)
        {
            return Initial;
        }
        var context = At(IgnoresParents(transform.GameObject) ? null : transform.Parent);
        context.ApplyGroups(transform.GameObject);
        return context;
    }

    private static bool IgnoresParents(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true, IgnoreParentGroups: true })
            {
                return true;
            }
        }
        return false;
    }
}
