/*
 * Drives a component's lifecycle from two inputs, its own enabled flag and whether its object is
 * active in the hierarchy. HierarchyActivated and HierarchyDeactivated report changes of the
 * second and the Enabled setter changes the first; they lead to RunEnable and RunDisable, which
 * keep Live in step with the callbacks. RunDestroy ends the sequence. Lifecycle callbacks made
 * here go through World.Invoke with the callback's name, while the Invoke methods give the engine
 * access to the protected hooks.
 */
using System.Collections;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Objects;

/// <summary>A component with an enabled flag and the scripted lifecycle:
/// Awake (inside AddComponent when active), OnEnable, Start (before the first Update), Update, LateUpdate, OnDisable, OnDestroy.</summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; private set; }

    /// <summary>
    /// RunDisable leaves this set, so enabling again does not ask for a second Start; only OnCloned
    /// clears it here.
    /// </summary>
    internal bool Started { get; set; }

    /// <summary>OnEnable has run and OnDisable has not: the behaviour takes part in the frame.</summary>
    internal bool Live { get; private set; }

    internal BehaviourCallbacks Callbacks { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            // Before Awake or under an inactive object only the flag changes; HierarchyActivated
            // reads it later.
            if (IsDestroyed || !Awoken || !GameObject.ActiveInHierarchy)
            {
                return;
            }
            if (value)
            {
                RunEnable();
            }
            else
            {
                RunDisable();
            }
        }
    }

    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    /// <summary>
    /// Looks up by the runtime type, so a subclass gets its own entry rather than that of
    /// Behaviour.
    /// </summary>
    internal void ResolveCallbacks() => Callbacks = BehaviourCallbackTable.Of(GetType());

    internal void HierarchyActivated()
    {
        if (!Awoken)
        {
            // Set before the call, so an activation nested inside Awake does not run Awake again.
            Awoken = true;
            GameObject.World.Invoke(this, static b => b.Awake(), "Awake");
            // Awake may have destroyed or deactivated its own object, in which case OnEnable must
            // not follow.
            if (IsDestroyed || !GameObject.ActiveInHierarchy)
            {
                return;
            }
        }
        // Read after Awake, which may have changed Enabled; the Live test prevents a second
        // OnEnable.
        if (enabled && !Live)
        {
            RunEnable();
        }
    }

    internal void HierarchyDeactivated()
    {
        if (Live)
        {
            RunDisable();
        }
    }

    private void RunEnable()
    {
        // Set before OnEnable runs, because StartCoroutine throws while Live is false.
        Live = true;
        GameObject.World.BehaviourEnabled(this);
        GameObject.World.Invoke(this, static b => b.OnEnable(), "OnEnable");
    }

    private void RunDisable()
    {
        // Cleared first, so OnDisable cannot start new routines; those already running are stopped
        // before it is called.
        Live = false;
        GameObject.World.Coroutines.StopAll(this);
        GameObject.World.Invoke(this, static b => b.OnDisable(), "OnDisable");
    }

    /// <summary>The end of the object: OnDisable if live, OnDestroy if it ever woke.</summary>
    internal void RunDestroy()
    {
        if (Live)
        {
            RunDisable();
        }
        // A behaviour that was never activated gets neither OnDisable nor OnDestroy.
        if (Awoken)
        {
            GameObject.World.Invoke(this, static b => b.OnDestroy(), "OnDestroy");
        }
    }

    /// <summary>
    /// Makes the copy go through Awake, OnEnable and Start itself, whatever stage its source had
    /// reached; enabled is not touched here.
    /// </summary>
    internal override void OnCloned(Component source)
    {
        Awoken = false;
        Started = false;
        Live = false;
    }

    /// <summary>
    /// These wrappers call the hook directly, without World.Invoke.
    /// </summary>
    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokeApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// The hooks are empty, so a subclass overrides only those it needs and has no base call to
    /// make.
    /// </summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine owned by this behaviour; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // Live is false before OnEnable and from the start of OnDisable, so a routine started then
        // throws.
        if (IsDestroyed || !Live)
        {
            throw new InvalidOperationException($"Coroutine couldn't be started because {GetType().Name} on \"{Name}\" is inactive or destroyed.");
        }
        return GameObject.World.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        // Null is ignored, so a caller can pass a field that was never set.
        if (routine is not null)
        {
            GameObject.World.Coroutines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);
}
