/*
 * Runs AssetsHelper against bundles that a local app server really serves, with a new cache folder
 * for each test. The constructor puts the real desktop asset system in place, a test asks for
 * assets by name or label, and Wait steps the world until the handle is done. The server is shared
 * by the class while handles and the asset system are static, so the constructor clears the
 * request log and Dispose releases whatever a test left loaded.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.RemoteAssets;
using Kurunoki.Services.RemoteAssets;

namespace Kurunoki.Game.Tests.Online;

/// <summary>Remote assets loaded by name and label through the kept handles, from bundles the local app server serves.</summary>
public sealed class AssetsHelperTests : SceneWorld, IClassFixture<RemoteAssetsServer>
{
    private readonly string cache = Path.Combine(Path.GetTempPath(), "kurunoki-cache-" + Guid.NewGuid().ToString("N"));

    public AssetsHelperTests(RemoteAssetsServer assets)
        : base(assets.Server)
    {
        Server.Received.Clear();
        RemoteAssetSystem.Current = new DesktopRemoteAssets(cache, () => Server.Origin + "/assets/");
    }

    public override void Dispose()
    {
        // The keys are copied first, because releasing takes entries out of the collection being
        // walked.
        foreach (var key in AssetsHelper.Handles.Keys.ToList())
        {
            AssetsHelper.Release(key);
        }
        RemoteAssetSystem.Reset();
        base.Dispose();
        // The folder may never have been made, and deleting a missing one throws.
        if (Directory.Exists(cache))
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    private T Wait<T>(T handle)
        where T : RemoteAssetHandle
    {
        StepUntil(() => handle.IsDone, "the load of \"" + handle.Key + "\"");
        return handle;
    }

    [Fact]
    public void An_asset_asked_for_twice_is_loaded_once_and_released_in_one_place()
    {
        var first = Wait(AssetsHelper.LoadAsset<Sprite>("title_ねこ1"));
        var again = AssetsHelper.LoadAsset<Sprite>("title_ねこ1");

        Assert.Same(first, again);
        Assert.Equal("title_ねこ1", first.Result!.Name);
        // The shared log was emptied in the constructor, so one request for the title bundle
        // proves the second ask cost no download.
        Assert.Single(Server.Received.Of(AppServerEndpoint.Asset), r => r.Path.EndsWith(RemoteAssetsServer.TitleBundle, StringComparison.Ordinal));

        Assert.True(AssetsHelper.Release("title_ねこ1"));
        Assert.False(AssetsHelper.Release("title_ねこ1"));
        Assert.True(first.IsReleased);
        Assert.False(first.Result.IsAlive(), "the last holder's release closes the bundle with what was taken from it");
    }

    [Fact]
    public void A_label_loads_every_asset_of_its_bundles_one_by_one()
    {
        var seen = new List<string>();
        var all = Wait(AssetsHelper.LoadAssets<Sprite>(RemoteAssetsServer.Label, s => seen.Add(s.Name)));

        Assert.Equal(RemoteAssetStatus.Succeeded, all.Status);
        Assert.Contains("title_ねこ2", seen);
        Assert.Contains("CatLoadingAnim_1", seen);
        Assert.Equal(seen, all.Result!.Select(s => s.Name));
    }

    [Fact]
    public void A_bound_load_is_released_with_its_object()
    {
        var holder = new GameObject("holder");
        var bound = Wait(AssetsHelper.LoadAssetsAndBind<Sprite>("CatLoadingAnim_2", holder));
        // A bound load is not among the kept handles, so releasing by key cannot reach it;
        // destroying its holder, then one step, is what frees it.
        Assert.Empty(AssetsHelper.Handles);
        Assert.True(bound.Result.IsAlive());

        EngineObject.Destroy(holder);
        Host.Step();

        Assert.True(bound.IsReleased);
        Assert.False(bound.Result.IsAlive());
    }

    [Fact]
    public void A_failed_load_is_not_kept_and_the_next_ask_tries_again()
    {
        var failed = Wait(AssetsHelper.LoadAsset<Sprite>("no-such-asset"));
        Assert.Equal(RemoteAssetStatus.Failed, failed.Status);
        Assert.IsType<RemoteAssetException>(failed.OperationException);

        // The failed handle is released and replaced by this ask, not by the failure itself.
        var next = AssetsHelper.LoadAsset<Sprite>("no-such-asset");

        Assert.NotSame(failed, next);
        Assert.True(failed.IsReleased);
    }
}
