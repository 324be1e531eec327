/*
 * Changes where a transform sits in the tree: its parent, its place among siblings and its scene.
 * SetParent is the full path, keeping both child lists, the world's roots, the scene id and the
 * active state in step. AttachClonedChild and DetachFromParentForDestroy only edit the links, so
 * their callers handle the rest.
 */
using System.Numerics;

namespace Kurunoki.Engine.Objects;

public partial class Transform
{
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        // A loop would make every walk up the parents endless.
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{parent.Name}\".");
        }
        // Must be read before Parent changes, because afterwards they would be computed through
        // the new chain.
        Vector3 worldPosition = default, worldAngles = default, worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldAngles = EulerAngles;
            worldScale = LossyScale;
        }
        var wasRoot = Parent is null;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        GameObject.World.RootChanged(GameObject, wasRoot, parent is null);
        if (parent is not null && parent.GameObject.SceneId != GameObject.SceneId)
        {
            SetSceneRecursive(parent.GameObject.SceneId);
        }
        MarkWorldDirtyForce();
        if (worldPositionStays)
        {
            // World scale 2 under a parent scale of 4 becomes local 0.5; on an axis where the
            // parent's scale is 0, the world value is used unchanged.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            EulerAngles = worldAngles;
            Position = worldPosition;
        }
        // Comes after the move, so activation callbacks see the new parent and placement.
        GameObject.RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
        OnParentChanged();
    }

    protected virtual void OnParentChanged()
    {
    }

    private void SetSceneRecursive(int sceneId)
    {
        GameObject.SceneId = sceneId;
        foreach (var child in children)
        {
            child.SetSceneRecursive(sceneId);
        }
    }

    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    internal void MarkWorldDirtyForce()
    {
        // Cleared first so that MarkWorldDirty starts from a clean state even when this transform
        // was already dirty.
        worldDirty = false;
        MarkWorldDirty();
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.World.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.World.SetRootIndex(GameObject, index);
            return;
        }
        var list = Parent.children;
        // The index counts positions after removal: moving A to 1 in [A, B, C] gives [B, A, C].
        // Clamping turns int.MaxValue into the end.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void AttachClonedChild(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}
