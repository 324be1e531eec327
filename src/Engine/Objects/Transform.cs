/*
 * Holds one node of a scene tree: local position, angles and scale, from which a world matrix is
 * built lazily. The setters store a value and call MarkWorldDirty, which flags the node and its
 * subtree; the next read of LocalToWorldMatrix rebuilds the matrix, pulling the parent's first and
 * so refreshing the dirty chain above it. Marking stops at a node that is already dirty, so it
 * relies on the descendants of a dirty node being dirty too. Subclasses can change where the
 * position comes from through GetLocalPosition and SetLocalPosition.
 */
using System.Collections;
using System.Numerics;

namespace Kurunoki.Engine.Objects;

/// <summary>Position, rotation (Euler degrees, Z counter-clockwise with y up) and scale in the parent's space,
/// with the children in sibling order. World matrices are cached and refreshed when something above changed.</summary>
public partial class Transform : Component, IEnumerable<Transform>
{
    internal readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => GetLocalPosition();
        set
        {
            SetLocalPosition(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => EulerMath.ToQuaternion(localEulerAngles);
        set => LocalEulerAngles = EulerMath.ToEuler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>
    /// Feeds both LocalPosition and LocalMatrix. An override that computes the position must see
    /// that MarkWorldDirty runs when its inputs change, or the cached matrix stays stale.
    /// </summary>
    protected virtual Vector3 GetLocalPosition() => localPosition;

    protected virtual void SetLocalPosition(Vector3 value) => localPosition = value;

    /// <summary>The stored local position, for subclasses that derive it from other values.</summary>
    protected Vector3 StoredLocalPosition
    {
        get => localPosition;
        // Does not mark the matrix dirty; the LocalPosition setter does that after
        // SetLocalPosition returns.
        set => localPosition = value;
    }

    public Transform GetChild(int index)
    {
        // A negative index cast to uint becomes huge (-1 gives 4294967295), so one comparison
        // rejects both ends.
        if ((uint)index >= (uint)children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"\"{Name}\" has {children.Count} children.");
        }
        return children[index];
    }

    /// <summary>A child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                // Takes the first live match in sibling order and never backs up: if the first "a"
                // has no "b", "a/b" gives null even when a later "a" has one.
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this node, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Walks a snapshot, so the loop body may add, remove or reorder children; the price is an
    /// array per enumeration.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)children.ToArray()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void MarkWorldDirty()
    {
        if (worldDirty)
        {
            // Dirty nodes keep their whole subtree dirty, so there is nothing more to mark.
            return;
        }
        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkWorldDirty();
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix();
                localToWorld = Parent is null ? local : local * Parent.LocalToWorldMatrix;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// Row vectors apply the factors left to right: with scale 2, Z 90 and position (5, 0), the
    /// point (1, 0) goes to (2, 0), then (0, 2), then (5, 2).
    /// </summary>
    public Matrix4x4 LocalMatrix() =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(EulerMath.ToQuaternion(localEulerAngles)) *
        Matrix4x4.CreateTranslation(GetLocalPosition());

    /// <summary>
    /// Writes the fields directly, past the setters and SetLocalPosition; Parent and children stay
    /// as they are.
    /// </summary>
    internal void CopyLocalValues(Transform source)
    {
        localPosition = source.localPosition;
        localEulerAngles = source.localEulerAngles;
        localScale = source.localScale;
        worldDirty = true;
    }
}
