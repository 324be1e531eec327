/*
 * Tests the ways a manager can have one shared instance. Singleton finds a placed component or
 * makes a persistent object for it, SingletonComponent only finds, and FadeManager makes itself
 * under its own name. KeepAsInstance, called from Awake, settles which copy stays: it returns true
 * for the one kept and false for a later copy, which is then destroyed. Each test has its own
 * UtilWorld, and its host is stepped where a scene load or a destruction has to take effect.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Util;

public sealed class SingletonTests : IDisposable
{
    private readonly UtilWorld world = new();

    public void Dispose() => world.Dispose();

    public sealed class Manager : Singleton<Manager>
    {
        public Manager? SeenInAwake;

        /// <summary>
        /// Asks for Instance while it is still waking. The lookup must already give this very
        /// component and not make a second one.
        /// </summary>
        protected override void Awake() => SeenInAwake = Instance;
    }

    public sealed class Other : Singleton<Other>
    {
    }

    public sealed class Finder : SingletonComponent<Finder>
    {
    }

    /// <summary>Runs the copy guard on waking, as the managers do; <see cref="Started"/> shows it went on.</summary>
    public sealed class Guarded : Singleton<Guarded>
    {
        public bool Started;

        protected override void Awake() => Started = KeepAsInstance();
    }

    /// <summary>Like <see cref="Guarded"/>, but a copy takes only its component away.</summary>
    public sealed class ComponentGuarded : Singleton<ComponentGuarded>
    {
        public bool Started;

        protected override void Awake() => Started = KeepAsInstance(componentOnly: true);
    }

    /// <summary>
    /// Counts by Transform, and includes inactive objects so that a stray hidden manager would be
    /// noticed as well.
    /// </summary>
    private static int ObjectsNamed(string name) => EngineObject.FindObjectsByType<Transform>(includeInactive: true).Count(t => t.Name == name);

    [Fact]
    public void Made_once_named_after_the_full_type_and_kept_across_scene_loads()
    {
        var first = Manager.Instance;
        var second = Manager.Instance;

        Assert.Same(first, second);
        Assert.Same(first, first.SeenInAwake);
        Assert.Equal("__" + typeof(Manager).FullName, first.Name);
        Assert.Equal(1, ObjectsNamed(first.Name));
        Assert.True(first.GameObject.IsPersistent);

        // The new scene replaces the current one, so a manager that lives on shows that its object
        // really is persistent.
        EngineWorld.Current.Scenes.Register("Next", _ => new GameObject("scene object"));
        SceneManager.LoadScene("Next");
        world.Host.RunFrames(2);

        Assert.True(first.IsAlive());
        Assert.Same(first, Manager.Instance);
        Assert.NotSame((object)first, Other.Instance);
    }

    [Fact]
    public void A_manager_placed_in_the_scene_is_found_and_nothing_is_made()
    {
        var placed = new GameObject("placed").AddComponent<Manager>();

        Assert.Same(placed, Manager.Instance);
        Assert.Equal(0, ObjectsNamed("__" + typeof(Manager).FullName));
        // Being found through Instance does not make a placed object persistent. In these tests
        // only made objects, and those that call KeepAsInstance, are.
        Assert.False(placed.GameObject.IsPersistent);
    }

    [Fact]
    public void An_inactive_placed_manager_is_not_found()
    {
        var placed = new GameObject("placed");
        placed.AddComponent<Other>();
        placed.SetActive(false);

        // The inactive component is passed over and another object is made, so two managers exist
        // from here on.
        Assert.NotSame(placed, Other.Instance.GameObject);
    }

    [Fact]
    public void A_destroyed_manager_is_never_returned()
    {
        var first = Manager.Instance;
        // Destroys the object at once while the singleton may still hold a reference to it. The
        // next access must notice the dead instance and make a new one.
        EngineObject.DestroyImmediate(first.GameObject);

        var next = Manager.Instance;

        Assert.True(next.IsAlive());
        Assert.NotSame(first, next);
    }

    [Fact]
    public void The_finding_form_makes_nothing_and_logs_each_miss()
    {
        Assert.Null(Finder.Instance);
        Assert.Null(Finder.Instance);
        // A miss is not remembered: two reads give two error lines. The message joins the type
        // name and "is nothing" without a space, and the comparison is exact.
        Assert.Equal(2, world.Lines.Lines.Count(l => l.Level == LogLevel.Error && l.Message == typeof(Finder).FullName + "is nothing"));

        var placed = new GameObject("f").AddComponent<Finder>();
        Assert.Same(placed, Finder.Instance);
        EngineObject.DestroyImmediate(placed.GameObject);
        Assert.Null(Finder.Instance);
    }

    /// <summary>
    /// Neither component is reached through Instance first: the guard in Awake registers the placed
    /// one and makes its object persistent. The copy wakes second, gets false and loses its whole
    /// object.
    /// </summary>
    [Fact]
    public void A_copy_destroys_its_own_object_and_the_registered_manager_is_kept_across_loads()
    {
        var placed = new GameObject("placed").AddComponent<Guarded>();
        var copy = new GameObject("copy").AddComponent<Guarded>();
        // The copy's destruction is checked only after a step, which gives it a frame to take
        // effect.
        world.Host.Step();

        Assert.True(placed.Started);
        Assert.True(placed.GameObject.IsPersistent);
        Assert.False(copy.Started);
        Assert.False(copy.GameObject.IsAlive());
        Assert.Same(placed, Guarded.Instance);
    }

    /// <summary>
    /// With componentOnly the copy's component dies but its holder lives on, which matters when the
    /// object carries other things. The holder is not made persistent either.
    /// </summary>
    [Fact]
    public void A_copy_guarded_component_only_leaves_its_object_alive()
    {
        var first = ComponentGuarded.Instance;
        var holder = new GameObject("holder");
        var copy = holder.AddComponent<ComponentGuarded>();
        world.Host.Step();

        Assert.True(first.Started);
        Assert.False(copy.Started);
        Assert.False(copy.IsAlive());
        Assert.True(holder.IsAlive());
        Assert.False(holder.IsPersistent);
    }

    [Fact]
    public void The_fader_names_the_object_it_is_made_on_and_says_so_first()
    {
        var fader = FadeManager.Instance;

        // The name is the bare one, without the namespace that Singleton puts in. The count of 0
        // at the end checks that no second object was made under the full name.
        Assert.Equal("__FadeManager", fader.Name);
        Assert.True(fader.GameObject.IsPersistent);
        Assert.Same(fader, FadeManager.Instance);
        Assert.Equal(1, world.Lines.Lines.Count(l => l.Level == LogLevel.Debug && l.Message == FadeManager.LOG_TAG + "FadeManager is nothing, be created."));
        Assert.Equal(0, ObjectsNamed("__" + typeof(FadeManager).FullName));
    }
}
