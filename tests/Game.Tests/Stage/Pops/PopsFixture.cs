using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Ads;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The stage scene's world as the pop-ups see it: the progress loaded over a save store of its own, the
/// real "resources" bundle and thumbnail atlas, a fake ad provider, recorded outside services, and the engine's
/// ray cast, so a test taps the pop-ups' buttons as a player would.</summary>
public class PopsFixture : AdsFixture
{
    public PopsFixture()
    {
        Recorded.InstallAll();
        GameServices.Hosts.AppSiteHost = "apps.example.org";
        GameServices.Hosts.OfficialTwitterUrl = "https://social.example.org/maker";
        MainEngine.resources = Open(MainEngine.ResourcesBundleName);
        Assert.True(MainEngine.StoreAtlas(ThumbAtlas, Open(ThumbAtlas).LoadAsset<SpriteAtlas>(ThumbAtlas)));
        Pro = Pro.Instance;
        Host.RunUntil(() => Pro.dataLoadCompleteFlg);
        ChangeTo(NeutralScene.Name);
        MyClickManager.Probe = new RaycastHitProbe();
        Recorded.Calls.Clear();
    }

    private const string ThumbAtlas = "resources_select_thumb_sprite";

    public Pro Pro { get; }

    /// <summary>The pop-up layer of a scene that lays out nothing else, as the stage scene's would be.</summary>
    public Transform PopLayer => Switcher.currentScene!.popLayer!.Transform;

    /// <summary>Scaled seconds since the start: the clock every stage effect runs on.</summary>
    public static double GameTime => Time.TimeSinceStart;

    /// <summary>The pixel at the centre of a UI object, seen through the main camera.</summary>
    public static Vector2 PixelOf(GameObject target)
    {
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return Camera.Main!.WorldToScreenPoint(new Vector2(centre.X, centre.Y));
    }

    /// <summary>A tap in the middle of a UI object: down in one frame, up in the next.</summary>
    public void Tap(GameObject target) => Host.Tap(PixelOf(target));

    /// <summary>A finger goes down on a UI object, moves to design x (from the screen's centre) and lifts.</summary>
    public void DragTo(GameObject target, float designX)
    {
        var start = PixelOf(target);
        Host.PointerDown(0, start);
        Host.Step();
        var to = Camera.Main!.WorldToScreenPoint(new Vector2(designX, 0f));
        Host.PointerMove(0, new Vector2(to.X, start.Y));
        Host.Step();
        Host.PointerUp(0);
        Host.Step();
    }

    public override void Dispose()
    {
        MainEngine.StoreAtlas(ThumbAtlas, null);
        MainEngine.ResetResources();
        MyClickManager.Probe = null;
        base.Dispose();
    }

    /// <summary>Opens one of the game's atlases as start-up would.</summary>
    protected static void LoadAtlas(string name) => Assert.True(MainEngine.StoreAtlas(name, Open(name).LoadAsset<SpriteAtlas>(name)));

    private static AssetBundle Open(string name)
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, name));
        Assert.True(bundle is not null, $"bundle \"{name}\" did not open");
        return bundle;
    }
}
