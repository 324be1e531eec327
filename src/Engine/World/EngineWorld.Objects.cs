/*
 * Keeps the lists of objects, roots and behaviours that the frame loop works from, and runs the
 * object lifecycle over them. Registering a component sorts it into the update, late update and
 * notice lists by its callbacks; enabling it queues its start. Step then runs starts, updates,
 * late updates and destruction in that order. Destroy normally just queues its target, and
 * ProcessDestroys carries it out later in the frame. Destroyed entries stay in the lists, flagged,
 * until CompactLists removes them, so loops over these lists must skip them.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.World;

public sealed partial class EngineWorld
{
    private readonly List<GameObject> objects = [];
    private readonly List<GameObject> roots = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    private readonly List<Behaviour> noticeListeners = [];
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<EngineObject> pendingDestroys = [];
    private readonly List<(EngineObject Target, double At)> delayedDestroys = [];
    private int buildingSceneId;
    private bool objectListsDirty;

    public int ObjectCount => objects.Count;

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Every object of the world, scene or persistent, active or not (destroyed ones until compacted).</summary>
    internal IReadOnlyList<GameObject> LiveObjects => objects;

    internal void RegisterObject(GameObject go)
    {
        // Zero means that no scene is being built, so the object goes to the active scene. It
        // starts out as a root, and RootChanged takes it off that list when it gets a parent.
        go.SceneId = buildingSceneId != 0 ? buildingSceneId : Scenes.ActiveScene.Id;
        objects.Add(go);
        roots.Add(go);
    }

    internal void RegisterComponent(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            return;
        }
        behaviour.ResolveCallbacks();
        var callbacks = behaviour.Callbacks;
        if ((callbacks & BehaviourCallbacks.Update) != 0)
        {
            updaters.Add(behaviour);
        }
        if ((callbacks & BehaviourCallbacks.LateUpdate) != 0)
        {
            lateUpdaters.Add(behaviour);
        }
        if ((callbacks & (BehaviourCallbacks.ApplicationPause | BehaviourCallbacks.ApplicationFocus | BehaviourCallbacks.ApplicationQuit)) != 0)
        {
            noticeListeners.Add(behaviour);
        }
    }

    internal void BehaviourEnabled(Behaviour behaviour)
    {
        // A behaviour enabled twice before its start is queued twice; RunStarts skips the second
        // entry because Started is then set.
        if (!behaviour.Started)
        {
            pendingStarts.Add(behaviour);
        }
    }

    internal void RootChanged(GameObject go, bool wasRoot, bool isRoot)
    {
        if (wasRoot && !isRoot)
        {
            roots.Remove(go);
        }
        else if (!wasRoot && isRoot)
        {
            roots.Add(go);
        }
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        // The index counts the list without the object: moving A to 2 in A, B, C leaves B, C and
        // inserts at 2, giving B, C, A. Out-of-range values are clamped to the ends.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void BeginSceneBuild(int sceneId) => buildingSceneId = sceneId;

    internal void EndSceneBuild() => buildingSceneId = 0;

    /// <summary>Runs a lifecycle callback; an exception is logged and the frame goes on.</summary>
    internal void Invoke(Behaviour behaviour, Action<Behaviour> call, string what)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{behaviour.GetType().Name}.{what} on \"{SafeName(behaviour)}\" failed");
        }
    }

    private static string SafeName(Component c) => c.IsDestroyed ? "(destroyed)" : c.Name;

    private void RunStarts()
    {
        // Starts added while starting run in the same pass, so everything enabled before the updates has started.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            // A behaviour that is not live at this point is dropped with the list and needs
            // another BehaviourEnabled call to be started.
            if (b.Started || !b.Live || b.IsDestroyed)
            {
                continue;
            }
            // Set before the call, so a Start that throws is not run again and updates still
            // follow.
            b.Started = true;
            if ((b.Callbacks & BehaviourCallbacks.Start) != 0)
            {
                Invoke(b, static x => x.InvokeStart(), "Start");
            }
        }
        pendingStarts.Clear();
    }

    /// <summary>
    /// Indexes up to a count taken beforehand, so CompactLists must not run meanwhile: it could
    /// shrink the list below that count. Destroy, even when immediate, only flags entries and keeps
    /// the length.
    /// </summary>
    private void RunUpdates()
    {
        // Behaviours added during the loop are appended and wait for their Start next frame.
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (!b.Started || !b.Live || b.IsDestroyed)
            {
                continue;
            }
            try
            {
                b.InvokeUpdate();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{b.GetType().Name}.Update on \"{SafeName(b)}\" failed");
            }
        }
    }

    private void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = lateUpdaters[i];
            if (!b.Started || !b.Live || b.IsDestroyed)
            {
                continue;
            }
            try
            {
                b.InvokeLateUpdate();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{b.GetType().Name}.LateUpdate on \"{SafeName(b)}\" failed");
            }
        }
    }

    internal void Destroy(EngineObject target, bool immediate)
    {
        if (target is Transform)
        {
            throw new InvalidOperationException($"The transform of \"{target.Name}\" cannot be destroyed on its own; destroy its game object.");
        }
        if (immediate)
        {
            DestroyNow(target);
            return;
        }
        if (!target.IsDestroyPending)
        {
            target.IsDestroyPending = true;
            pendingDestroys.Add(target);
        }
    }

    /// <summary>
    /// Due times use Clock.Time: a delay of 2 s asked for at 10 s is carried out by the first
    /// ProcessDestroys at 12 s or later.
    /// </summary>
    internal void DestroyLater(EngineObject target, float delaySeconds) =>
        delayedDestroys.Add((target, Clock.Time + delaySeconds));

    private void ProcessDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited; due targets
        // join pendingDestroys and go in this same pass.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Clock.Time >= delayedDestroys[i].At)
            {
                Destroy(delayedDestroys[i].Target, immediate: false);
                delayedDestroys.RemoveAt(i);
            }
        }
        // OnDestroy may destroy more; those go in the same pass.
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            DestroyNow(pendingDestroys[i]);
        }
        pendingDestroys.Clear();
        if (objectListsDirty)
        {
            CompactLists();
        }
    }

    private void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        switch (target)
        {
            case GameObject go:
                DestroyGameObjectNow(go);
                break;
            case Component component:
                DestroyComponentNow(component);
                component.GameObject.RemoveComponent(component);
                break;
            default:
                target.IsDestroyed = true;
                if (target is Rendering.Texture2D texture)
                {
                    Host.Renderer.Release(texture);
                }
                break;
        }
    }

    private void DestroyGameObjectNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        // Flagged first, so a destroy callback that destroys this object again returns at the
        // check above.
        go.IsDestroyed = true;
        var children = go.Transform.children;
        // Children go before the object's own components, last to first because each one detaches
        // from this parent as it is destroyed.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyGameObjectNow(children[i].GameObject);
        }
        foreach (var component in go.components.ToArray())
        {
            DestroyComponentNow(component);
        }
        // Read before detaching, after which a former child would look like a root as well.
        var wasRoot = go.Transform.Parent is null;
        go.Transform.DetachFromParentForDestroy();
        if (wasRoot)
        {
            roots.Remove(go);
        }
        objectListsDirty = true;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component is Behaviour behaviour)
        {
            // RunDestroy comes before StopAll, so routines it starts are stopped too, and before
            // IsDestroyed is set, so the component does not yet count as destroyed in it.
            behaviour.RunDestroy();
            Coroutines.StopAll(behaviour);
        }
        component.OnComponentDestroyed();
        component.IsDestroyed = true;
        objectListsDirty = true;
    }

    /// <summary>Destroys every object that is not kept across scene loads.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var root in roots.ToArray())
        {
            // Persistence is judged on the root alone; the whole hierarchy stays or goes with it.
            if (!root.IsPersistent)
            {
                DestroyGameObjectNow(root);
            }
        }
        CompactLists();
    }

    private void CompactLists()
    {
        // The roots list needs no pass, as DestroyGameObjectNow removes from it directly, and
        // pendingStarts is emptied by RunStarts, which skips destroyed entries.
        objects.RemoveAll(static o => o.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        noticeListeners.RemoveAll(static b => b.IsDestroyed);
        objectListsDirty = false;
    }
}
