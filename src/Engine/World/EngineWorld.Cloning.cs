/*
 * Puts a copied hierarchy into the world in two steps: RegisterClone enters its objects and
 * components while they are marked inactive, then WakeClone works out the real active state from
 * the root down.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.World;

public sealed partial class EngineWorld
{
    /// <summary>Adds a freshly copied hierarchy to the world, asleep until <see cref="WakeClone"/>.</summary>
    internal void RegisterClone(GameObject copyRoot)
    {
        var sceneId = Scenes.ActiveScene.Id;
        roots.Add(copyRoot);
        RegisterCloneRecursive(copyRoot, sceneId);
    }

    private void RegisterCloneRecursive(GameObject go, int sceneId)
    {
        go.SceneId = sceneId;
        go.SetActiveInHierarchySilently(false);
        objects.Add(go);
        foreach (var component in go.components)
        {
            RegisterComponent(component);
        }
        foreach (var child in go.Transform.children)
        {
            RegisterCloneRecursive(child.GameObject, sceneId);
        }
    }

    internal void WakeClone(GameObject copyRoot)
    {
        // A clone without a parent has nothing to hold it back; under an inactive parent it stays
        // inactive in the hierarchy.
        var parent = copyRoot.Transform.Parent;
        copyRoot.RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
    }
}
