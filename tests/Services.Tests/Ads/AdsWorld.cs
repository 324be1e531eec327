using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Ads;

namespace Kurunoki.Services.Tests.Ads;

/// <summary>A headless 640 x 1120 world with a main camera, the simulated network over the engine's own clock, and
/// one list in which the network's events and the application's notices are written in the order they came.</summary>
internal sealed class AdsWorld : IDisposable
{
    public const int Width = 640;
    public const int Height = 1120;

    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;

    public AdsWorld(SimAdsSettings? settings = null)
    {
        EngineLog.Sink = Logs;
        EngineLog.Enabled = true;
        Host = new HeadlessHost(Width, Height);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = Height / 2f;
        new GameObject("Notice probe").AddComponent<NoticeProbe>().Course = Course;
        Sdk = new SimMobileAds(settings ?? new SimAdsSettings());
    }

    public HeadlessHost Host { get; }

    public SimMobileAds Sdk { get; }

    public MemoryLogSink Logs { get; } = new();

    /// <summary>Events and notices in order: "opened", "pause True", "closed"...</summary>
    public List<string> Course { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
    }

    /// <summary>Starts the network and waits for the start to complete.</summary>
    public void Start()
    {
        Sdk.RaiseAdEventsOnMainThread = true;
        var done = false;
        Sdk.Initialize(_ => done = true);
        Host.RunUntil(() => done);
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>The texts of the last drawn frame.</summary>
    public List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (var command in Host.Software.LastScreenList.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text is { } text)
            {
                texts.Add(text);
            }
        }
        return texts;
    }

    /// <summary>The front-most ray-cast target at a point in screen pixels measured from the top.</summary>
    public GameObject? FrontHitAt(float x, float yFromTop)
    {
        var hits = new List<Engine.Input.RaycastHit>();
        Engine.Raycasting.Raycaster.RaycastAll(new Vector2(x, Height - yFromTop), hits);
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; the seconds of real time it took.</summary>
    public float RunUntil(Func<bool> condition)
    {
        var start = Host.World.Clock.UnscaledTime;
        Host.RunUntil(condition, maxFrames: 30 * 60);
        return (float)(Host.World.Clock.UnscaledTime - start);
    }

    /// <summary>A player's tap on the middle of a UI object.</summary>
    public void Tap(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        Host.Tap(Camera.Main!.WorldToScreenPoint(new Vector2(middle.X, middle.Y)));
    }

    /// <summary>A player's tap at a point in screen pixels measured from the top.</summary>
    public void TapAt(float x, float yFromTop) => Host.Tap(new Vector2(x, Height - yFromTop));

    public void Record(IFullScreenAd ad)
    {
        ad.FullScreenOpened += () => Course.Add("opened");
        ad.ImpressionRecorded += () => Course.Add("impression");
        ad.Paid += v => Course.Add("paid " + v.ValueMicros + " " + v.CurrencyCode);
        ad.Clicked += () => Course.Add("clicked");
        ad.FullScreenClosed += () => Course.Add("closed");
        ad.FullScreenFailed += e => Course.Add("failed " + e.Code);
    }

    public T Load<T>(Action<string, AdRequest, Action<T?, AdError?>> load)
        where T : class
    {
        T? loaded = null;
        AdError? error = null;
        var answered = false;
        load("unit", new AdRequest(), (ad, e) =>
        {
            loaded = ad;
            error = e;
            answered = true;
        });
        Host.RunUntil(() => answered);
        return loaded ?? throw new InvalidOperationException("The load failed: " + error);
    }

    public SimInterstitialAd LoadInterstitial() => (SimInterstitialAd)Load<IInterstitialAd>(Sdk.LoadInterstitialAd);

    public SimRewardedAd LoadRewarded() => (SimRewardedAd)Load<IRewardedAd>(Sdk.LoadRewardedAd);

    private sealed class NoticeProbe : Behaviour
    {
        public List<string> Course { get; set; } = [];

        protected override void OnApplicationPause(bool paused) => Course.Add("pause " + paused);

        protected override void OnApplicationFocus(bool focused) => Course.Add("focus " + focused);
    }
}
