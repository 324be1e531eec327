/*
 * Checks that destroying a manager or a registered object removes the references that longer-lived
 * objects hold to it. The handler tests read the private delegate fields by reflection, once
 * before and once after the destruction. The router test asks the router itself whether it still
 * holds an object.
 */
using System.Reflection;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>Managers unhook their handlers from the objects that outlive them when they are destroyed.</summary>
public sealed class HandlerRemovalTests : FrameworkFixture
{
    public static TheoryData<string> Handlers => ["SceneChangeHandler", "OnActivateHandler", "OnDeactivateHandler"];

    [Theory]
    [MemberData(nameof(Handlers))]
    public void ADestroyedAdManagerIsNoLongerCalledByTheRootOrTheSwitcher(string handler)
    {
        var ads = Ads;
        // The scene change delegate belongs to the switcher, the other two to the root object.
        object owner = handler == "SceneChangeHandler" ? Switcher : Main;
        Host.Step();
        // Without this check the later one would also pass if the manager had never subscribed.
        Assert.Contains(ads, Targets(owner, handler));
        EngineObject.Destroy(ads.GameObject);
        // Destruction and the unhooking that follows it are looked at only after a frame has run.
        Host.Step();
        Assert.DoesNotContain(ads, Targets(owner, handler));
    }

    [Theory]
    [InlineData("_started")]
    [InlineData("_moved")]
    [InlineData("_ended")]
    public void ADestroyedClickRouterIsNoLongerCalledByThePoller(string handler)
    {
        var router = MyClickManager.Instance;
        var poller = TouchInput.Instance;
        Host.Step();
        Assert.Contains(router, Targets(poller, handler));
        EngineObject.Destroy(router.GameObject);
        Host.Step();
        Assert.DoesNotContain(router, Targets(poller, handler));
    }

    [Fact]
    public void AnObjectDestroyedWithItsSceneLeavesNothingInTheClickRouter()
    {
        var router = MyClickManager.Instance;
        var cat = new GameObject("Cat", typeof(RectTransform));
        var kept = new GameObject("Kept", typeof(RectTransform));
        // Registers the object through listeners and both key setters, so that an entry left by
        // any of these calls can show up in Holds.
        router.addEventListenerDownUp(cat, static _ => { }, static _ => { });
        router.addEventListener(cat, static _ => { });
        router.setKey(cat, 3);
        router.setKeySUB(cat, 4);
        router.addEventListener(kept, static _ => { });
        Host.Step();

        EngineObject.Destroy(cat);
        Host.Step();

        // A router that kept the object would keep its scene's sprites and their textures alive with it.
        Assert.False(router.Holds(cat));
        Assert.True(router.Holds(kept));
    }

    private static List<object?> Targets(object owner, string field)
    {
        // Throwing on a missing field keeps a renamed handler from looking like an empty list,
        // which would satisfy DoesNotContain.
        var info = owner.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException($"{owner.GetType().Name} has no field {field}");
        return info.GetValue(owner) is Delegate d ? [.. d.GetInvocationList().Select(x => x.Target)] : [];
    }
}
