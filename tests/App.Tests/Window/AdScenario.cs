using System.Numerics;
using System.Text.Json;
using Kurunoki.AppServer;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Services;
using Kurunoki.Services;
using Kurunoki.Services.Ads;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the real game boot in a window over the desktop stand-ins, its ad-unit ids from a local app
/// server, with the simulated ad network's delays short. Once the ads have loaded, the banner is shown, then a
/// rewarded video is played as the hint pop-up plays it, closed by a scripted tap on its close button (or, in the
/// early-close run, by the network itself); afterwards a scene change shows the game still answers. What was seen
/// goes to "ads.json", with screenshots of the banner and of the video under way.</summary>
internal sealed partial class AdScenario
{
    public const string EventName = "CatHint";
    public const string NextScene = "SelectScene";

    /// <summary>Seconds of real time into the video at which its screenshot is taken (before any early close).</summary>
    public const double MidVideoSeconds = 0.8;

    /// <summary>Seconds the scenario waits after the video's end for a second report that must not come.</summary>
    public const double QuietSeconds = 1.5;

    // A step that waits longer than this has failed; the whole run stays well within the parent's timeout.
    private const double StepPatience = 20;

    private readonly string folder;
    private readonly bool closeEarly;
    private readonly ScriptedRawInputSource script = new();
    private readonly AdRecord record = new();
    private SimMobileAds? sdk;
    private SimFullScreenAd? video;
    private Step step = Step.Loading;
    private double stepStarted;
    private double videoOpenedAt = -1;
    private int bannerFrames;

    private AdScenario(string folder, bool closeEarly)
    {
        this.folder = folder;
        this.closeEarly = closeEarly;
        record.CloseEarly = closeEarly;
    }

    private enum Step
    {
        Loading,
        Banner,
        Video,
        Closing,
        After,
        SceneChange,
        Done,
    }

    public static void Run(string folder, bool closeEarly) => new AdScenario(folder, closeEarly).Run();

    /// <summary>The simulated network's delays for a run of a few seconds; the early-close run closes the video
    /// before its reward is due.</summary>
    public static void Configure(SimAdsSettings settings, bool closeEarly)
    {
        settings.InitializeDelaySeconds = 0.05;
        settings.LoadDelaySeconds = 0.2;
        settings.RewardedCountdownSeconds = 2.0;
        settings.InterstitialCloseButtonSeconds = 1.0;
        settings.CloseVideosEarly = closeEarly;
        settings.EarlyCloseAfterSeconds = 1.5;
    }

    private void Run()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        using var server = AppServerHost.Start();
        using var host = new RaylibHost(new HostOptions
        {
            Hidden = true,
            Silent = true,
            InputSource = script,
            Platform = new PlatformInfo { PersistentDataPath = data },
        });
        host.FrameEnded += OnFrame;
        try
        {
            host.Run(world =>
            {
                DesktopServices.Install(data);
                GameServices.Hosts.AppServerHost = server.Address;
                sdk = AdSdk.MobileAds as SimMobileAds ?? throw new InvalidOperationException("the desktop services installed no simulated ad network");
                Configure(sdk.Settings, closeEarly);
                GameBoot.Start(world);
                // Only after the boot: the manager made here binds the provider the boot has chosen.
                Ads.OnRewardedAdClosed += (result, detail) => record.Reports.Add("event " + result + "/" + detail);
            });
        }
        finally
        {
            record.AdUnitIdRequests = server.Received.Of(AppServerEndpoint.AdUnitIds).Count;
            File.WriteAllText(Path.Combine(folder, "ads.json"), JsonSerializer.Serialize(record));
        }
    }

    private static AdManager Ads => AdManager.Instance;

    private void OnFrame(RaylibHost host)
    {
        if (step == Step.Done)
        {
            return;
        }
        if (host.Now - stepStarted > StepPatience)
        {
            record.Failure = "waited in vain in the step " + step;
            Finish(host);
            return;
        }
        var next = Advance(host);
        if (next != step)
        {
            step = next;
            stepStarted = host.Now;
            if (step == Step.Done)
            {
                Finish(host);
            }
        }
    }

    private static void Finish(RaylibHost host)
    {
        // The window's last frame is drawn; the loop ends after it.
        host.RequestQuit();
    }

    /// <summary>The middle of a UI object in the engine's screen pixels (y up), where a tap lands on it.</summary>
    private static Vector2 MiddleOnScreen(Kurunoki.Engine.Objects.GameObject target)
    {
        var rect = (Kurunoki.Engine.Objects.RectTransform)target.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return Kurunoki.Engine.Rendering.Camera.Main!.WorldToScreenPoint(new Vector2(middle.X, middle.Y));
    }
}
