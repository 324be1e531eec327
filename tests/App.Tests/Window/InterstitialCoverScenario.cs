using System.Numerics;
using System.Text.Json;
using Kurunoki.AppServer;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Services;
using Kurunoki.Services.Ads;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window over the simulated ad network, its ad-unit ids from a local app
/// server. After the title, the select and the stage scene, a video interstitial plays (the simulated player closes
/// it); the change back to the select scene that follows at once finds no video loaded yet but a rectangle, so it
/// passes through "InterstitialScene". Its cover is photographed with the sleeping cat and the rectangle ad, its
/// close button is clicked, and where the game ends up is saved.</summary>
internal static class InterstitialCoverScenario
{
    private const int Width = 450;
    private const int Height = 788;
    private const int FrameBudget = 2400;
    private const string NeutralSceneName = "NeutralScene";

    private enum Step
    {
        Title,
        Select,
        Stage,
        Video,
        Cover,
        Closing,
        Done,
    }

    public static void Run(string folder)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var platform = new PlatformInfo { PersistentDataPath = data };
        // The game's own local app server, as the window game starts it, answers the ad-unit ids.
        using var outside = GameComposition.BeginOutsideServers(platform);
        var script = new ScriptedRawInputSource();
        var record = new CoverRecord();
        var step = Step.Title;
        var waited = 0;
        // Added to the ad layer's clock once the stage is reached, so the 180 s rule between interstitials holds.
        var ahead = 0.0;
        SimMobileAds? sdk = null;
        InterAdMC? cover = null;

        using var host = new RaylibHost(new HostOptions
        {
            Hidden = true,
            Silent = true,
            Width = Width,
            Height = Height,
            InputSource = script,
            MaxFrames = FrameBudget,
            DefaultFrameRate = GameComposition.GameFrameRate,
            Platform = platform,
        });
        host.FrameEnded += h =>
        {
            var switcher = SceneController.HasInstance ? SceneController.Instance : null;
            // A scene is settled once started; the select screen once it takes input.
            var idle = switcher is { IsSceneChanging: false } && !FadeManager.Instance.isFading
                && switcher.currentScene is SelectScene { State: SelectScene.SCENE_STAT.INPUT_RECEPTION } or ({ StartCount: > 0 } and not SelectScene);
            var ads = AdManager.HasInstance ? AdManager.Instance : null;
            waited++;
            switch (step)
            {
                case Step.Title when idle && ads is { isAvailableInterAdWebView: true, IsReadyInterstitial: true }:
                    ClearThreeStages();
                    step = Next(Step.Select, ref waited);
                    switcher!.toScene("SelectScene");
                    break;
                case Step.Select when idle && Active("SelectScene"):
                    step = Next(Step.Stage, ref waited);
                    switcher!.toScene(NeutralSceneName);
                    break;
                case Step.Stage when idle && Active(NeutralSceneName) && ads is { IsReadyInterstitial: true }:
                    step = Next(Step.Video, ref waited);
                    ads!.OnInterstitialClosed += (result, _) =>
                    {
                        record.Video = result.ToString();
                        ahead += 10_000;
                        SceneController.Instance.toScene("SelectScene");
                    };
                    ads.PlayInterstitial("WindowTest", null);
                    break;
                case Step.Video when switcher?.interAdScene is { } scene && scene.IsShowingInterAd():
                    cover = scene.interAdMC as InterAdMC;
                    step = Next(Step.Cover, ref waited);
                    break;
                case Step.Cover when waited >= 75:
                    // 2.5 s in: the cat has reached its second frame and the rectangle has taken its final place.
                    Observe(h, record, cover!, sdk);
                    h.SaveScreenshot(Path.Combine(folder, "cover.png"));
                    var button = PixelOf(cover!.closeButton!);
                    script.Hold(script.Next(button), 3);
                    script.Hold(script.Next(left: true), 3);
                    script.Hold(script.Next(left: false), 3);
                    step = Next(Step.Closing, ref waited);
                    break;
                case Step.Closing when idle && Active("SelectScene"):
                    record.ClosedByButton = true;
                    record.SceneAfter = SceneManager.GetActiveScene().Name ?? "";
                    record.CoverLeftBehind = EngineObject.FindObjectsByType<BaseInterAdMC>(includeInactive: true).Count(c => c.Transform.Root.Name != "__PrefabTemplates");
                    record.SoundSuspendedAfter = Kurunoki.Game.Framework.Sound.SoundManager.Instance.IsSuspended;
                    h.SaveScreenshot(Path.Combine(folder, "after.png"));
                    step = Next(Step.Done, ref waited);
                    h.RequestQuit();
                    break;
            }
            if (step != Step.Done && waited > 600)
            {
                record.StuckAt = step.ToString();
                h.SaveScreenshot(Path.Combine(folder, "stuck.png"));
                h.RequestQuit();
            }
        };
        host.Run(world =>
        {
            GameComposition.Start(world, outside);
            // A scene that lays out nothing of its own stands in for the one the video interstitial plays over.
            world.Scenes.Register(NeutralSceneName, static _ =>
            {
                SceneCamera.Add();
                SceneLayers.AddTo(new GameObject(NeutralSceneName).AddComponent<PlaceholderScene>());
            });
            sdk = AdSdk.MobileAds as SimMobileAds;
            if (sdk is not null)
            {
                // Quick loads, and the simulated player closes a video half a second in.
                sdk.Settings.LoadDelaySeconds = 0.5;
                sdk.Settings.CloseVideosEarly = true;
                sdk.Settings.EarlyCloseAfterSeconds = 0.5;
            }
            var clock = AdClock.Source;
            AdClock.Source = () => clock() + ahead;
        });
        record.Frames = host.FramesStepped;
        File.WriteAllText(Path.Combine(folder, "cover.json"), JsonSerializer.Serialize(record));
    }

    /// <summary>Scene-change interstitials begin once three stages are cleared.</summary>
    private static void ClearThreeStages()
    {
        for (var stage = 1; stage <= 3; stage++)
        {
            foreach (var status in new[] { 2, 3 })
            {
                Pro.Instance.ChangeStageStat(stage, status);
            }
        }
    }

    private static Step Next(Step step, ref int waited)
    {
        waited = 0;
        return step;
    }

    private static bool Active(string scene) => SceneManager.GetActiveScene().Name == scene;

    private static void Observe(RaylibHost host, CoverRecord record, InterAdMC cover, SimMobileAds? sdk)
    {
        record.CoverShown = cover.isStart;
        record.CatFrame = cover.CatAnim?.GetComponent<Image>()?.Sprite?.Name ?? "";
        var dummy = Corners(cover.AdDummy!);
        record.Dummy = [dummy.X, host.ScreenHeight - dummy.W, dummy.Z - dummy.X, dummy.W - dummy.Y];
        if (sdk?.BannerViews.FirstOrDefault(v => v.Size == AdSize.MediumRectangle && v.IsVisible) is { } rectangle)
        {
            var r = rectangle.ScreenRect;
            record.Rectangle = [r.X, r.Top, r.Width, r.Height];
        }
        record.Button = [.. PixelOf(cover.closeButton!) is var p ? new[] { p.X, host.ScreenHeight - p.Y } : []];
    }

    /// <summary>The object's rectangle on screen: left, bottom, right, top in pixels from the bottom-left.</summary>
    private static Vector4 Corners(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(new Vector2(corners[0].X, corners[0].Y));
        var b = camera.WorldToScreenPoint(new Vector2(corners[2].X, corners[2].Y));
        return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static Vector2 PixelOf(GameObject target)
    {
        var c = Corners(target);
        return new Vector2((c.X + c.Z) / 2f, (c.Y + c.W) / 2f);
    }
}

/// <summary>What the cover scenario saw. Rectangles are left, top, width, height in window pixels, y from the top.</summary>
internal sealed class CoverRecord
{
    public string Video { get; set; } = "";

    public bool CoverShown { get; set; }

    public string CatFrame { get; set; } = "";

    public float[] Dummy { get; set; } = [];

    public float[] Rectangle { get; set; } = [];

    public float[] Button { get; set; } = [];

    public bool ClosedByButton { get; set; }

    public string SceneAfter { get; set; } = "";

    public int CoverLeftBehind { get; set; } = -1;

    public bool SoundSuspendedAfter { get; set; }

    public string? StuckAt { get; set; }

    public int Frames { get; set; }
}
