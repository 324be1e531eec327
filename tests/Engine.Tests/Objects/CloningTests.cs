/*
 * Clones small object trees and checks what the copy shares with its source. References that point
 * into the cloned tree must lead to the matching part of the copy, while those that point outside
 * stay as they are. The Holder component supplies the fields to follow and counts its own Awake
 * calls, which shows when a clone wakes.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tests.Objects;

public sealed class CloningTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public Holder? Sibling;
        public GameObject[] Array = [];
        public List<Transform> List = [];
        public int Number;
        /// <summary>
        /// Being a public field it is copied along with the others, so a clone starts from the
        /// source's count instead of 0.
        /// </summary>
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void ReferencesInsideTheCloneAreRemappedAndOutsideOnesKept()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        // The child has to be under the root before cloning, as that is what makes references to
        // it inside ones.
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(3, 4, 0);
        var holder = root.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();
        holder.Inside = child;
        holder.Outside = outside;
        holder.Sibling = childHolder;
        // One inside and one outside entry, to show that remapping is decided per element and that
        // the order is kept.
        holder.Array = [child, outside];
        holder.List = [child.Transform, outside.Transform];
        holder.Number = 7;

        var copy = EngineObject.Instantiate(root);
        var copyHolder = copy.GetComponent<Holder>()!;
        // Found by name, so the copied child must keep its name.
        var copyChild = copy.Transform.Find("child")!.GameObject;

        Assert.NotSame(root, copy);
        Assert.Same(copyChild, copyHolder.Inside);
        Assert.Same(outside, copyHolder.Outside);
        Assert.Same(copyChild.GetComponent<Holder>(), copyHolder.Sibling);
        Assert.Equal([copyChild, outside], copyHolder.Array);
        Assert.Equal([copyChild.Transform, outside.Transform], copyHolder.List);
        // The list itself must be new; a shared one would let changes to the copy reach the
        // source.
        Assert.NotSame(holder.List, copyHolder.List);
        // Remapping must write to the copy alone, so the source still points at its own child.
        Assert.Same(child, holder.Inside);
        Assert.Equal(7, copyHolder.Number);
        Assert.Equal(new Vector3(3, 4, 0), copyChild.Transform.LocalPosition);
        // Field values are copied, then the copy wakes once on its own.
        Assert.Equal(holder.Awakes + 1, copyHolder.Awakes);
        Assert.NotEqual(holder.InstanceId, copyHolder.InstanceId);
    }

    [Fact]
    public void InactiveClonesStayAsleepAndAClonedComponentReturnsItsCopy()
    {
        var root = new GameObject("root");
        root.SetActive(false);
        var holder = root.AddComponent<Holder>();
        // Given a component, Instantiate copies the whole object and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(holder);
        Assert.NotSame(holder, copy);
        Assert.False(copy.GameObject.ActiveSelf);
        // The source never woke either, so the copied count is 0 and activation brings it to
        // exactly 1.
        Assert.Equal(0, copy.Awakes);
        copy.GameObject.SetActive(true);
        Assert.Equal(1, copy.Awakes);
    }

    [Fact]
    public void AParentGivenToTheCloneKeepsLocalValuesUnlessWorldPositionStays()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var source = new GameObject("source");
        source.Transform.LocalPosition = new Vector3(5, 5, 0);
        var local = EngineObject.Instantiate(source, parent.Transform);
        var world = EngineObject.Instantiate(source, parent.Transform, worldPositionStays: true);
        // By default the local (5, 5, 0) is kept under a parent at x = 100, giving 105; with
        // worldPositionStays the local value is adjusted so that the world position remains (5, 5,
        // 0).
        Assert.Equal(new Vector3(105, 5, 0), local.Transform.Position);
        Assert.Equal(new Vector3(5, 5, 0), world.Transform.Position);
    }
}
