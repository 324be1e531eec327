/*
 * Checks how a bundle turns a listed prefab name into a GameObject: the manifest supplies the
 * name, and a builder registered under it in PrefabRegistry supplies the object. The constructor
 * registers a builder for TestPanel that counts its runs, and the tests write a sample bundle
 * listing a name and load it through LoadAsset. The registry is static, so a builder has to be
 * unregistered when its test ends or it would still be there for later ones.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;

namespace Kurunoki.Engine.Tests.Assets;

public sealed class PrefabTests : IDisposable
{
    private const string PanelName = "TestPanel";
    private readonly TempWorld world = new();
    private int builds;

    public PrefabTests()
    {
        PrefabRegistry.Register(PanelName, holder =>
        {
            builds++;
            var root = new GameObject(PanelName);
            root.Transform.SetParent(holder, worldPositionStays: false);
            var child = new GameObject("Loading");
            child.Transform.SetParent(root.Transform, worldPositionStays: false);
            child.AddComponent<Counter>();
            return root;
        });
        // TempWorld creates only its root folder, so the folder the bundles are written to is made
        // here.
        Directory.CreateDirectory(world.StreamingPath);
    }

    public void Dispose()
    {
        PrefabRegistry.Unregister(PanelName);
        world.Dispose();
    }

    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Static, so it counts wakes of the template and its copies together; a test has to zero
        /// it before counting.
        /// </summary>
        public static int Awakes;

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void AListedPrefabIsASleepingTemplateWhoseCopiesWake()
    {
        Counter.Awakes = 0;
        var bundle = AssetBundle.LoadFromFile(TestBundles.WriteSample(world.StreamingPath, PanelName))!;

        var template = bundle.LoadAsset<GameObject>(PanelName)!;
        Assert.Same(template, bundle.LoadAsset<GameObject>(PanelName));
        Assert.Equal(1, builds);
        // Active itself but not in the hierarchy means an inactive parent holds the template. That
        // is why Awake has not run and Find does not see it.
        Assert.False(template.ActiveInHierarchy);
        Assert.True(template.ActiveSelf);
        Assert.Equal(0, Counter.Awakes);
        Assert.Null(GameObject.Find(PanelName));

        var parent = new GameObject("fader");
        var copy = EngineObject.Instantiate(template, parent.Transform);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, Counter.Awakes);
        Assert.NotNull(copy.Transform.Find("Loading")!.GetComponent<Counter>());
        // The copy has been made by now, yet only the template is listed.
        Assert.Equal([PanelName], bundle.LoadAllAssets<GameObject>().Select(g => g.Name));
    }

    [Fact]
    public void TheTemplateOutlivesSceneLoads()
    {
        world.Host.World.Scenes.Register("Empty", _ => { });
        var bundle = AssetBundle.LoadFromFile(TestBundles.WriteSample(world.StreamingPath, PanelName))!;
        var template = bundle.LoadAsset<GameObject>(PanelName)!;

        SceneManager.LoadScene("Empty");
        world.Host.Step();

        Assert.True(template.IsAlive());
        Assert.Same(template, bundle.LoadAsset<GameObject>(PanelName));
    }

    [Fact]
    public void AListedPrefabWithoutALayoutIsNullWithALine()
    {
        var bundle = AssetBundle.LoadFromFile(TestBundles.WriteSample(world.StreamingPath, "Unregistered"))!;

        Assert.Null(bundle.LoadAsset<GameObject>("Unregistered"));
        Assert.True(world.Logged(LogLevel.Error, "\"Unregistered\""));
    }

    [Fact]
    public void AFailingLayoutIsLoggedAndNull()
    {
        PrefabRegistry.Register("Broken", _ => throw new InvalidOperationException("boom"));
        try
        {
            var bundle = AssetBundle.LoadFromFile(TestBundles.WriteSample(world.StreamingPath, "Broken"))!;

            Assert.Null(bundle.LoadAsset<GameObject>("Broken"));
            Assert.True(world.Logged(LogLevel.Error, "boom"));
        }
        finally
        {
            // Dispose unregisters only TestPanel, so this name is removed here, even when an
            // assertion fails.
            PrefabRegistry.Unregister("Broken");
        }
    }
}
